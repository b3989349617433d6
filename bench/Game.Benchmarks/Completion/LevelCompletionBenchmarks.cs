using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;

namespace Game.Benchmarks.Completion;

/// <summary>
/// Completing a level, from the full board to the scheduled level completed screen, with the
/// save of its reset progress: a first completion (position moved, chapter reward, next level
/// looked up) and a replay. The level file goes to memory or, as in the game, atomically to disk.
/// Each call also steps one frame (measured alone by <see cref="OneFrame"/>). Budget 2 ms.
/// </summary>
[MemoryDiagnoser]
public class LevelCompletionBenchmarks
{
    private const string LevelText = """
        {"letters":"PLANET","words":[
          {"word":"PLANET","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[2]},
          {"word":"PLAN","vertical":true,"rowIndex":0,"colIndex":0},
          {"word":"NET","vertical":true,"rowIndex":0,"colIndex":3},
          {"word":"TEN","vertical":true,"rowIndex":0,"colIndex":5},
          {"word":"NAP","vertical":false,"rowIndex":3,"colIndex":0}],
         "bonusWords":["ANT","TAN","PAN","PEN","LET","PET","APT","NEAT","LEAN","PANEL","PLATE","LATE","TALE","PALE","LANE","PANT","PLANT","LEANT","ANTE","ETNA"],
         "rowCount":4,"colCount":6}
        """;

    private string _folderPath = string.Empty;
    private HeadlessHost _host = null!;
    private GameController _game = null!;
    private Level _last = null!;
    private Level _first = null!;
    private string[] _words = [];

    /// <summary>Where the level files and the preferences go.</summary>
    [Params("memory", "disk")]
    public string Storage { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        _folderPath = Path.Combine(Path.GetTempPath(), "veltrane-bench-" + Guid.NewGuid().ToString("N"));
        var resources = new MemoryResources()
            .Add("GameData/en", Catalogue())
            .Add("Settings/GameSettings", """{"HintData":[{"HintType":"Single"},{"HintType":"Target"},{"HintType":"Multi"}],"BonusWordsStages":[{"RequiredWords":5,"RewardAmount":25}]}""")
            .Add("Localization/en", "{}");
        IDataFolder dataFolder = Storage == "disk" ? new DataFolder(_folderPath) : new MemoryDataFolder();
        IPreferences preferences = Storage == "disk"
            ? new PreferencesStore(Path.Combine(_folderPath, PreferencesStore.DefaultFileName), TimeProvider.System)
            : new MemoryPreferences();
        var host = _host = new HeadlessHost();
        var environment = new GameEnvironment(resources, preferences, dataFolder, GameSettingsReader.Load(resources), new LocalizationPackage(resources, "en"));
        _game = host.World.Scenes.CreateScene("Loader").Add("GameController").AddComponent(new GameController(environment));
        host.Step();

        var chapter = _game.Albums[0].Chapters[0];
        (_first, _last) = (chapter.Levels[0], chapter.Levels[^1]);
        _words = [.. _last.Words.Select(w => w.Value)];
        _game.PlayLevel(_first);
        _game.PlayLevel(_last);
        _game.OnWordSelected("ANT");
        if (CompleteLastOfChapter() == null || _game.CompletedLevelInfo?.ChapterCompleted != true)
            throw new InvalidOperationException("The level did not complete as a chapter's end");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_folderPath))
            Directory.Delete(_folderPath, recursive: true);
    }

    /// <summary>The last level of a chapter, completed for the first time.</summary>
    [Benchmark]
    public CompletedLevelInfo? CompleteLastOfChapter()
    {
        _game.GameSave.SetLevelLocation(_last);
        return Complete(_last);
    }

    /// <summary>A level completed before, played again.</summary>
    [Benchmark]
    public CompletedLevelInfo? CompleteReplay()
    {
        _game.GameSave.SetLevelLocation(_last);
        return Complete(_first);
    }

    /// <summary>The frame stepped by each completion above, to tell it apart.</summary>
    [Benchmark]
    public void OneFrame() => _host.Step();

    private CompletedLevelInfo? Complete(Level level)
    {
        // The delayed screen of the previous call is stopped and retired by a frame; otherwise the
        // unstepped calls pile up and every later stop walks them all.
        _game.StopAllSequences();
        _host.Step();
        _game.PlayLevel(level);
        level.Progress!.FoundWords.AddRange(level == _last ? _words : level.Words.Select(w => w.Value));
        _game.CheckLevelCompleteness();
        return _game.CompletedLevelInfo;
    }

    private static string Catalogue()
    {
        var text = System.Text.Json.JsonSerializer.Serialize(LevelText);
        var chapter = "{\"LevelAssets\":[" + string.Join(",", Enumerable.Repeat(text, 12)) + "]}";
        return "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[" + chapter + "," + chapter + "]}]}";
    }
}
