using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace VeltraneLab;

/// <summary>
/// What fills a shape: one colour, a linear gradient (any direction) or a radial gradient
/// (round or elliptical), each with any number of stops. Gradients are sampled through a table,
/// so filling costs the same for two stops or ten.
/// </summary>
public sealed class Paint
{
    private const int TableSize = 1024;

    private readonly Vector4[]? _table;
    private readonly float _ax;
    private readonly float _ay;
    private readonly float _c;
    private readonly float _cx;
    private readonly float _cy;

    private Paint(PaintKind kind, Vector4 solid, Vector4[]? table, float ax, float ay, float c, float cx, float cy)
    {
        Kind = kind;
        Solid = solid;
        _table = table;
        _ax = ax;
        _ay = ay;
        _c = c;
        _cx = cx;
        _cy = cy;
    }

    internal PaintKind Kind { get; }

    /// <summary>The colour of a solid paint, premultiplied (channels 0..255 times alpha, alpha 0..1).</summary>
    internal Vector4 Solid { get; }

    public static Paint Of(Color color) => new(PaintKind.Solid, GradientStop.SamplePremultiplied([new GradientStop(0, color)], 0), null, 0, 0, 0, 0, 0);

    public static implicit operator Paint(Color color) => Of(color);

    /// <summary>A gradient along the line from `from` to `to`: the first stop at `from`, the last at `to`, flat beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params ReadOnlySpan<GradientStop> stops)
    {
        var d = to - from;
        var lengthSquared = MathF.Max(d.LengthSquared(), 1e-6f);
        var ax = d.X / lengthSquared;
        var ay = d.Y / lengthSquared;
        return new Paint(PaintKind.Linear, default, BuildTable(stops), ax, ay, -(from.X * ax + from.Y * ay), 0, 0);
    }

    /// <summary>A top-to-bottom gradient with the colours spread evenly from y = top to y = bottom.</summary>
    public static Paint Vertical(float top, float bottom, params ReadOnlySpan<Color> colors) =>
        Linear(new Vector2(0, top), new Vector2(0, bottom), GradientStop.Even(colors.ToArray()));

    /// <summary>A left-to-right gradient with the colours spread evenly from x = left to x = right.</summary>
    public static Paint Horizontal(float left, float right, params ReadOnlySpan<Color> colors) =>
        Linear(new Vector2(left, 0), new Vector2(right, 0), GradientStop.Even(colors.ToArray()));

    /// <summary>A round gradient: the first stop at the centre, the last at the radius and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, params ReadOnlySpan<GradientStop> stops) =>
        Radial(center, radius, radius, stops);

    /// <summary>An elliptical gradient with separate horizontal and vertical radii.</summary>
    public static Paint Radial(Vector2 center, float radiusX, float radiusY, params ReadOnlySpan<GradientStop> stops) =>
        new(PaintKind.Radial, default, BuildTable(stops), 1f / MathF.Max(radiusX, 1e-3f), 1f / MathF.Max(radiusY, 1e-3f), 0, center.X, center.Y);

    /// <summary>The premultiplied colour at the centre of pixel (x, y).</summary>
    internal Vector4 At(int x, int y)
    {
        if (Kind == PaintKind.Solid)
            return Solid;
        float t;
        if (Kind == PaintKind.Linear)
        {
            t = (x + 0.5f) * _ax + (y + 0.5f) * _ay + _c;
        }
        else
        {
            var dx = (x + 0.5f - _cx) * _ax;
            var dy = (y + 0.5f - _cy) * _ay;
            t = MathF.Sqrt(dx * dx + dy * dy);
        }

        return Table[Index(t)];
    }

    /// <summary>Blends the paint, scaled per pixel by coverage and opacity, over row y from column x0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void BlendRow(Span<byte> row, int y, int x0, ReadOnlySpan<float> coverage, float opacity)
    {
        if (Kind == PaintKind.Solid)
        {
            var solid = Solid * opacity;
            if (solid.W >= 0.9999f)
            {
                Compositor.FillOpaque(row, x0, coverage, solid);
                return;
            }

            for (var i = 0; i < coverage.Length; i++)
            {
                var c = coverage[i];
                if (c > 0f)
                    Compositor.Over(row, (x0 + i) * 4, solid * c);
            }

            return;
        }

        var table = Table;
        if (Kind == PaintKind.Linear && _ax == 0f)
        {
            // A vertical gradient is one colour along a row.
            var color = table[Index((y + 0.5f) * _ay + _c)] * opacity;
            if (color.W >= 0.9999f)
            {
                Compositor.FillOpaque(row, x0, coverage, color);
                return;
            }

            for (var i = 0; i < coverage.Length; i++)
            {
                var c = coverage[i];
                if (c > 0f)
                    Compositor.Over(row, (x0 + i) * 4, color * c);
            }

            return;
        }

        if (Kind == PaintKind.Linear)
        {
            var t = (x0 + 0.5f) * _ax + (y + 0.5f) * _ay + _c;
            for (var i = 0; i < coverage.Length; i++, t += _ax)
            {
                var c = coverage[i];
                if (c > 0f)
                    Compositor.Over(row, (x0 + i) * 4, table[Index(t)] * (c * opacity));
            }

            return;
        }

        var dy = (y + 0.5f - _cy) * _ay;
        var dy2 = dy * dy;
        var dx = (x0 + 0.5f - _cx) * _ax;
        for (var i = 0; i < coverage.Length; i++, dx += _ax)
        {
            var c = coverage[i];
            if (c > 0f)
                Compositor.Over(row, (x0 + i) * 4, table[Index(MathF.Sqrt(dx * dx + dy2))] * (c * opacity));
        }
    }

    /// <summary>The premultiplied colour of a gradient at t (0 at its start, 1 at its end).</summary>
    internal Vector4 Sample(float t) => Kind == PaintKind.Solid ? Solid : Table[Index(t)];

    private static int Index(float t) => t <= 0f ? 0 : t >= 1f ? TableSize - 1 : (int)(t * (TableSize - 1) + 0.5f);

    private Vector4[] Table => _table!;

    private static Vector4[] BuildTable(ReadOnlySpan<GradientStop> stops)
    {
        // A stable sort keeps two stops at one offset in their order (a hard edge).
        var sorted = stops.Length == 0 ? [new GradientStop(0, Color.Clear)] : stops.ToArray().OrderBy(s => s.Offset).ToArray();
        var table = new Vector4[TableSize];
        for (var i = 0; i < TableSize; i++)
            table[i] = GradientStop.SamplePremultiplied(sorted, i / (float)(TableSize - 1));

        return table;
    }
}
