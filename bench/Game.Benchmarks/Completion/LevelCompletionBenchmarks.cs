using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Benchmarks.Fixtures;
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
    private string _folderPath = string.Empty;
    private HeadlessHost _host = null!;
    private GameController _game = null!;
    private Level _last = null!;
    private Level _first = null!;
    private string[] _words = [];
    private FileWriteQueue? _writes;

    /// <summary>Where the level files and the preferences go ("queued": to disk through the game's background writer).</summary>
    [Params("memory", "disk", "queued")]
    public string Storage { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        _folderPath = Path.Combine(Path.GetTempPath(), "veltrane-bench-" + Guid.NewGuid().ToString("N"));
        _writes = Storage == "queued" ? new FileWriteQueue() : null;
        IDataFolder dataFolder = Storage != "memory" ? new DataFolder(_folderPath, writes: _writes) : new MemoryDataFolder();
        IPreferences preferences = Storage != "memory"
            ? new PreferencesStore(Path.Combine(_folderPath, PreferencesStore.DefaultFileName), TimeProvider.System, _writes)
            : new MemoryPreferences();
        (_host, _game) = PlanetLevels.StartGame(2, 12, preferences, dataFolder);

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
        _writes?.Dispose();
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

    /// <summary>
    /// What the game writes within a second of a found word, a hint or a coin: the global save,
    /// the statistics and the level's progress, each atomically (flushed, renamed).
    /// </summary>
    [Benchmark]
    public void CommitProgress()
    {
        // A changed value, as after a found word: the store writes only when something changed.
        _game.GameSave.Coins++;
        _game.Save();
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
}
