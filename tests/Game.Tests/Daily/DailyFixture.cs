using System.Text.Json;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Rules;
using Game.Tests.Sessions;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Daily;

/// <summary>
/// A game controller with the real daily-puzzle controller plugged in, over the fixture catalogue
/// and daily puzzles named as the test asks. The crossing puzzle:
/// <code>
/// C A T
/// . N O
/// . . .
/// D O G
/// </code>
/// CAT and NO along the rows, TO down the last column, DOG apart; finding CAT and NO completes TO.
/// </summary>
internal sealed class DailyFixture
{
    public const string CrossingPuzzle = """
        {"letters":"CATNODG","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0},{"word":"NO","vertical":false,"rowIndex":1,"colIndex":1},{"word":"TO","vertical":true,"rowIndex":0,"colIndex":2},{"word":"DOG","vertical":false,"rowIndex":3,"colIndex":0}],"bonusWords":[],"rowCount":4,"colCount":3}
        """;

    public DailyFixture(DateTime localNow, params string[] puzzleNames)
    {
        Clock = LocalClock.At(localNow);
        Host = new HeadlessHost(Clock);
        var resources = new MemoryResources()
            .Add("GameData/en", GameData(puzzleNames))
            .Add("Localization/en", "{}");
        var settings = GameSettingsReader.Parse(RulesFixture.Settings);
        settings.DailyPuzzleMinLevel = 1;
        var storage = new PreferencesGameStorage(Preferences, new Fixtures.FixedLanguage());
        Daily = new DailyChallengeController(storage, settings);
        var environment = new GameEnvironment(resources, Preferences, new MemoryDataFolder(), settings, new LocalizationPackage(resources, "en"));
        var scene = Host.World.Scenes.CreateScene("Loader");
        Controller = scene.Add("GameController").AddComponent(new GameController(environment, new GamePartners { DailyChallenge = Daily }));
        scene.Add("DailyChallengeController").AddComponent(Daily);
        Daily.AwardedWordCoinsChanged += (_, word) => Redrawn.Add(word.Value);
        Host.Step();
    }

    public FakeTimeProvider Clock { get; }

    public HeadlessHost Host { get; }

    public MemoryPreferences Preferences { get; } = new();

    public GameController Controller { get; }

    public DailyChallengeController Daily { get; }

    /// <summary>Awarded words whose coins were redrawn during play, in order.</summary>
    public List<string> Redrawn { get; } = [];

    public Level Puzzle(string name) => Controller.LevelRepository.DailyPuzzles[name];

    private static string GameData(string[] puzzleNames)
    {
        static string Quote(string level) => JsonSerializer.Serialize(level.Trim());
        var puzzles = string.Join(",", puzzleNames.Select(name => "{\"Name\":\"" + name + "\",\"Text\":" + Quote(CrossingPuzzle) + "}"));
        return "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[{\"LevelAssets\":[" + Quote(RulesFixture.Level1) + "," + Quote(RulesFixture.Level2) + "]}]}],"
            + "\"DailyPuzzles\":[" + puzzles + "]}";
    }
}
