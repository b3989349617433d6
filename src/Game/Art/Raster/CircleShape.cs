using System.Runtime.CompilerServices;

namespace VeltraneLab;

/// <summary>A disc with an anti-aliased rim, from its signed distance per pixel.</summary>
public sealed class CircleShape : CoverageShape
{
    private readonly float _cx;
    private readonly float _cy;
    private readonly float _r;

    public CircleShape(float centerX, float centerY, float radius)
    {
        _cx = centerX;
        _cy = centerY;
        _r = MathF.Max(0f, radius);
        Bounds = PixelBounds.Around(_cx - _r, _cy - _r, _cx + _r, _cy + _r);
    }

    public override PixelBounds Bounds { get; }

    // Start-up draws each picture once: compile the hot loops optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void CoverRow(int y, int x0, Span<float> coverage)
    {
        coverage.Clear();
        var dy = y + 0.5f - _cy;
        var outer = (_r + 0.5f) * (_r + 0.5f) - dy * dy;
        if (outer <= 0f)
            return;
        var innerRadius = MathF.Max(0f, _r - 0.5f);
        var inner = innerRadius * innerRadius - dy * dy;
        // A disc smaller than a pixel covers less than its rim formula says.
        var scale = MathF.Min(1f, _r);
        var outerHalf = MathF.Sqrt(outer);
        var innerHalf = inner > 0f ? MathF.Sqrt(inner) : 0f;
        var from = Math.Max(0, (int)MathF.Floor(_cx - outerHalf - 0.5f) - x0);
        var to = Math.Min(coverage.Length, (int)MathF.Ceiling(_cx + outerHalf + 0.5f) - x0);
        var dy2 = dy * dy;
        for (var i = from; i < to; i++)
        {
            var dx = x0 + i + 0.5f - _cx;
            var adx = MathF.Abs(dx);
            if (adx < innerHalf)
                coverage[i] = scale;
            else if (adx < outerHalf)
                coverage[i] = Math.Clamp(_r + 0.5f - MathF.Sqrt(dx * dx + dy2), 0f, 1f) * scale;
        }
    }
}
