using Engine;
using Engine.Resources;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Runs the game's start-up readers once on a worker thread while the window opens, on small texts of
/// its own (no files): the tuning record, the theme list, a content record, a level with its checks
/// and fresh progress, the localization and the save writer. The first scene then finds that code
/// compiled instead of compiling it on the way to the first frame. Writes nothing, logs nothing on success.
/// </summary>
public static class GameWarmUp
{
    private const string Settings = """
        {"StartingCoins":100,"HintData":[{"HintType":"Single","Price":25},{"HintType":"Target","Price":40},{"HintType":"Multi","Price":75}],
         "BonusWordsStages":[{"RequiredWords":5,"RewardAmount":25}],"FortuneWheelRewards":[{"Type":"Coins","Amount":25,"Probability":2}]}
        """;

    private const string Level = """{"letters":"CATNO","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[1]},{"word":"TO","vertical":true,"rowIndex":0,"colIndex":2}],"bonusWords":["ACT"],"rowCount":2,"colCount":3}""";

    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        try
        {
            using var quiet = Log.Capture();
            _ = GameSettingsReader.Parse(Settings);
            _ = ThemeSettingsReader.Parse("""{"Themes":[]}""");
            var record = "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[{\"LevelAssets\":[" + System.Text.Json.JsonSerializer.Serialize(Level)
                + "]}]}],\"DailyPuzzles\":[{\"Name\":\"0101\",\"Text\":" + System.Text.Json.JsonSerializer.Serialize(Level) + "}]}";
            var resources = new MemoryResources()
                .Add("Localization/en", """{"common/levelformat":"Level {value}"}""")
                .Add("GameData/en", record);
            var language = new LocalizationPackage(resources, "en");
            _ = language.GetTranslation("common/levelformat", ("value", "1"));
            var repository = new LevelRepository(resources, new Engine.Storage.MemoryDataFolder(), language);
            repository.LoadLevels();
            var level = repository.Albums[0].Chapters[0].Levels[0];
            level.Progress = new LevelSave(level);
            repository.SaveLevel(level);
            _ = repository.GetLevelSave(level);
        }
        catch (Exception e)
        {
            // Only speed is at stake here; the game itself reports its own failures.
            Log.Info($"Start-up game warm-up skipped: {e.GetType().Name}");
        }
    }
}
