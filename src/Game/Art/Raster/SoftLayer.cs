using System.Numerics;
using System.Runtime.CompilerServices;

namespace VeltraneLab;

/// <summary>
/// A coarse layer for things with no edges (glows, nebulae, fog, aurora light): its cells sit every
/// few pixels and hold premultiplied colour; compositing fills every pixel between them by bilinear
/// mixing, with a fine dither so long, faint gradients show no bands. Far cheaper than drawing such
/// large soft things pixel by pixel, and just as smooth.
/// </summary>
public sealed class SoftLayer
{
    // A 4 x 4 ordered dither, in sixteenths of one colour step.
    private static readonly float[] Dither = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    private readonly Vector4[] _cells;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int _width;
    private readonly int _height;
    private int _minRow = int.MaxValue;
    private int _maxRow = int.MinValue;
    private int _minColumn = int.MaxValue;
    private int _maxColumn = int.MinValue;
    private bool _asLight;

    /// <summary>A layer over a picture of the given size with a cell every `spacing` pixels.</summary>
    public SoftLayer(int width, int height, int spacing = 4)
    {
        Spacing = Math.Max(1, spacing);
        _width = width;
        _height = height;
        _columns = width / Spacing + 2;
        _rows = height / Spacing + 2;
        _cells = new Vector4[_columns * _rows];
    }

    /// <summary>Receives one row of cells to change: `y` is the row's position in picture pixels, cell i lies at x = i * Spacing.</summary>
    public delegate void CellRowAction(float y, Span<Vector4> cells);

    public int Spacing { get; }

    /// <summary>A round gradient (centre and radius in picture pixels) blended over the layer.</summary>
    public void AddRadial(Vector2 center, float radius, ReadOnlySpan<GradientStop> stops, float opacity = 1f)
    {
        var paint = Paint.Radial(center, radius, stops);
        var inverse = 1f / MathF.Max(radius, 1e-3f);
        Shade(center.Y - radius, center.Y + radius, center.X - radius, center.X + radius, (y, cells) =>
        {
            var dy = (y - center.Y) * inverse;
            var from = Math.Max(0, (int)MathF.Floor((center.X - radius) / Spacing));
            var to = Math.Min(cells.Length, (int)MathF.Ceiling((center.X + radius) / Spacing) + 1);
            for (var i = from; i < to; i++)
            {
                var dx = (i * Spacing - center.X) * inverse;
                var t = MathF.Sqrt(dx * dx + dy * dy);
                if (t < 1f)
                    cells[i] = Over(cells[i], paint.Sample(t) * opacity);
            }
        });
    }

    /// <summary>Hands the rows of cells between picture rows top and bottom to the action, in parallel.</summary>
    public void Shade(float top, float bottom, CellRowAction action) => Shade(top, bottom, 0f, _width, action);

    /// <summary>Like <see cref="Shade(float, float, CellRowAction)"/> for an action that changes only cells between picture columns left and right.</summary>
    public void Shade(float top, float bottom, float left, float right, CellRowAction action)
    {
        _minColumn = Math.Min(_minColumn, Math.Max(0, (int)MathF.Floor(left / Spacing) - 1));
        _maxColumn = Math.Max(_maxColumn, Math.Min(_columns - 1, (int)MathF.Ceiling(right / Spacing) + 1));
        var first = Math.Max(0, (int)MathF.Floor(top / Spacing));
        var last = Math.Min(_rows - 1, (int)MathF.Ceiling(bottom / Spacing));
        if (last < first)
            return;
        _minRow = Math.Min(_minRow, first);
        _maxRow = Math.Max(_maxRow, last);
        Parallel.For(first, last + 1, row => action(row * Spacing, _cells.AsSpan(row * _columns, _columns)));
    }

    /// <summary>Premultiplied source-over of two cells (channels 0..255 times alpha).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Over(Vector4 under, Vector4 over) => over + under * (1f - over.W);

    /// <summary>
    /// Blends the layer over the canvas: source-over, or as light (screen: brightens, never darkens,
    /// so a yellow glow on a blue sky turns white rather than green).
    /// </summary>
    public void CompositeOnto(PixelCanvas canvas, bool asLight = false)
    {
        _asLight = asLight;
        if (_maxRow < _minRow)
            return;
        var top = Math.Max(0, (_minRow - 1) * Spacing);
        var bottom = Math.Min(_height, (_maxRow + 1) * Spacing + 1);
        canvas.ProcessRows(top, bottom, CompositeRow);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CompositeRow(int y, Span<byte> row)
    {
        var v = (y + 0.5f) / Spacing;
        var j = Math.Min((int)v, _rows - 2);
        var fy = v - j;
        var upper = _cells.AsSpan(j * _columns, _columns);
        var lower = _cells.AsSpan((j + 1) * _columns, _columns);
        var ditherRow = (y & 3) * 4;
        var step = 1f / Spacing;
        var start = Math.Max(0, _minColumn * Spacing);
        var end = Math.Min(_width, _maxColumn * Spacing + 1);
        var u = (start + 0.5f) * step;
        for (var x = start; x < end; x++, u += step)
        {
            var i = Math.Min((int)u, _columns - 2);
            var fx = u - i;
            var a = upper[i];
            var b = upper[i + 1];
            var c = lower[i];
            var d = lower[i + 1];
            if (a.W + b.W + c.W + d.W <= 0f)
                continue;
            var top = a + (b - a) * fx;
            var color = top + (c + (d - c) * fx - top) * fy;
            if (color.W <= 0.0005f)
                continue;
            var dither = Dither[ditherRow + (x & 3)] / 16f - 0.5f;
            if (_asLight)
                Compositor.Screen(row, x * 4, color, dither);
            else
                Compositor.Over(row, x * 4, color + new Vector4(dither, dither, dither, 0f));
        }
    }
}
