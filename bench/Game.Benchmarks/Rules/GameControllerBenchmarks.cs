/*
 * Measures single actions of a GameController running in a headless host: judging a word and
 * starting a level. Setup builds the game from in-memory content with save files in a temporary
 * folder, then prepares three identical levels for different roles. The judging benchmarks need
 * _played to be the level in play, as Setup leaves it. Benchmarks that change a level's progress
 * undo or clear it within the call, so repeated calls measure the same case.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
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
    private GameController _game = null!;
    private Level _played = null!;
    private Level _fresh = null!;
    private Level _saved = null!;
    private Word _net = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        // A new name per run keeps save files of another run from being picked up.
        _folderPath = Path.Combine(Path.GetTempPath(), "veltrane-bench-" + Guid.NewGuid().ToString("N"));
        var resources = new MemoryResources()
            .Add("GameData/en", Catalogue())
            .Add("Settings/GameSettings", """{"HintData":[{"HintType":"Single"},{"HintType":"Target"},{"HintType":"Multi"}],"BonusWordsStages":[{"RequiredWords":5,"RewardAmount":25}]}""")
            .Add("Localization/en", "{}");
        var dataFolder = new DataFolder(_folderPath);
        var host = new HeadlessHost();
        var environment = new GameEnvironment(resources, new MemoryPreferences(), dataFolder, GameSettingsReader.Load(resources), new LocalizationPackage(resources, "en"));
        _game = host.World.Scenes.CreateScene("Loader").Add("GameController").AddComponent(new GameController(environment));
        // The step comes before Albums is read, giving the newly added controller a frame to
        // start.
        host.Step();

        var levels = _game.Albums[0].Chapters[0].Levels;
        (_played, _fresh, _saved) = (levels[0], levels[1], levels[2]);
        // Gives _saved some progress and writes it out, so that StartLevelWithSaveFile has a file
        // to load. This must come before _played is started, because words are judged against the
        // level in play.
        _game.PlayLevel(_saved);
        _game.OnWordSelected("PLAN");
        _game.LevelRepository.SaveLevel(_saved);
        _game.PlayLevel(_played);
        // PLANET has to be found here: JudgeAlreadyFoundWord repeats it, and JudgeBoardWord relies
        // on its letters being open.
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

    private static string Catalogue()
    {
        // Each level asset is a string that itself contains JSON, so the serializer escapes its
        // quotes. Three copies are needed because Setup takes levels 0, 1 and 2 of this chapter.
        var text = LevelText.ReplaceLineEndings(string.Empty);
        var chapter = new { LevelAssets = new[] { text, text, text } };
        return JsonSerializer.Serialize(new { LanguageCode = "en", Albums = new[] { new { Chapters = new[] { chapter } } } });
    }
}
