using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Media;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The whole game started headless through <see cref="GameBootstrap"/> on the shipped content
/// (the content folder beside the solution file), on a fresh save, played like a player would: by
/// dragging across the wheel's letters, by typing, by clicking buttons.
/// </summary>
internal sealed class ShippedGame
{
    private ShippedGame(HeadlessHost host, FakeTimeProvider clock, RecordingAudioToolkit audio)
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

    public LetterWheel Wheel => Screen.LetterWheel!;

    /// <param name="language">The game's language.</param>
    /// <param name="replacePartners">Changes the shipped partners before the game controller is built; none keeps them.</param>
    /// <param name="preferences">The preferences store; a fresh one in memory when none is given.</param>
    /// <param name="beforeStart">Runs on the new world before the game starts (hosts set their services there).</param>
    /// <param name="guided">Level 1 opens with its guidance, as for a new player; otherwise the player skipped it before.</param>
    public static ShippedGame Start(string language = "en", Func<GamePartners, GamePartners>? replacePartners = null, IPreferences? preferences = null, Action<World>? beforeStart = null, bool guided = false)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 3, 14, 9, 0, 0, TimeSpan.Zero));
        var host = new HeadlessHost(clock);
        var audio = new RecordingAudioToolkit();
        beforeStart?.Invoke(host.World);
        preferences ??= new MemoryPreferences();
        if (!guided)
            preferences.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        GameBootstrap.Start(host.World, new FolderResources(ContentFolder()), preferences, new MemoryDataFolder(), language, replacePartners, audio);
        Assert.True(host.RunUntil(() => host.World.Scenes.Active?.Name == Loader.MainSceneName));
        var game = new ShippedGame(host, clock, audio);
        game.Settle();
        return game;
    }

    /// <summary>The shipped content: the "content" folder beside VeltraneWords.slnx, found above the test's folder.</summary>
    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "VeltraneWords.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("No VeltraneWords.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Steps until no transition or shuffle runs, then two frames more (the board builds at a frame's end).</summary>
    public void Settle()
    {
        Host.Step();
        Assert.True(Host.RunUntil(() => !Screens.IsBusy && !Popups.IsBusy && !(Screens.GetScreen<VeltraneLab.GameScreen>()?.LetterWheel?.IsAnimatingLetters ?? false)));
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

    /// <summary>Presses on the word's first letter on the wheel, drags through the others in a few moves each, and lifts.</summary>
    public void Drag(string word)
    {
        var points = LetterCentres(word);
        Host.Send(InputEvent.Move(points[0]));
        Host.Send(InputEvent.Down(points[0]));
        Host.Step();
        for (var i = 1; i < points.Count; i++)
        {
            for (var s = 1; s <= 4; s++)
            {
                Host.Send(InputEvent.Move(Vector2.Lerp(points[i - 1], points[i], s / 4f)));
                Host.Step();
            }
        }

        Host.Send(InputEvent.Up(points[^1]));
        Host.Step();
    }

    /// <summary>Types the word in lower case, one letter a frame, and presses Enter.</summary>
    public void Type(string word)
    {
        Host.Type(word.ToLowerInvariant());
        Host.PressKey(Key.Enter);
    }

    public int SoundCount(Sfx sfx) => Audio.Calls.Count(c => c == "sound " + sfx);

    // The world centres of the wheel letters spelling the word, each letter used once.
    private List<Vector2> LetterCentres(string word)
    {
        var free = new List<LetterWheelItem>(Wheel.LetterWheelItems);
        var points = new List<Vector2>();
        foreach (var letter in word)
        {
            var item = free.Find(i => string.Equals(i.LetterText.Text, letter.ToString(), StringComparison.OrdinalIgnoreCase));
            Assert.NotNull(item);
            free.Remove(item);
            points.Add(item.Node.WorldCenter);
        }

        return points;
    }
}
