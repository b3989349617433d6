/*
 * Tests scrolling by drag, fling, wheel and code on a list of clickable rows. The constructor
 * builds the list, lets the layout settle and only then records ValueChanged in `_values`, while
 * row clicks collect in `_clicked`. Tests send pointer events through the host, step it and read
 * the content's offset from `Y`. That offset is 0 at the top and 1000 at the bottom, whereas the
 * normalized position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Widgets;

public class ScrollViewTests
{
    private readonly TestWorld _world = new();
    private readonly ScrollView _scroll;
    private readonly Node _content;
    private readonly List<string> _clicked = [];
    private readonly List<Vector2> _values = [];

    // A 600 x 1000 view over 20 rows of 100: 1000 units hidden below.
    public ScrollViewTests()
    {
        var top = _world.Add("Screen", 600, 1000);
        _scroll = ScrollView.Create(top, "List");
        _scroll.Node.Stretch();
        _content = _scroll.Content!;
        _content.AddComponent<VerticalLayout>().ChildControlWidth = true;
        _content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 20; i++)
        {
            var row = TestWorld.Box(_content, $"Row {i}", 600, 100);
            var name = row.Name;
            row.AddComponent<Button>().Clicked += () => _clicked.Add(name);
        }

        // The layout and fitter need frames to size the content. Subscribing afterwards keeps
        // changes made during setup out of `_values`.
        _world.Host.Step(2);
        _scroll.ValueChanged += _values.Add;
    }

    private float Y => _content.AnchoredPosition.Y;

    private Vector2 RowCenter(int i) => _content.GetChild(i).WorldCenter;

    [Fact]
    public void Starts_at_the_top_with_the_content_sized_by_its_fitter()
    {
        Assert.Equal(2000, _content.Size.Y, 3);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_press_on_a_button_that_drags_scrolls_the_view_and_does_not_click()
    {
        _scroll.Inertia = false;
        // Taken once before the drag, because RowCenter moves with the content and would give a
        // different point afterwards.
        var from = RowCenter(3);

        _world.Host.Drag(from, from + new Vector2(0, 300), release: false);
        // The pointer is still down here, so Normal shows that the drag has already taken the
        // press away from the button.
        Assert.Equal(ButtonState.Normal, _content.GetChild(3).GetComponent<Button>()!.State);
        _world.Host.Send(InputEvent.Up(from + new Vector2(0, 300)));
        _world.Host.Step();

        Assert.Equal(300, Y, 2);
        // 300 of the 1000 hidden units are scrolled, and 1 - 300 / 1000 = 0.7.
        Assert.Equal(0.7f, _scroll.VerticalNormalizedPosition, 3);
        Assert.Empty(_clicked);

        _world.Host.Click(RowCenter(5));
        Assert.Equal(["Row 5"], _clicked);
    }

    /// <summary>
    /// `limit` is the offset wanted while the pointer still holds the content 200 units past the
    /// top, and `stays` tells whether it remains there after release. For Elastic the limit is only
    /// a bound: resistance must keep the pull between -199 and -1, and the content then returns to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, -200, false)]
    [InlineData(ScrollMovement.Clamped, 0, true)]
    [InlineData(ScrollMovement.Unrestricted, -200, true)]
    public void Pulling_past_the_top_follows_the_movement_type(ScrollMovement movement, float limit, bool stays)
    {
        _scroll.MovementType = movement;
        _scroll.Inertia = false;
        var from = RowCenter(2);

        _world.Host.Drag(from, from - new Vector2(0, 200), release: false);
        var pulled = Y;
        _world.Host.Send(InputEvent.Up(from - new Vector2(0, 200)));
        _world.Host.StepSeconds(1);

        if (movement == ScrollMovement.Elastic)
            Assert.InRange(pulled, limit + 1, -1);
        else
            Assert.Equal(limit, pulled, 2);
        Assert.Equal(stays ? limit : 0, Y, 2);
        // Once the view is at rest, further frames must not raise ValueChanged.
        _values.Clear();
        _world.Host.Step(5);
        Assert.Empty(_values);
    }

    [Theory]
    [InlineData(true, 0.135f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 0.135f, false)]
    public void A_released_fling_coasts_and_slows_to_a_stop(bool inertia, float deceleration, bool coasts)
    {
        _scroll.Inertia = inertia;
        _scroll.DecelerationRate = deceleration;
        var from = RowCenter(8);

        _world.Host.Drag(from, from + new Vector2(0, 240), steps: 4);
        var released = Y;
        _world.Host.StepSeconds(3);

        // Coasting means at least 50 units beyond the release point. With inertia off or a
        // deceleration rate of 0, the list must not travel that far.
        Assert.Equal(coasts, Y > released + 50);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.InRange(Y, 0, 1000);
    }

    [Fact]
    public void A_press_catches_a_coasting_list()
    {
        var from = RowCenter(8);
        _world.Host.Drag(from, from + new Vector2(0, 240), steps: 4);
        _world.Host.Step(2);
        Assert.NotEqual(Vector2.Zero, _scroll.Velocity);

        // The press alone has to stop the list: no move follows it, and ten more frames must leave
        // Y unchanged.
        _world.Host.Send(InputEvent.Down(RowCenter(9)));
        _world.Host.Step();
        var caught = Y;
        _world.Host.Step(10);

        Assert.Equal(caught, Y, 3);
    }

    /// <summary>
    /// One notch is worth 60 units, and a negative one scrolls down. Scrolling up from the top
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 60)]
    [InlineData(-3f, 180)]
    [InlineData(1f, 0)]
    public void The_wheel_scrolls_over_children_and_stops_at_the_ends(float notches, float y)
    {
        _world.Host.Send(InputEvent.Wheel(RowCenter(4), notches));
        _world.Host.Step();

        Assert.Equal(y, Y, 3);
    }

    [Fact]
    public void Normalized_position_moves_the_content_and_is_reported_once_in_the_frame()
    {
        // Leftover velocity would carry the content away from the position set next, so setting
        // the position must also clear it.
        _scroll.Velocity = new Vector2(0, 500);
        _scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1000, Y, 3);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);

        _world.Host.Step();
        // The change is reported by the frame, not by the assignment, and only once per change:
        // the three frames below add a single entry.
        Assert.Equal([new Vector2(0, 0)], _values);

        _scroll.NormalizedPosition = new Vector2(0, 0.25f);
        _world.Host.Step(3);
        Assert.Equal(750, Y, 3);
        Assert.Equal(2, _values.Count);
        Assert.Equal(0.25f, _values[1].Y, 3);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_view_take_no_clicks()
    {
        // Row 12 is centred 1250 units down, outside the 1000 unit view, so the click must miss it
        // although the node is there.
        _world.Host.Click(RowCenter(12));

        Assert.Empty(_clicked);
    }
}
