using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using VeltraneLab;

namespace Game.Benchmarks.Board;

/// <summary>
/// A steady frame (update, layout, draw submission) of the game's board and wheel on the
/// 1080 x 1920 canvas: a 4 x 6 board of five crossing words, some found and some hinted, with
/// coins, the six-letter wheel with two letters selected and its trail, and the banner. The
/// budget for allocated bytes is 0.
/// </summary>
[MemoryDiagnoser]
public class BoardFrameBenchmarks
{
    /// <summary>
    /// Crossing words must agree on the shared letter: NET starts on the N at column 3 of PLANET,
    /// TEN on the T at column 5, and NAP on the final N of PLAN at row 3.
    /// </summary>
    private const string LevelText = """
        {"letters":"PLANET","words":[
          {"word":"PLANET","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[2]},
          {"word":"PLAN","vertical":true,"rowIndex":0,"colIndex":0,"coinIndices":[3]},
          {"word":"NET","vertical":true,"rowIndex":0,"colIndex":3},
          {"word":"TEN","vertical":true,"rowIndex":0,"colIndex":5,"coinIndices":[1]},
          {"word":"NAP","vertical":false,"rowIndex":3,"colIndex":0}],
         "bonusWords":["ANT"],"rowCount":4,"colCount":6}
        """;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        _world = new World(renderer: NullRenderer.Instance);
        _world.SetScreenSize(new Vector2(1080, 1920));
        _world.MakeCurrent();
        var root = _world.Scenes.CreateScene("Board").Root;
        var storage = new PreferencesGameStorage(new MemoryPreferences(), new BenchLanguage());
        root.AddChild("Themes").AddComponent(new ThemeController(new ThemeSettings { Themes = [new Theme()] }, storage));

        // Progress is filled in before the views receive the level, so they are set up with NET
        // found and the first letter of PLANET hinted.
        var level = Level.NewCommonLevel(new LevelData(LevelText));
        level.Progress = new LevelSave(level);
        level.Progress.FoundWords.Add("NET");
        level.Progress.HintIndicesUsed["PLANET"][0] = true;
        var board = WordBoardView.Create(root, new Vector2(0f, 340f), new Vector2(1000f, 640f), new NoRules());
        var banner = SelectedLettersTemplate.Create(root, new Vector2(0f, -136f));
        var wheel = LetterWheelView.Create(root, new Vector2(0f, -536f));
        board.Setup(level);
        wheel.Setup(level);
        // Subscribed before the drags below, so the letters they select reach the banner. Nothing
        // ends the drag, which keeps the selection in place while frames are timed.
        wheel.OnSelectedLettersUpdated += letters => banner.SetSelectedLetters(letters, Color.White);
        wheel.UpdateDrag(wheel.LetterWheelItems[0].RectT.Position);
        wheel.UpdateDrag(wheel.LetterWheelItems[1].RectT.Position);
        // 300 steps are 5 simulated seconds, which keeps first-frame work out of the measurement.
        for (var i = 0; i < 300; i++)
            _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    private sealed class NoRules : IWordBoardRules
    {
        public void AwardCoins(IReadOnlyList<Node> coinsToAward)
        {
        }

        public void CheckLevelCompleteness()
        {
        }
    }

    private sealed class BenchLanguage : ILanguageSource
    {
        public string CurrentLanguageCode => "en";

        public string DefaultLanguageCode => "en";
    }
}
