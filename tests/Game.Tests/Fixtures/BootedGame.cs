using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Media;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Fixtures;

/// <summary>
/// The game started headless through <see cref="GameBootstrap"/> (the loader, then the main
/// scene) with a fake wall clock and recorded sounds: what the game-screen stage and the shipped
/// game share.
/// </summary>
internal abstract class BootedGame
{
    protected BootedGame(HeadlessHost host, FakeTimeProvider clock, RecordingAudioToolkit audio)
    {
        Host = host;
        Clock = clock;
        Audio = audio;
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public RecordingAudioToolkit Audio { get; }

    public GameController Game => GameController.Instance!;

    public ScreenController Screens => ScreenController.Instance!;

    public PopupController Popups => PopupController.Instance!;

    public VeltraneLab.GameScreen Screen => Screens.GetScreen<VeltraneLab.GameScreen>()!;

    /// <summary>Something else still moves that <see cref="Settle"/> waits for; nothing by default.</summary>
    protected virtual bool StillMoving => false;

    /// <summary>Steps until no screen or popup transition runs, then two more frames (the board builds at the end of a frame).</summary>
    public void Settle()
    {
        Host.Step();
        Assert.True(Host.RunUntil(() => !Screens.IsBusy && !Popups.IsBusy && !StillMoving));
        Host.Step(2);
    }

    /// <summary>Moves the wall clock and the frame clock on together.</summary>
    public void Wait(float seconds)
    {
        var end = Host.World.Clock.Time + seconds - 1e-6;
        while (Host.World.Clock.Time < end)
        {
            Clock.Advance(TimeSpan.FromSeconds(Host.Delta));
            Host.Step();
        }
    }

    public int SoundCount(Sfx sfx) => Audio.Calls.Count(c => c == "sound " + sfx);

    /// <summary>
    /// Starts the game on a fresh host at <paramref name="now"/> (after <paramref name="beforeStart"/> ran on
    /// its world) and runs until the main scene is active.
    /// </summary>
    protected static (HeadlessHost Host, FakeTimeProvider Clock, RecordingAudioToolkit Audio) Boot(
        DateTimeOffset now,
        IResources resources,
        string? language,
        IPreferences? preferences = null,
        Func<GamePartners, GamePartners>? replacePartners = null,
        Action<World>? beforeStart = null,
        TimeZoneInfo? timeZone = null)
    {
        var clock = new FakeTimeProvider(now);
        if (timeZone != null)
            clock.SetLocalTimeZone(timeZone);
        var host = new HeadlessHost(clock);
        var audio = new RecordingAudioToolkit();
        beforeStart?.Invoke(host.World);
        GameBootstrap.Start(host.World, resources, preferences ?? new MemoryPreferences(), new MemoryDataFolder(), language, replacePartners, audio);
        Assert.True(host.RunUntil(() => host.World.Scenes.Active?.Name == Loader.MainSceneName));
        return (host, clock, audio);
    }
}
