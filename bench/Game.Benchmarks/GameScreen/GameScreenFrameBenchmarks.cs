using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;

namespace Game.Benchmarks.GameScreen;

/// <summary>
/// A steady frame (update, tweens, layout, draw submission) of the whole main scene on the game
/// screen at 1080 x 1920, started through <see cref="GameBootstrap"/> on the shipped English
/// content: level 1 in mid-play (one word found, one letter hinted, two wheel letters held with
/// their trail), the theme's background effect running when this machine passes the effect
/// requirements. The wall clock stands still, so the idle nudge (an occasional event, not a
/// steady frame) does not fire. The budget is 1 ms and 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class GameScreenFrameBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        _world = new World(new StillClock(), renderer: NullRenderer.Instance);
        _world.SetScreenSize(new Vector2(1080, 1920));
        GameBootstrap.Start(_world, new FolderResources(ContentFolder()), new MemoryPreferences(), new MemoryDataFolder(), "en");
        for (var i = 0; i < 600 && _world.Scenes.Active?.Name != Loader.MainSceneName; i++)
            _world.Step(1f / 60f);
        Steps(120);

        var game = GameController.Instance!;
        game.OnWordSelected(game.CurrentLevel!.Words[0].Value);
        game.UseHint(HintType.Single);
        Steps(300);
        var wheel = ScreenController.Instance!.GetScreen<VeltraneLab.GameScreen>()!.LetterWheel!;
        var from = wheel.LetterWheelItems[0].Node.WorldCenter;
        var to = wheel.LetterWheelItems[1].Node.WorldCenter;
        _world.Input.Enqueue(InputEvent.Down(from));
        for (var i = 1; i <= 8; i++)
        {
            _world.Input.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / 8f)));
            _world.Step(1f / 60f);
        }

        Steps(300);
        if (wheel.SelectedLetters.Count != 2)
            throw new InvalidOperationException("The wheel should hold two letters, it holds " + wheel.SelectedLetters.Count);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            _world.Step(1f / 60f);
    }

    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "VeltraneWords.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("No VeltraneWords.slnx above " + AppContext.BaseDirectory);
    }

    private sealed class StillClock : TimeProvider
    {
        private readonly DateTimeOffset _now = new(2025, 3, 14, 9, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
