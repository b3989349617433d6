using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Fixtures;
using Game.Tests.Media;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.UI.GameScreen;

/// <summary>
/// The game started headless through <see cref="GameBootstrap"/> (loader, then the main scene) on a
/// small catalogue, with a fake wall clock on 1 January 2025 and recorded sounds, settled on the game
/// screen of level 1. Hints show from level 2 (single, shuffle) and 3 (target, multi).
/// </summary>
internal sealed class GameScreenStage : BootedGame
{
    public const string Settings = """
        {
          "StartingCoins": 100,
          "HintData": [
            { "HintType": "Single", "Price": 25, "StartingAmount": 2, "ShowFromLevel": 2 },
            { "HintType": "Target", "Price": 40, "StartingAmount": 1, "ShowFromLevel": 3 },
            { "HintType": "Multi", "Price": 75, "StartingAmount": 0, "ShowFromLevel": 3 },
            { "HintType": "Shuffle", "Price": 0, "StartingAmount": 0, "ShowFromLevel": 2 }
          ],
          "BonusWordsStages": [ { "RequiredWords": 2, "RewardAmount": 10 } ],
          "MinWordsInARowToPraise": 2,
          "MaxSecondsBetweenFoundWords": 5,
          "UserInactivitySeconds": 10,
          "LevelCompletedScreenDelay": 1,
          "FortuneWheelMinLevel": 50
        }
        """;

    private const string Cat = """{"letters":"CATR","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0},{"word":"CAR","vertical":true,"rowIndex":0,"colIndex":0}],"bonusWords":["ACT","ARC"],"rowCount":3,"colCount":3}""";
    private const string Dog = """{"letters":"ODG","words":[{"word":"DOG","vertical":false,"rowIndex":0,"colIndex":0}],"bonusWords":["GOD"],"rowCount":1,"colCount":3}""";

    private GameScreenStage(HeadlessHost host, FakeTimeProvider clock, RecordingAudioToolkit audio)
        : base(host, clock, audio)
    {
    }

    public static MemoryResources Resources(string language = "en")
    {
        static string Quote(string level) => System.Text.Json.JsonSerializer.Serialize(level);
        var levels = string.Join(",", Quote(Cat), Quote(Dog), Quote(Cat), Quote(Dog));
        var gameData = "{\"LanguageCode\":\"" + language + "\",\"Albums\":[{\"Chapters\":[{\"LevelAssets\":[" + levels + "]}]}],"
            + "\"DailyPuzzles\":[{\"Name\":\"0101\",\"Text\":" + Quote(Dog) + "}]}";
        return new MemoryResources()
            .Add("GameData/" + language, gameData)
            .Add("Settings/GameSettings", Settings)
            .Add("Localization/en", """{ "common/levelformat": "Level {value}", "praise/good": "Good!", "praise/great": "Great!" }""")
            .Add("Localization/fr", """{ "common/levelformat": "Niveau {value}" }""");
    }

    /// <param name="guided">Level 1 opens with its guidance, as for a new player; otherwise the player skipped it before.</param>
    /// <param name="content">Changes to the small catalogue's content records before the game starts.</param>
    public static GameScreenStage Start(string language = "en", Func<GamePartners, GamePartners>? replacePartners = null, bool guided = false,
        Action<MemoryResources>? content = null)
    {
        var preferences = new MemoryPreferences();
        if (!guided)
            preferences.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        var resources = Resources(language);
        content?.Invoke(resources);
        var (host, clock, audio) = Boot(new DateTimeOffset(2025, 1, 1, 9, 0, 0, TimeSpan.Zero), resources, language, preferences, replacePartners);
        var stage = new GameScreenStage(host, clock, audio);
        stage.Settle();
        return stage;
    }

    /// <summary>
    /// Plays <paramref name="globalNumber"/> as the player's level (the first unsolved one) from the
    /// main menu, as the player would, and settles.
    /// </summary>
    public Level PlayLevel(int globalNumber)
    {
        Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        var level = Game.Albums[0].Chapters[0].Levels[globalNumber - 1];
        Game.PlayLevel(level);
        Settle();
        return level;
    }
}
