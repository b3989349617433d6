using System.Text.Json;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;

namespace Game.Benchmarks.Fixtures;

/// <summary>
/// The benchmarks' level: six letters (PLANET), five crossing board words with a coin on PLANET,
/// twenty bonus words; and a headless game controller over a catalogue of copies of it.
/// </summary>
internal static class PlanetLevels
{
    public const string LevelText = """
        {"letters":"PLANET","words":[
          {"word":"PLANET","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[2]},
          {"word":"PLAN","vertical":true,"rowIndex":0,"colIndex":0},
          {"word":"NET","vertical":true,"rowIndex":0,"colIndex":3},
          {"word":"TEN","vertical":true,"rowIndex":0,"colIndex":5},
          {"word":"NAP","vertical":false,"rowIndex":3,"colIndex":0}],
         "bonusWords":["ANT","TAN","PAN","PEN","LET","PET","APT","NEAT","LEAN","PANEL","PLATE","LATE","TALE","PALE","LANE","PANT","PLANT","LEANT","ANTE","ETNA"],
         "rowCount":4,"colCount":6}
        """;

    /// <summary>A catalogue of one album whose chapters each hold <paramref name="levelsPerChapter"/> copies of the level.</summary>
    public static string Catalogue(int chapters, int levelsPerChapter)
    {
        var text = LevelText.ReplaceLineEndings(string.Empty);
        var chapter = new { LevelAssets = Enumerable.Repeat(text, levelsPerChapter).ToArray() };
        return JsonSerializer.Serialize(new { LanguageCode = "en", Albums = new[] { new { Chapters = Enumerable.Repeat(chapter, chapters).ToArray() } } });
    }

    /// <summary>
    /// A loaded game controller (no partners) in a headless world over that catalogue, three hint
    /// kinds and a bonus-word stage of five words paying 25 coins.
    /// </summary>
    public static (HeadlessHost Host, GameController Game) StartGame(int chapters, int levelsPerChapter, IPreferences preferences, IDataFolder dataFolder)
    {
        var resources = new MemoryResources()
            .Add("GameData/en", Catalogue(chapters, levelsPerChapter))
            .Add("Settings/GameSettings", """{"HintData":[{"HintType":"Single"},{"HintType":"Target"},{"HintType":"Multi"}],"BonusWordsStages":[{"RequiredWords":5,"RewardAmount":25}]}""")
            .Add("Localization/en", "{}");
        var host = new HeadlessHost();
        var environment = new GameEnvironment(resources, preferences, dataFolder, GameSettingsReader.Load(resources), new LocalizationPackage(resources, "en"));
        var game = host.World.Scenes.CreateScene("Loader").Add("GameController").AddComponent(new GameController(environment));
        host.Step();
        return (host, game);
    }
}
