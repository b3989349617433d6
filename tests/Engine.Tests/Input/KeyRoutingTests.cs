/*
 * Checks how key presses and typed characters are offered to key handlers before the rest of the
 * frame can read them from InputSystem. Tests queue events on the headless host and step a frame
 * to deliver them. Grabber handlers note each offer in one shared log, which shows the order
 * across handlers, and the test then reads what is left in Input.
 */
using Engine.Input;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Input;

public class KeyRoutingTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so world and log start fresh.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly List<string> _log = [];

    private InputSystem Input => _world.World.Input;

    /// <summary>Takes the keys and characters it is told to, and notes everything it is offered.</summary>
    private sealed class Grabber : Component, IKeyHandler
    {
        public int KeyPriority { get; set; }

        public string Takes { get; set; } = "";

        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Logs before deciding, so refused keys show up too. Returning true takes the key and ends
        /// its routing.
        /// </summary>
        public bool OnKeyDown(Key key)
        {
            Log.Add($"{KeyPriority}:{key}");
            return Takes.Contains(key.ToString(), StringComparison.Ordinal);
        }

        /// <summary>
        /// Characters are quoted in both log and Takes, which keeps a typed 'a' apart from the
        /// letters in a key name such as "Space".
        /// </summary>
        public bool OnText(int codepoint)
        {
            var c = char.ConvertFromUtf32(codepoint);
            Log.Add($"{KeyPriority}:'{c}'");
            return Takes.Contains($"'{c}'", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Only an active handler that takes Escape prevents it from counting as back. The back button
    /// is never offered as a key, so the handler cannot take it, and it does not report Escape as
    /// pressed either.
    /// </summary>
    [Theory]
    [InlineData("", "escape", true)]
    [InlineData("Enter", "escape", true)]
    [InlineData("Escape", "escape", false)]
    [InlineData("Escape", "back button", true)]
    [InlineData("Escape", "escape, handler inactive", true)]
    public void Escape_is_the_back_key_unless_a_key_handler_takes_it(string takes, string how, bool back)
    {
        var grabber = AddGrabber(5, takes);
        if (how.EndsWith("handler inactive", StringComparison.Ordinal))
            grabber.Node.SetActive(false);

        _world.Host.Send(how == "back button" ? new InputEvent(InputEventKind.Back) : InputEvent.Pressed(Key.Escape));
        _world.Host.Step();

        Assert.Equal(back, Input.BackPressed);
        Assert.Equal(back && how != "back button", Input.WasPressed(Key.Escape));
        // BackPressed lasts for one frame only.
        _world.Host.Step();
        Assert.False(Input.BackPressed);
    }

    /// <summary>
    /// Priority 9 is asked before 1, and 1 sees only what 9 refused: 'a' and Space end at 9, 'b' at
    /// 1. What both refuse, 'c' and Enter, reaches TypedText and KeysPressed.
    /// </summary>
    [Fact]
    public void Keys_and_characters_go_to_handlers_by_priority_then_to_the_frame()
    {
        AddGrabber(1, "'b'");
        AddGrabber(9, "'a' Space");

        _world.Host.Send(InputEvent.Typed('a'));
        _world.Host.Send(InputEvent.Typed('b'));
        _world.Host.Send(InputEvent.Typed('c'));
        _world.Host.Send(InputEvent.Pressed(Key.Space));
        _world.Host.Send(InputEvent.Pressed(Key.Enter));
        _world.Host.Step();

        Assert.Equal(["9:'a'", "9:'b'", "1:'b'", "9:'c'", "1:'c'", "9:Space", "9:Enter", "1:Enter"], _log);
        Assert.Equal(['c'], Input.TypedText);
        Assert.Equal([Key.Enter], Input.KeysPressed);
        // Taking a press hides it from KeysPressed, but the key still counts as held until its
        // release.
        Assert.True(Input.IsKeyHeld(Key.Space));

        _world.Host.Send(InputEvent.Released(Key.Space));
        _world.Host.Step();
        Assert.False(Input.IsKeyHeld(Key.Space));
        Assert.Empty(Input.KeysPressed);
    }

    [Fact]
    public void The_back_key_can_be_used_up_by_the_first_reader()
    {
        _world.Host.Back();
        Assert.True(Input.BackPressed);

        // Clears the flag at once, so a later reader in the same frame does not act on the same
        // press.
        Input.UseBack();

        Assert.False(Input.BackPressed);
    }

    private Grabber AddGrabber(int priority, string takes)
    {
        var g = _world.Add($"Keys {priority}").AddComponent<Grabber>();
        g.KeyPriority = priority;
        g.Takes = takes;
        g.Log = _log;
        return g;
    }
}
