/*
 * Checks which node hears pointer events when two boxes share one spot, and when a press becomes a
 * click or a drag. xUnit builds a new instance of the class for each test case, so the constructor
 * gives each one a fresh world, an empty log and the same two boxes. A test changes the scene,
 * sends input through `_world.Host` and then compares `_log`, where the `PointerLog` components
 * have written node names and events in order of arrival.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Input;

public class PointerRoutingTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _log = [];
    private readonly Node _below;
    private readonly Node _above;

    // Two 200 x 200 boxes on the same spot; "Above" is drawn later, so it is on top.
    public PointerRoutingTests()
    {
        _below = Target("Below");
        _above = Target("Above");
    }

    /// <summary>
    /// Computed at each read, so it gives the place of "Above" after a setup has moved it to
    /// another parent.
    /// </summary>
    private Vector2 Center => _above.WorldCenter;

    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// `Target` swaps this list for the test's `_log`, so handlers on different nodes write
        /// into one sequence and their order can be compared.
        /// </summary>
        public List<string> Log { get; set; } = [];

        public void OnPointerDown(PointerEvent e) => Log.Add($"{Node.Name} down");

        public void OnPointerUp(PointerEvent e) => Log.Add($"{Node.Name} up");

        public void OnPointerClick(PointerEvent e) => Log.Add($"{Node.Name} click");

        public void OnBeginDrag(PointerEvent e) => Log.Add($"{Node.Name} begin");

        public void OnDrag(PointerEvent e) => Log.Add($"{Node.Name} drag");

        public void OnEndDrag(PointerEvent e) => Log.Add($"{Node.Name} end");
    }

    [Theory]
    [InlineData("", "Above")]
    [InlineData("pass through", "Below")]
    [InlineData("not interactable", "")]
    [InlineData("parent not interactable", "")]
    [InlineData("parent not interactable, own group ignores it", "Above")]
    [InlineData("inactive", "Below")]
    [InlineData("no raycast target", "Below")]
    [InlineData("graphic off", "Below")]
    [InlineData("handler off", "")]
    [InlineData("masked away", "Below")]
    public void The_topmost_live_target_gets_the_click(string setup, string clicked)
    {
        // The setups fall into two groups. A node that is inactive, masked, not blocking input or
        // without a live raycast graphic leaves the click to "Below". A node that is not
        // interactable, or whose handler is off, still takes the hit, so the click reaches nobody.
        switch (setup)
        {
            case "pass through":
                _above.AddComponent<AlphaGroup>().BlocksInput = false;
                break;
            case "not interactable":
                _above.AddComponent<AlphaGroup>().Interactable = false;
                break;
            case "parent not interactable":
                Wrap().AddComponent<AlphaGroup>().Interactable = false;
                break;
            case "parent not interactable, own group ignores it":
                Wrap().AddComponent<AlphaGroup>().Interactable = false;
                // The node's own group cuts it off from the wrapper's group, so the wrapper's
                // `Interactable = false` no longer applies.
                _above.AddComponent<AlphaGroup>().IgnoreParentGroups = true;
                break;
            case "inactive":
                _above.SetActive(false);
                break;
            case "no raycast target":
                _above.GetComponent<TestBox>()!.RaycastTarget = false;
                break;
            case "graphic off":
                _above.GetComponent<TestBox>()!.Enabled = false;
                break;
            case "handler off":
                _above.GetComponent<PointerLog>()!.Enabled = false;
                break;
            case "masked away":
                var mask = _world.Add("Mask", 50, 50);
                // The 50 wide mask covers 275 to 325 across, while "Above" covers -100 to 100 and
                // keeps its place when it changes parent. Nothing of it lies inside the mask, so
                // "Below" gets the click.
                mask.AnchoredPosition = new Vector2(300, 0);
                mask.AddComponent<Mask>();
                _above.SetParent(mask);
                break;
        }

        _world.Host.Click(Center);

        // A row with no expected name must leave the log empty; otherwise the full down, up, click
        // sequence has to come from that one node.
        Assert.Equal(clicked == "" ? [] : new[] { $"{clicked} down", $"{clicked} up", $"{clicked} click" }, _log);
    }

    [Fact]
    public void The_later_scene_is_on_top_unless_sort_order_says_otherwise()
    {
        var overlay = _world.World.Scenes.CreateScene("Overlay");
        var popup = overlay.Add("Popup");
        popup.SizeDelta = new Vector2(200, 200);
        popup.AddComponent<TestBox>();
        popup.AddComponent<PointerLog>().Log = _log;

        _world.Host.Click(Center);
        // With equal sort orders the scene created later wins. Going to -1 puts the overlay
        // beneath the first scene, so the second click lands on "Above".
        overlay.SortOrder = -1;
        _world.Host.Click(Center);

        Assert.Equal(["Popup down", "Popup up", "Popup click", "Above down", "Above up", "Above click"], _log);
    }

    [Fact]
    public void A_drag_keeps_its_target_off_the_node_and_does_not_click()
    {
        var elsewhere = Target("Elsewhere");
        elsewhere.AnchoredPosition = new Vector2(0, 500);

        // The target is fixed at the press: "Elsewhere" hears nothing, even though the release
        // happens over it. The first of the four steps gives both begin and drag, and up comes
        // before end.
        _world.Host.Drag(Center, elsewhere.WorldCenter, steps: 4);
        Assert.Equal(["Above down", "Above begin", "Above drag", "Above drag", "Above drag", "Above drag", "Above up", "Above end"], _log);

        _log.Clear();
        _world.Host.Drag(Center, Center + new Vector2(300, 0), steps: 2, release: false);
        // The pointer returns to the pressed node before the release. A drag has already begun, so
        // this must not count as a click.
        _world.Host.Send(InputEvent.Move(Center));
        _world.Host.Send(InputEvent.Up(Center));
        _world.Host.Step();
        Assert.DoesNotContain("Above click", _log);
    }

    [Fact]
    public void Small_moves_stay_a_click_and_a_release_elsewhere_is_none()
    {
        var other = Target("Other");
        other.AnchoredPosition = new Vector2(0, 500);

        // One unit short of the threshold, and released by default, so this gesture yields the
        // single click counted below.
        _world.Host.Drag(Center, Center + new Vector2(InputSystem.DragThreshold - 1, 0), steps: 3);
        // Pressed on "Above" but released over "Other": neither node may report a click.
        _world.Host.Drag(Center, other.WorldCenter, steps: 1, release: false);
        _world.Host.Send(InputEvent.Up(other.WorldCenter));
        _world.Host.Step();

        Assert.Equal(1, _log.Count(l => l.EndsWith("click", StringComparison.Ordinal)));
        Assert.DoesNotContain("Other click", _log);
    }

    [Fact]
    public void A_target_switched_off_while_pressed_hears_no_more()
    {
        _world.Host.Send(InputEvent.Down(Center));
        // Delivers the press before the node is switched off, so that the move and the release
        // find a target that has gone.
        _world.Host.Step();
        _above.SetActive(false);

        _world.Host.Send(InputEvent.Move(Center + new Vector2(0, 100)));
        _world.Host.Step();
        _world.Host.Send(InputEvent.Up(Center));
        _world.Host.Step();

        // "Below" stays silent too: the rest of the gesture is not handed to the node underneath.
        Assert.Equal(["Above down"], _log);
    }

    private Node Target(string name)
    {
        // Each call adds a later child of the scene root, so a newer target lies over the older
        // ones.
        var node = TestWorld.Box(_world.Scene.Root, name, 200, 200);
        node.AddComponent<PointerLog>().Log = _log;
        return node;
    }

    /// <summary>Puts "Above" under a new parent at the same place.</summary>
    private Node Wrap()
    {
        var parent = _world.Add("Wrapper", 200, 200);
        _above.SetParent(parent);
        return parent;
    }
}
