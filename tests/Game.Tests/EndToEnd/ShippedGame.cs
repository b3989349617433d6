using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Fixtures;
using Game.Tests.Media;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The whole game started headless through <see cref="GameBootstrap"/> on the shipped content
/// (the content folder beside the solution file), on a fresh save, played like a player would: by
/// dragging across the wheel's letters, by typing, by clicking buttons.
/// </summary>
internal sealed class ShippedGame : BootedGame
{
    private ShippedGame(HeadlessHost host, FakeTimeProvider clock, RecordingAudioToolkit audio)
        : base(host, clock, audio)
    {
    }

    public LetterWheel Wheel => Screen.LetterWheel!;

    // A shuffle is waited for too.
    protected override bool StillMoving => Screens.GetScreen<VeltraneLab.GameScreen>()?.LetterWheel?.IsAnimatingLetters ?? false;

    /// <param name="language">The game's language.</param>
    /// <param name="replacePartners">Changes the shipped partners before the game controller is built; none keeps them.</param>
    /// <param name="preferences">The preferences store; a fresh one in memory when none is given.</param>
    /// <param name="beforeStart">Runs on the new world before the game starts (hosts set their services there).</param>
    /// <param name="guided">Level 1 opens with its guidance, as for a new player; otherwise the player skipped it before.</param>
    public static ShippedGame Start(string language = "en", Func<GamePartners, GamePartners>? replacePartners = null, IPreferences? preferences = null, Action<World>? beforeStart = null, bool guided = false)
    {
        preferences ??= new MemoryPreferences();
        if (!guided)
            preferences.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        var (host, clock, audio) = Boot(new DateTimeOffset(2025, 3, 14, 9, 0, 0, TimeSpan.Zero), new FolderResources(ShippedContent.Folder()), language, preferences, replacePartners, beforeStart);
        var game = new ShippedGame(host, clock, audio);
        game.Settle();
        return game;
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
