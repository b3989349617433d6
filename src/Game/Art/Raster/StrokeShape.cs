using System.Numerics;
using System.Runtime.CompilerServices;

namespace VeltraneLab;

/// <summary>
/// A thick line through points with round caps and round joins: every pixel is covered by its
/// distance to the nearest segment, so joins never overlap twice.
/// </summary>
public sealed class StrokeShape : CoverageShape
{
    private readonly Vector2[] _points;
    private readonly float _half;

    /// <summary>A stroke of the given width (pixels) through the points; closed joins the last point to the first.</summary>
    public StrokeShape(ReadOnlySpan<Vector2> points, float width, bool closed = false)
    {
        _points = closed && points.Length > 2 ? [.. points, points[0]] : points.ToArray();
        _half = MathF.Max(0f, width) / 2f;
        if (_points.Length == 0)
            return;
        var min = _points[0];
        var max = _points[0];
        foreach (var p in _points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Bounds = PixelBounds.Around(min.X - _half, min.Y - _half, max.X + _half, max.Y + _half);
    }

    /// <summary>A single segment from a to b.</summary>
    public StrokeShape(Vector2 a, Vector2 b, float width)
        : this([a, b], width)
    {
    }

    public override PixelBounds Bounds { get; }

    // Start-up draws each picture once: compile the hot loops optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void CoverRow(int y, int x0, Span<float> coverage)
    {
        coverage.Clear();
        var py = y + 0.5f;
        var reach = _half + 1f;
        var x1 = x0 + coverage.Length;
        var count = _points.Length == 1 ? 1 : _points.Length - 1;
        for (var s = 0; s < count; s++)
        {
            var a = _points[s];
            var b = _points.Length == 1 ? a : _points[s + 1];
            if (py < MathF.Min(a.Y, b.Y) - reach || py > MathF.Max(a.Y, b.Y) + reach)
                continue;
            var from = Math.Max(x0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reach));
            var to = Math.Min(x1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reach));
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            var inverse = lengthSquared > 1e-9f ? 1f / lengthSquared : 0f;
            for (var x = from; x < to; x++)
            {
                var ap = new Vector2(x + 0.5f - a.X, py - a.Y);
                var t = Math.Clamp(Vector2.Dot(ap, ab) * inverse, 0f, 1f);
                var distance = (ap - ab * t).Length();
                var c = Math.Clamp(_half + 0.5f - distance, 0f, 1f);
                if (c > coverage[x - x0])
                    coverage[x - x0] = c;
            }
        }
    }
}
