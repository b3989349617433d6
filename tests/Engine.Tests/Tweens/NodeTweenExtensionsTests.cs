/*
 * Runs the tween shortcuts for nodes and graphics inside a World, so that world frames drive the
 * tweens instead of direct engine steps. xUnit creates a new instance per test, so each one starts
 * with a fresh World and a 100 by 100 panel. A table gives half-way and end values for the
 * shortcuts. The remaining tests look at which tweens end when a node is destroyed, finished or
 * killed, with the world's tween count showing what is still alive.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class NodeTweenExtensionsTests
{
    private readonly World _world = new();
    private readonly Node _panel;

    public NodeTweenExtensionsTests()
    {
        _panel = _world.Scenes.CreateScene("Main").Add("Panel");
        _panel.SizeDelta = new Vector2(100f, 100f);
    }

    /// <summary>
    /// The columns are a name, the call that starts the tween, a reader, and the values expected
    /// after 0.5 s and 1 s. Readers add components up so that one float covers several axes: MoveTo
    /// is half way at 20 + 4 = 24. "RotateTo fast" goes from 0 to 270 by turning back 90 degrees,
    /// so half way is -45, read as 315.
    /// </summary>
    public static TheoryData<string, Func<Node, Tween>, Func<Node, float>, float, float> Shortcuts => new()
    {
        { "MoveTo", n => n.MoveTo(new Vector2(40f, 8f), 1f, Ease.Linear), n => n.AnchoredPosition.X + n.AnchoredPosition.Y, 24f, 48f },
        { "MoveXTo", n => n.MoveXTo(-30f, 1f, Ease.Linear), n => n.AnchoredPosition.X, -15f, -30f },
        { "MoveYTo", n => n.MoveYTo(30f, 1f, Ease.Linear), n => n.AnchoredPosition.Y, 15f, 30f },
        { "WorldMoveXTo", n => n.WorldMoveXTo(n.Position.X + 20f, 1f, Ease.Linear), n => n.AnchoredPosition.X, 10f, 20f },
        { "ScaleTo", n => n.ScaleTo(3f, 1f, Ease.Linear), n => n.LocalScale.X + n.LocalScale.Y + n.LocalScale.Z, 6f, 9f },
        { "ScaleYTo", n => n.ScaleYTo(0f, 1f, Ease.Linear), n => n.LocalScale.Y, 0.5f, 0f },
        { "RotateTo fast", n => n.RotateTo(270f, 1f, RotateMode.Fast, Ease.Linear), n => n.LocalRotation, 315f, 270f },
        { "RotateTo full turn", n => n.RotateTo(360f, 1f, RotateMode.FastBeyond360, Ease.Linear), n => n.LocalRotation, 180f, 360f },
        { "SizeTo", n => n.SizeTo(new Vector2(100f, 300f), 1f, Ease.Linear), n => n.SizeDelta.Y, 200f, 300f },
        { "AnchorMaxTo", n => n.AnchorMaxTo(new Vector2(1f, 0.5f), 1f, Ease.Linear), n => n.AnchorMax.X, 0.75f, 1f },
        { "PunchScale", n => n.PunchScale(new Vector3(0.5f), 1f, vibrato: 3), n => n.LocalScale.X, 0.75f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Shortcuts_tween_their_property_over_world_frames(string name, Func<Node, Tween> start, Func<Node, float> read, float halfWay, float end)
    {
        var tween = start(_panel);
        Assert.Same(_panel, tween.Target);

        _world.Step(0.25f);
        _world.Step(0.25f);
        Assert.Equal(halfWay, read(_panel), 3);

        _world.Step(0.25f);
        _world.Step(0.25f);
        // Half way may be off by rounding, but the last frame has to land on the end value
        // exactly, hence == here.
        Assert.True(end == read(_panel), $"{name}: {read(_panel)}");
        Assert.Equal(0, _world.Tweens().Count);
    }

    [Fact]
    public void Tweens_die_with_their_node_and_its_graphics()
    {
        var child = _panel.AddChild("Icon");
        var swatch = child.AddComponent<Swatch>();
        var completed = 0;
        _panel.MoveXTo(100f, 1f).OnComplete(() => completed++);
        swatch.FadeTo(0f, 1f).OnComplete(() => completed++);
        _world.Step(0.25f);

        _panel.Destroy();
        // Four more frames would carry both tweens past their 1 s, so a survivor would raise the
        // completion count.
        _world.StepFrames(0.25f, 4);

        Assert.Equal((0, 0), (completed, _world.Tweens().Count));
    }

    [Fact]
    public void FinishTweens_finishes_the_subtree_chains_and_sequences_but_nothing_outside()
    {
        var child = _panel.AddChild("Icon");
        var other = _world.Scenes.Active!.Add("Other");
        var log = new List<string>();
        child.ScaleTo(2f, 1f).SetDelay(1f).OnComplete(() =>
        {
            log.Add("grown");
            // This tween does not exist until the first one completes, so FinishTweens also has to
            // pick up work started by callbacks while it runs. The scale therefore ends back at 1.
            child.ScaleTo(1f, 1f).OnComplete(() => log.Add("settled"));
        });
        // The sequence itself is given no target here; its link to the panel's subtree is the
        // nested tween on the child.
        _world.Tweens().Sequence().AppendInterval(2f).Append(child.MoveYTo(50f, 1f)).AppendCallback(() => log.Add("moved"));
        other.MoveXTo(10f, 1f);

        var finished = _panel.FinishTweens();

        // The three are the growing tween, the sequence and the follow-up tween. No frame was
        // stepped, so the delay and the 2 s interval are skipped, not waited for.
        Assert.Equal(3, finished);
        Assert.Equal(["grown", "moved", "settled"], log);
        Assert.Equal((Vector3.One, 50f), (child.LocalScale, child.AnchoredPosition.Y));
        Assert.Equal(1, _world.Tweens().Count);
    }

    [Fact]
    public void Fading_a_graphic_keeps_the_colour_running_beside_it()
    {
        var swatch = _panel.AddComponent<Swatch>();
        swatch.Color = Color.Black;
        swatch.ColorTo(new Color(1f, 0f, 0f), 1f, Ease.Linear);
        // The fade may change only alpha on the current colour. If it wrote back a whole colour
        // remembered from its start, red would stay at 0 instead of reaching 0.5.
        swatch.FadeTo(0f, 1f, Ease.Linear);

        _world.StepFrames(0.25f, 2);
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), swatch.Color);
        _world.StepFrames(0.25f, 2);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), swatch.Color);
    }

    [Fact]
    public void Alpha_group_fade_and_unscaled_time_under_a_stopped_clock()
    {
        var group = _panel.AddComponent<AlphaGroup>();
        group.FadeTo(0f, 1f, Ease.Linear).SetUnscaledTime();
        _panel.MoveXTo(10f, 1f, Ease.Linear);
        // Scaled time now stands still, so the move stays at 0, while the unscaled fade covers 0.5
        // s in two frames.
        _world.Clock.TimeScale = 0f;

        _world.StepFrames(0.25f, 2);

        Assert.Equal((0.5f, 0f), (group.Alpha, _panel.AnchoredPosition.X));
    }

    [Fact]
    public void KillTweens_stops_the_node_and_its_components_only()
    {
        var swatch = _panel.AddComponent<Swatch>();
        var child = _panel.AddChild("Icon");
        _panel.ScaleTo(2f, 1f);
        swatch.FadeTo(0f, 1f);
        child.MoveXTo(5f, 1f);

        // The two are the scale tween on the node and the fade on its component. The child's tween
        // goes on, unlike with FinishTweens, which reaches into the subtree.
        Assert.Equal(2, _panel.KillTweens());
        Assert.Equal(1, _world.Tweens().Count);
    }

    /// <summary>
    /// The least a concrete Graphic needs: the tests only use its colour, so drawing does nothing.
    /// </summary>
    private sealed class Swatch : Graphic
    {
        public override void Draw(RenderContext context)
        {
        }
    }
}
