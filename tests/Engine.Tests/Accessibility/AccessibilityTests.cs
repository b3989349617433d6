using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Graphics;
using Engine.Tweens;

namespace Engine.Tests.Accessibility;

/// <summary>The player's text size and reduced motion, as the engine applies them (fixed metric: 0.6 em a character, 1.2 em a line).</summary>
public class AccessibilityTests
{
    // Font 10 in a box (width, height): the size drawn at each text scale.
    [Theory]
    [InlineData(1f, 200f, 100f, 10f)]
    [InlineData(1.5f, 200f, 100f, 15f)]
    [InlineData(2f, 200f, 100f, 20f)]
    [InlineData(2f, 60f, 100f, 16f)] // "abcdef" fits a width of 60 up to size 16
    [InlineData(2f, 30f, 100f, 10f)] // already too wide: never smaller than set
    [InlineData(2f, 0f, 0f, 20f)] // no box: grows freely
    public void Labels_grow_with_the_text_scale_as_far_as_their_box_allows(float scale, float width, float height, float drawn)
    {
        var stage = new Stage();
        stage.Host.World.TextScale = scale;
        var label = stage.Add<Label>(width, height);
        label.FontSize = 10f;
        label.WordWrap = false;
        label.Text = "abcdef";

        var line = Assert.Single(stage.Frame<TextCommand>());

        Assert.Equal(drawn, line.FontSize, 3);
    }

    [Fact]
    public void An_auto_sized_label_may_reach_its_maximum_times_the_scale_and_lays_out_again_when_the_scale_changes()
    {
        var stage = new Stage();
        var label = stage.Add<Label>(400, 100);
        label.AutoSize = true;
        label.MaxFontSize = 20f;
        label.Text = "abc";
        Assert.Equal(20f, Assert.Single(stage.Frame<TextCommand>()).FontSize, 3);

        stage.Host.World.TextScale = 2f;

        Assert.Equal(40f, Assert.Single(stage.Frame<TextCommand>()).FontSize, 3);
        Assert.Equal(new Vector2(3 * 24f, 48f), label.GetPreferredSize(null));
    }

    [Fact]
    public void With_reduced_motion_movement_jumps_to_its_end_while_fades_still_take_their_time()
    {
        var stage = new Stage();
        stage.Host.World.ReducedMotion = true;
        var node = stage.Add("Moving");
        var image = node.AddComponent<Image>();
        var moved = false;
        node.MoveTo(new Vector2(300, 0), 1f).OnComplete(() => moved = true);
        node.ScaleTo(2f, 1f);
        image.FadeTo(0f, 1f);

        stage.Host.Step();

        Assert.True(moved);
        Assert.Equal(new Vector2(300, 0), node.AnchoredPosition);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.InRange(image.Color.A, 0.5f, 0.999f);
    }

    [Fact]
    public void With_reduced_motion_particles_are_not_emitted()
    {
        var stage = new Stage();
        stage.Host.World.ReducedMotion = true;
        var emitter = stage.Add<ParticleEmitter>();
        emitter.Play();
        emitter.Emit(20);

        stage.Host.StepSeconds(1f);

        Assert.Equal(0, emitter.ParticleCount);
    }
}
