using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace VeltraneLab;

/// <summary>
/// Filled polygons with exact-area anti-aliasing: every edge leaves, in each pixel it crosses, the
/// signed share of the pixel that lies to its right; a running sum along a row then gives each
/// pixel's coverage. Outlines add up (nonzero); holes subtract.
/// </summary>
public sealed class PolygonShape : CoverageShape, IDisposable
{
    private readonly int _stride;
    private float[]? _cells;

    internal PolygonShape(IReadOnlyList<PathContour> contours, PixelBounds clip)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var contour in contours)
        {
            foreach (var p in contour.Points)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }

        Bounds = minX > maxX ? default : PixelBounds.Around(minX, minY, maxX, maxY).Intersect(clip);
        if (Bounds.IsEmpty)
        {
            Bounds = default;
            return;
        }

        _stride = Bounds.Width + 2;
        var size = _stride * Bounds.Height;
        _cells = ArrayPool<float>.Shared.Rent(size);
        Array.Clear(_cells, 0, size);
        var origin = new Vector2(Bounds.X0, Bounds.Y0);
        foreach (var contour in contours)
        {
            var points = contour.Points;
            if (points.Count < 3)
                continue;
            // Outlines count +1 inside whichever way they turn; holes count -1.
            var counterClockwise = contour.DoubleArea() < 0f;
            var weight = counterClockwise != contour.Hole ? 1f : -1f;
            for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
                AddEdge(points[j] - origin, points[i] - origin, weight);
        }
    }

    public override PixelBounds Bounds { get; }

    // Start-up draws each picture once: compile the hot loops optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void CoverRow(int y, int x0, Span<float> coverage)
    {
        coverage.Clear();
        var cells = _cells;
        if (cells == null || y < Bounds.Y0 || y >= Bounds.Y1)
            return;
        var row = (y - Bounds.Y0) * _stride;
        var sum = 0f;
        var end = Math.Min(Bounds.X1, x0 + coverage.Length);
        for (var x = Bounds.X0; x < end; x++)
        {
            sum += cells[row + x - Bounds.X0];
            if (x >= x0)
                coverage[x - x0] = sum <= 0f ? 0f : sum >= 1f ? 1f : sum;
        }
    }

    public void Dispose()
    {
        var cells = Interlocked.Exchange(ref _cells, null);
        if (cells != null)
            ArrayPool<float>.Shared.Return(cells);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddEdge(Vector2 a, Vector2 b, float weight)
    {
        if (a.Y == b.Y)
            return;
        var direction = weight;
        if (a.Y > b.Y)
        {
            (a, b) = (b, a);
            direction = -weight;
        }

        // Past the left side an edge still covers the whole row to its right; past the right side nothing.
        var width = Bounds.Width;
        a.X = Math.Clamp(a.X, 0f, width);
        b.X = Math.Clamp(b.X, 0f, width);
        var top = MathF.Max(a.Y, 0f);
        var bottom = MathF.Min(b.Y, Bounds.Height);
        if (top >= bottom)
            return;
        var dxdy = (b.X - a.X) / (b.Y - a.Y);
        var x = a.X + (top - a.Y) * dxdy;
        var cells = _cells!;
        for (var row = (int)top; row < bottom; row++)
        {
            var dy = MathF.Min(row + 1, bottom) - MathF.Max(row, top);
            if (dy <= 0f)
                continue;
            var next = Math.Clamp(x + dxdy * dy, 0f, width);
            AddSpan(cells, row * _stride, x, next, dy * direction);
            x = next;
        }
    }

    // Deposits one row's piece of an edge running from x to next, of signed height d.
    private static void AddSpan(float[] cells, int line, float x, float next, float d)
    {
        var (x0, x1) = x < next ? (x, next) : (next, x);
        var x0Floor = MathF.Floor(x0);
        var x0i = (int)x0Floor;
        var x1Ceil = MathF.Ceiling(x1);
        var x1i = (int)x1Ceil;
        if (x1i <= x0i + 1)
        {
            var mid = 0.5f * (x + next) - x0Floor;
            cells[line + x0i] += d - d * mid;
            cells[line + x0i + 1] += d * mid;
            return;
        }

        var s = 1f / (x1 - x0);
        var x0f = x0 - x0Floor;
        var a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
        var x1f = x1 - x1Ceil + 1f;
        var am = 0.5f * s * x1f * x1f;
        cells[line + x0i] += d * a0;
        if (x1i == x0i + 2)
        {
            cells[line + x0i + 1] += d * (1f - a0 - am);
        }
        else
        {
            var a1 = s * (1.5f - x0f);
            cells[line + x0i + 1] += d * (a1 - a0);
            for (var xi = x0i + 2; xi < x1i - 1; xi++)
                cells[line + xi] += d * s;
            var a2 = a1 + (x1i - x0i - 3) * s;
            cells[line + x1i - 1] += d * (1f - a2 - am);
        }

        cells[line + x1i] += d * am;
    }
}
