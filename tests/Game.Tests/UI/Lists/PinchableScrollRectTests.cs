/*
 * Checks zooming of a scroll view by two fingers and by the wheel with Ctrl, on top of a recycling
 * list of 30 rows. Input goes through the headless host as raw events, and frames are then stepped
 * so the view can react. CurrentZoom is the target and is kept between 1 and 2, while the
 * content's LocalScale eases towards it over many frames. That is why the tests check the zoom at
 * once but the scale only after a long run of steps.
 */
using System.Numerics;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.UI.Lists;

public sealed class PinchableScrollRectTests
{
    /// <summary>
    /// The centre of the 1080 x 1920 scene, which lies inside the scroll view.
    /// </summary>
    private static readonly Vector2 Middle = new(540f, 960f);

    private static (ListFixture List, PinchableScrollRect View) Zoomable()
    {
        var list = new ListFixture(30, pinchable: true);
        list.Handler.Setup();
        return (list, (PinchableScrollRect)list.Scroll);
    }

    /// <summary>
    /// Sends all events before running one frame, so both fingers land or move within the same
    /// frame.
    /// </summary>
    private static void Touch(ListFixture list, params InputEvent[] events)
    {
        foreach (var e in events)
            list.Host.Send(e);
        list.Host.Step();
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(3f, 2f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.5f, 1f)]
    public void Two_fingers_spreading_zoom_within_the_range(float spread, float zoom)
    {
        // The fingers start 200 apart and end at 200 * spread. Spread 3 asks for zoom 3 and is
        // held at 2; spread 0.5 asks for 0.5 and is held at 1.
        var (list, view) = Zoomable();
        Touch(list, InputEvent.TouchBegan(1, Middle - new Vector2(100f, 0f)), InputEvent.TouchBegan(2, Middle + new Vector2(100f, 0f)));
        Assert.True(view.IsPinching);
        Assert.True(view.IsPanBlocked);

        Touch(list, InputEvent.TouchMoved(1, Middle - new Vector2(100f * spread, 0f)), InputEvent.TouchMoved(2, Middle + new Vector2(100f * spread, 0f)));

        Assert.Equal(zoom, view.CurrentZoom, 3);
        list.Host.Step(120);
        Assert.Equal(zoom, list.Content.LocalScale.X, 2);
        // Settled: within the threshold the scale no longer changes.
        var settled = list.Content.LocalScale.X;
        // Ten more frames must leave the scale exactly equal, so the easing really stops instead
        // of creeping on.
        list.Host.Step(10);
        Assert.Equal(settled, list.Content.LocalScale.X);

        // The pinch ends with a finger; panning comes back when none touches.
        Touch(list, InputEvent.TouchEnded(2, Middle));
        Assert.False(view.IsPinching);
        Assert.True(view.IsPanBlocked);
        Touch(list, InputEvent.TouchEnded(1, Middle));
        Assert.False(view.IsPanBlocked);
    }

    [Fact]
    public void Two_fingers_on_one_spot_do_not_start_a_pinch_until_they_part()
    {
        var (list, view) = Zoomable();
        // The starting distance is 0, and a zoom taken as a ratio to it would be infinite or NaN.
        Touch(list, InputEvent.TouchBegan(1, Middle), InputEvent.TouchBegan(2, Middle));
        list.Host.Step(5);
        Assert.False(view.IsPinching);
        Assert.Equal(1f, view.CurrentZoom);
        Assert.Equal(1f, list.Content.LocalScale.X);

        // The first separation, 100 apart, becomes the base of the pinch. Moving to 150 apart then
        // gives 150 / 100 = 1.5.
        Touch(list, InputEvent.TouchMoved(1, Middle - new Vector2(50f, 0f)), InputEvent.TouchMoved(2, Middle + new Vector2(50f, 0f)));
        Assert.True(view.IsPinching);
        Touch(list, InputEvent.TouchMoved(1, Middle - new Vector2(75f, 0f)), InputEvent.TouchMoved(2, Middle + new Vector2(75f, 0f)));
        Assert.Equal(1.5f, view.CurrentZoom, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(5f, 2f)]
    public void A_zoom_outside_the_range_is_brought_back_into_it(float start, float expected)
    {
        var (list, view) = Zoomable();
        // NaN is the awkward case: comparisons with it are false, so an ordinary clamp would let
        // it through. Here it must become 1.
        view.CurrentZoom = start;
        list.Host.Step(120);
        Assert.Equal(expected, view.CurrentZoom);
        Assert.Equal(expected, list.Content.LocalScale.X, 2);
    }

    [Fact]
    public void The_wheel_scrolls_and_with_ctrl_it_zooms_about_the_pointer_keeping_rows_in_view_filled()
    {
        var (list, view) = Zoomable();
        // The pointer is 140 above the centre, so zooming about the centre instead would visibly
        // shift the point under it.
        var pointer = new Vector2(540f, 1100f);
        // Without Ctrl, two notches down scroll 120, which is 60 a notch, and leave the zoom
        // alone.
        list.Host.Send(InputEvent.Wheel(pointer, -2f));
        list.Host.Step(3);
        Assert.Equal(120f, list.Content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, view.CurrentZoom);

        // Remembers the content's local point under the pointer before zooming; mapping it back
        // afterwards shows how far it drifted.
        var under = list.Content.InverseTransformPoint(pointer);
        list.Host.Send(InputEvent.Pressed(Key.LeftControl));
        // Five notches add 0.5 to the zoom, 0.1 each; the five notches back below return it to 1.
        list.Host.Send(InputEvent.Wheel(pointer, 5f));
        list.Host.Step(120);
        list.Host.Send(InputEvent.Released(Key.LeftControl));
        list.Host.Step();

        Assert.Equal(1.5f, view.CurrentZoom, 3);
        Assert.Equal(1.5f, list.Content.LocalScale.X, 2);
        // What was under the pointer is still under it (give or take the spring at the list's ends).
        Assert.True(Vector2.Distance(pointer, list.Content.TransformPoint(under)) < 30f);
        // Rows are taller on screen: fewer of them hold views, and the ones in view do.
        var filled = list.Filled();
        // At 1.5 a row is 300 high on screen, so the 1000 high viewport spans a little over three
        // rows, plus those partly in view.
        Assert.InRange(filled.Length, 3, 5);
        foreach (var i in filled)
            Assert.Equal("row " + i, list.Row(i)!.Shown);

        // Zoomed in, the list pans sideways; back at the normal size it sits square again.
        Assert.True(view.Horizontal);
        list.Host.Send(InputEvent.Pressed(Key.LeftControl));
        list.Host.Send(InputEvent.Wheel(pointer, -5f));
        list.Host.Step(120);
        Assert.Equal(1f, view.CurrentZoom, 3);
        Assert.False(view.Horizontal);
        // Sideways panning goes away with the zoom, so any X offset left over could not be dragged
        // back and must be reset.
        Assert.Equal(0f, list.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_locked_view_ignores_fingers_and_the_wheel_for_zooming()
    {
        var (list, view) = Zoomable();
        // The same gestures would otherwise zoom to 2 with the fingers and add 0.5 with the wheel.
        view.Locked = true;
        Touch(list, InputEvent.TouchBegan(1, Middle - new Vector2(100f, 0f)), InputEvent.TouchBegan(2, Middle + new Vector2(100f, 0f)));
        Touch(list, InputEvent.TouchMoved(1, Middle - new Vector2(200f, 0f)), InputEvent.TouchMoved(2, Middle + new Vector2(200f, 0f)));
        list.Host.Send(InputEvent.Pressed(Key.LeftControl));
        list.Host.Send(InputEvent.Wheel(Middle, 5f));
        list.Host.Step(30);
        Assert.Equal(1f, view.CurrentZoom);
        Assert.Equal(1f, list.Content.LocalScale.X);
    }
}
