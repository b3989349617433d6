using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Benchmarks.Fixtures;
using VeltraneLab;

namespace Game.Benchmarks.Rules;

/// <summary>
/// The rules' per-action cost on a six-letter level with five crossing board words and twenty
/// bonus words: judging a word (budget 50 µs) and starting a level with and without a save file
/// on disk (budget 200 µs).
/// </summary>
[MemoryDiagnoser]
public class GameControllerBenchmarks
{
    private string _folderPath = string.Empty;
    private GameController _game = null!;
    private Level _played = null!;
    private Level _fresh = null!;
    private Level _saved = null!;
    private Word _net = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        _folderPath = Path.Combine(Path.GetTempPath(), "veltrane-bench-" + Guid.NewGuid().ToString("N"));
        (_, _game) = PlanetLevels.StartGame(1, 3, new MemoryPreferences(), new DataFolder(_folderPath));

        var levels = _game.Albums[0].Chapters[0].Levels;
        (_played, _fresh, _saved) = (levels[0], levels[1], levels[2]);
        _game.PlayLevel(_saved);
        _game.OnWordSelected("PLAN");
        _game.LevelRepository.SaveLevel(_saved);
        _game.PlayLevel(_played);
        _game.OnWordSelected("PLANET");
        _game.OnWordSelected("ANT");
        _net = _played.GetWord("NET")!;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folderPath, recursive: true);

    /// <summary>
    /// PLANE is in neither the board words nor the bonus words, so each call is a rejection and
    /// needs no reset.
    /// </summary>
    [Benchmark]
    public void JudgeWrongWord() => _game.OnWordSelected("PLANE");

    [Benchmark]
    public void JudgeAlreadyFoundWord() => _game.OnWordSelected("PLANET");

    /// <summary>A new board word, taken back afterwards so every call finds it again.</summary>
    [Benchmark]
    public void JudgeBoardWord()
    {
        _game.OnWordSelected("NET");
        var progress = _played.Progress!;
        // NET was just added at the end of the list. Left there, it would be judged as already
        // found from the second call on.
        progress.FoundWords.RemoveAt(progress.FoundWords.Count - 1);
        // Starts at 1 because cell 0 of NET is the N at column 3 of PLANET, which is found and
        // must stay open. Only the E and T, in rows 1 and 2, are hidden again.
        for (var i = 1; i < _net.Value.Length; i++)
        {
            var (row, column) = _net.GetCell(i);
            progress.CharacterGrid[row][column] = LevelSave.HiddenCell;
        }
    }

    [Benchmark]
    public void StartLevelWithoutSaveFile()
    {
        // Setup neither plays nor saves this level. Clearing Progress removes what the previous
        // call left, so each start begins with none in memory.
        _fresh.Progress = null;
        _game.PlayLevel(_fresh);
    }

    [Benchmark]
    public void StartLevelWithSaveFile()
    {
        // Drops only the progress in memory; the file written in Setup remains for PlayLevel to
        // load.
        _saved.Progress = null;
        _game.PlayLevel(_saved);
    }
}
