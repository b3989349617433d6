/*
 * Checks who receives a key press or typed character. Events sent to the host are handled in its
 * next Step, where they are offered to the key handlers in the order of KeyRoute until one returns
 * true. What no handler takes is left for the frame to read from InputSystem, and an untaken
 * Escape also counts as back. Grabber is the handler used throughout: it notes each offer and
 * takes only what it was told to.
 */
using Engine.Input;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Input;

public class KeyRoutingTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so neither the world nor the log carries
    /// over.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly List<string> _log = [];

    private InputSystem Input => _world.World.Input;

    /// <summary>Takes the keys and characters it is told to, and notes everything it is offered.</summary>
    private sealed class Grabber : Component, IKeyHandler
    {
        public int KeyPriority { get; set; }

        /// <summary>
        /// Holds the names to take, matched as substrings. Characters are written in quotes to keep
        /// them apart from key names: without them a typed 'a' would also match 'Space'. An empty
        /// string refuses everything.
        /// </summary>
        public string Takes { get; set; } = "";

        public List<string> Log { get; set; } = [];

        public bool OnKeyDown(Key key)
        {
            // The offer is noted before the answer is given, so refused keys appear in the log
            // too.
            Log.Add($"{KeyPriority}:{key}");
            return Takes.Contains(key.ToString(), StringComparison.Ordinal);
        }

        public bool OnText(int codepoint)
        {
            var c = char.ConvertFromUtf32(codepoint);
            Log.Add($"{KeyPriority}:'{c}'");
            return Takes.Contains($"'{c}'", StringComparison.Ordinal);
        }
    }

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

        // The back button is an event of its own and not a key, so a handler that takes Escape
        // does not stop it.
        _world.Host.Send(how == "back button" ? new InputEvent(InputEventKind.Back) : InputEvent.Pressed(Key.Escape));
        _world.Host.Step();

        Assert.Equal(back, Input.BackPressed);
        // An Escape that nobody took is readable both as back and as a key press. The back button
        // sets only the first.
        Assert.Equal(back && how != "back button", Input.WasPressed(Key.Escape));
        _world.Host.Step();
        // Back lasts a single frame.
        Assert.False(Input.BackPressed);
    }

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

        // Priority 9 is asked first. It takes 'a' and Space, so priority 1 never hears of them,
        // while 'c' and Enter are refused by both and go to the frame.
        Assert.Equal(["9:'a'", "9:'b'", "1:'b'", "9:'c'", "1:'c'", "9:Space", "9:Enter", "1:Enter"], _log);
        Assert.Equal(['c'], Input.TypedText);
        Assert.Equal([Key.Enter], Input.KeysPressed);
        // Space was taken by a handler and is missing from KeysPressed, yet it still counts as
        // held until its release.
        Assert.True(Input.IsKeyHeld(Key.Space));

        _world.Host.Send(InputEvent.Released(Key.Space));
        _world.Host.Step();
        Assert.False(Input.IsKeyHeld(Key.Space));
        Assert.Empty(Input.KeysPressed);
    }

    // Under one root, in draw order: "below" (a handler), the layer "popup" with a handler "inside"
    // it, then "above" (drawn after the layer). Each handler takes everything.
    [Theory]
    [InlineData("no layer", "below")]
    [InlineData("layer", "inside")]
    [InlineData("layer, handler above", "above inside")]
    [InlineData("layer inactive", "below")]
    [InlineData("layer, inside not interactable", "")]
    [InlineData("layer disabled", "inside below")]
    public void Keys_reach_only_handlers_on_or_above_the_topmost_layer_that_are_interactable(string setup, string route)
    {
        var log = new List<string>();
        Grabber Handler(Node parent, string name)
        {
            var node = parent.AddChild(name);
            var g = node.AddComponent<Grabber>();
            g.Takes = "Enter";
            g.Log = log;
            return g;
        }

        var root = _world.Add("Root");
        Handler(root, "below");
        var popup = root.AddChild("popup");
        var inside = Handler(popup, "inside");
        // Only the 'no layer' case leaves this null, so the 'layer disabled' case below can rely
        // on it.
        var layer = setup.StartsWith("layer", StringComparison.Ordinal) ? popup.AddComponent<KeyboardLayer>() : null;
        if (setup.EndsWith("handler above", StringComparison.Ordinal))
            Handler(root, "above");
        if (setup == "layer inactive")
            popup.SetActive(false);
        if (setup == "layer disabled")
            layer!.Enabled = false;
        // The group covers 'inside' too, which takes it off the route. The layer itself still
        // blocks 'below', so the route is empty.
        if (setup.EndsWith("not interactable", StringComparison.Ordinal))
            popup.AddComponent(new AlphaGroup { Interactable = false });
        // Without a layer both handlers would be on the route, so 'inside' is switched off to
        // leave 'below' alone.
        if (setup == "no layer")
            inside.Node.SetActive(false);

        // All handlers here have the same priority, so only layers and draw order decide, with the
        // one drawn last asked first.
        Assert.Equal(route, string.Join(" ", Input.KeyRoute().Select(h => ((Component)h).Node.Name)));
        _world.Host.Send(InputEvent.Pressed(Key.Enter));
        _world.Host.Step();

        // The first handler asked takes the key; with none it is the frame's.
        Assert.Equal(route == "" ? 0 : 1, log.Count);
        Assert.Equal(route == "", Input.WasPressed(Key.Enter));
    }

    [Fact]
    public void Handlers_of_equal_priority_are_asked_topmost_first_after_higher_priorities()
    {
        AddGrabber(0, "");
        AddGrabber(5, "");
        var top = AddGrabber(0, "");
        // Both handlers of priority 0 would be called 'Keys 0', so the later one is renamed to
        // tell them apart.
        top.Node.Name = "top";

        var route = Input.KeyRoute().Select(h => ((Component)h).Node.Name).ToList();

        Assert.Equal(["Keys 5", "top", "Keys 0"], route);
    }

    [Fact]
    public void The_back_key_can_be_used_up_by_the_first_reader()
    {
        _world.Host.Back();
        Assert.True(Input.BackPressed);

        // Using it up works within the frame, so code that reads back later in the same frame no
        // longer sees it.
        Input.UseBack();

        Assert.False(Input.BackPressed);
    }

    /// <summary>
    /// Adds a handler on its own top node, named after its priority. All of them write to one log,
    /// which shows the order across handlers.
    /// </summary>
    private Grabber AddGrabber(int priority, string takes)
    {
        var g = _world.Add($"Keys {priority}").AddComponent<Grabber>();
        g.KeyPriority = priority;
        g.Takes = takes;
        g.Log = _log;
        return g;
    }
}
