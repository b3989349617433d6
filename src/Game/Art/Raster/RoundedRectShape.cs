using System.Runtime.CompilerServices;

namespace VeltraneLab;

/// <summary>A rectangle with its own radius per corner (0 for a sharp one), from its signed distance per pixel.</summary>
public sealed class RoundedRectShape : CoverageShape
{
    private readonly float _cx;
    private readonly float _cy;
    private readonly float _hx;
    private readonly float _hy;
    private readonly CornerRadii _radii;

    /// <summary>The rectangle from (x, y) (top left, y down) with the given width and height.</summary>
    public RoundedRectShape(float x, float y, float width, float height, CornerRadii radii)
    {
        _hx = MathF.Max(0f, width) / 2f;
        _hy = MathF.Max(0f, height) / 2f;
        _cx = x + _hx;
        _cy = y + _hy;
        var limit = MathF.Min(_hx, _hy);
        _radii = new CornerRadii(Math.Clamp(radii.TopLeft, 0f, limit), Math.Clamp(radii.TopRight, 0f, limit),
            Math.Clamp(radii.BottomRight, 0f, limit), Math.Clamp(radii.BottomLeft, 0f, limit));
        Bounds = PixelBounds.Around(x, y, x + width, y + height);
    }

    public override PixelBounds Bounds { get; }

    // Start-up draws each picture once: compile the hot loops optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void CoverRow(int y, int x0, Span<float> coverage)
    {
        var py = y + 0.5f - _cy;
        var top = py < 0f;
        var ay = MathF.Abs(py);
        var leftRadius = top ? _radii.TopLeft : _radii.BottomLeft;
        var rightRadius = top ? _radii.TopRight : _radii.BottomRight;
        if (ay <= _hy - MathF.Max(leftRadius, rightRadius))
        {
            // Between the corners only the straight sides matter.
            var vertical = Math.Clamp(0.5f + _hy - ay, 0f, 1f);
            var px = x0 + 0.5f - _cx;
            for (var i = 0; i < coverage.Length; i++, px += 1f)
                coverage[i] = MathF.Min(vertical, Math.Clamp(0.5f + _hx - MathF.Abs(px), 0f, 1f));
            return;
        }

        for (var i = 0; i < coverage.Length; i++)
        {
            var px = x0 + i + 0.5f - _cx;
            var r = px < 0f ? leftRadius : rightRadius;
            var qx = MathF.Abs(px) - _hx + r;
            var qy = ay - _hy + r;
            var distance = qx > 0f && qy > 0f ? MathF.Sqrt(qx * qx + qy * qy) - r : MathF.Max(qx, qy) - r;
            coverage[i] = Math.Clamp(0.5f - distance, 0f, 1f);
        }
    }
}
