/*
 * Steps a bare TweenEngine to check rotations, which take either the shorter arc or the plain
 * difference, and punches, which swing away from a start value and must come back to it exactly.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class RotationAndPunchTests
{
    private readonly TweenEngine _engine = new();
    private float _angle;

    /// <summary>
    /// From 350 to 10, Fast turns +20 through 360, while FastBeyond360 turns -340 through 180. From
    /// 0 to 720, Fast has no net turn, so half way is still 0.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 360f)]
    [InlineData(RotateMode.FastBeyond360, 350f, 10f, 180f)]
    [InlineData(RotateMode.Fast, 0f, 720f, 0f)]
    [InlineData(RotateMode.FastBeyond360, 0f, 720f, 360f)]
    [InlineData(RotateMode.Fast, 10f, -100f, -45f)]
    [InlineData(RotateMode.Fast, -170f, 170f, -180f)]
    public void Fast_takes_the_short_way_round_and_beyond_360_the_whole_way(RotateMode mode, float from, float to, float halfWay)
    {
        _angle = from;
        _engine.Rotate(() => _angle, v => _angle = v, to, 1f, mode).SetEase(Ease.Linear);

        _engine.Step(0.5f);
        // On the way any equivalent angle will do, so both sides are normalized. The end is
        // compared raw: 720 must not come back as 0.
        Assert.Equal(Normalize(halfWay), Normalize(_angle), 3);
        _engine.Step(0.5f);
        Assert.Equal(to, _angle);
    }

    [Fact]
    public void Punch_swings_around_the_start_and_ends_exactly_on_it()
    {
        var scale = new Vector3(1f, 1f, 1f);
        _engine.Punch(() => scale, v => scale = v, new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 4, elasticity: 1f);

        float max = float.MinValue, min = float.MaxValue;
        for (var i = 0; i < 50; i++)
        {
            _engine.Step(0.02f);
            max = MathF.Max(max, scale.X);
            min = MathF.Min(min, scale.X);
            // The punch has no Z part, so Z must not move at all.
            Assert.Equal(1f, scale.Z);
        }

        Assert.Equal(new Vector3(1f, 1f, 1f), scale);
        Assert.InRange(max, 1.3f, 1.5f);
        // A minimum below 1 proves that the punch swings past its start to the other side.
        Assert.InRange(min, 0.6f, 0.9f);
    }

    [Fact]
    public void Punch_without_elasticity_never_swings_past_the_start()
    {
        var x = 2f;
        _engine.Punch(() => x, v => x = v, 1f, 0.8f, vibrato: 2, elasticity: 0f).SetEase(Ease.OutQuad);

        for (var i = 0; i < 40; i++)
        {
            _engine.Step(0.02f);
            Assert.True(x >= 2f, $"{x} at frame {i}");
        }

        Assert.Equal(2f, x);
    }

    /// <summary>
    /// The C# remainder keeps the sign of the dividend, so -45 stays -45 until 360 is added, giving
    /// 315. The second remainder brings sums of 360 or more back into range.
    /// </summary>
    private static float Normalize(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
