/*
 * Pins down AnimationCurve.Evaluate on small curves whose results can be worked out by hand: cubic
 * Hermite between keys, end values outside them, and the special cases of infinite tangents and of
 * one key or none.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class AnimationCurveTests
{
    // An ease that overshoots to 1.2 at 0.6 and settles at 1, keys given out of order.
    private static readonly AnimationCurve Overshoot = new(
        new Keyframe(1f, 1f, 0f, 0f),
        new Keyframe(0f, 0f, 0f, 3f),
        new Keyframe(0.6f, 1.2f, 0f, 0f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 1.2f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Passes_through_its_keys_and_clamps_outside(float time, float expected) =>
        Assert.Equal(expected, Overshoot.Evaluate(time), 6);

    [Fact]
    public void Follows_the_tangents_as_a_cubic_hermite()
    {
        // Between (0, 0, out 3) and (0.6, 1.2, in 0), at s = 0.5: h00=0.5, h10=0.125, h01=0.5, h11=-0.125.
        var expected = 0.125f * 0.6f * 3f + 0.5f * 1.2f;
        // The out tangent is scaled by the segment length 0.6, giving 0.225 + 0.6 = 0.825.
        Assert.Equal(expected, Overshoot.Evaluate(0.3f), 5);

        var line = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        foreach (var t in new[] { 0.1f, 0.37f, 0.9f })
            Assert.Equal(t, line.Evaluate(t), 5);
    }

    [Fact]
    public void Infinite_tangent_holds_the_value_until_the_next_key()
    {
        // In the Hermite formula an infinite tangent would yield infinity or NaN, so this segment
        // must be handled as a step.
        var step = new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f));
        Assert.Equal(0f, step.Evaluate(0.99f));
        Assert.Equal(1f, step.Evaluate(1f));
    }

    [Fact]
    public void A_curve_without_keys_is_zero_and_one_key_is_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(0.7f, new AnimationCurve(new Keyframe(0.3f, 0.7f)).Evaluate(0.9f));
    }

    [Fact]
    public void EaseInOut_is_flat_at_both_ends_and_half_way_in_the_middle()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 6);
        // Flat tangents reduce the curve to 3s² - 2s³, which is 0.00725 at 0.05, where a straight
        // line would already be at 0.05.
        Assert.True(curve.Evaluate(0.05f) < 0.01f);
        Assert.True(curve.Evaluate(0.95f) > 0.99f);
    }
}
