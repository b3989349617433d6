namespace VeltraneLab;

/// <summary>
/// A shape's coverage captured into a buffer, so it can be softened (a blur for shadows and glows)
/// and then filled like any other shape.
/// </summary>
public sealed class MaskShape : CoverageShape
{
    private readonly float[] _cells;

    /// <summary>Captures the shape inside the clip, with room around it for a blur of the given radius.</summary>
    public MaskShape(CoverageShape shape, PixelBounds clip, int margin = 0)
    {
        Bounds = shape.Bounds.Inflate(margin).Intersect(clip);
        if (Bounds.IsEmpty)
            Bounds = default;
        _cells = new float[Bounds.Width * Bounds.Height];
        var width = Bounds.Width;
        for (var y = Bounds.Y0; y < Bounds.Y1; y++)
            shape.CoverRow(y, Bounds.X0, _cells.AsSpan((y - Bounds.Y0) * width, width));
    }

    public override PixelBounds Bounds { get; }

    public override void CoverRow(int y, int x0, Span<float> coverage)
    {
        coverage.Clear();
        if (y < Bounds.Y0 || y >= Bounds.Y1)
            return;
        var from = Math.Max(x0, Bounds.X0);
        var to = Math.Min(x0 + coverage.Length, Bounds.X1);
        if (to <= from)
            return;
        _cells.AsSpan((y - Bounds.Y0) * Bounds.Width + from - Bounds.X0, to - from).CopyTo(coverage[(from - x0)..]);
    }

    /// <summary>Softens the edges: three box blurs each way, close to a Gaussian of about the radius.</summary>
    public MaskShape Blur(float radius)
    {
        var box = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        int width = Bounds.Width, height = Bounds.Height;
        if (width == 0 || height == 0)
            return this;
        var scratch = new float[Math.Max(width, height)];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var y = 0; y < height; y++)
                BoxBlur(_cells, y * width, 1, width, box, scratch);
            for (var x = 0; x < width; x++)
                BoxBlur(_cells, x, width, height, box, scratch);
        }

        return this;
    }

    // A running-sum box blur of one line of cells (start, step, count); edges read as empty.
    private static void BoxBlur(float[] cells, int start, int step, int count, int radius, float[] scratch)
    {
        var scale = 1f / (2 * radius + 1);
        var sum = 0f;
        for (var i = 0; i < Math.Min(radius, count); i++)
            sum += cells[start + i * step];
        for (var i = 0; i < count; i++)
        {
            var enter = i + radius;
            if (enter < count)
                sum += cells[start + enter * step];
            scratch[i] = sum * scale;
            var leave = i - radius;
            if (leave >= 0)
                sum -= cells[start + leave * step];
        }

        for (var i = 0; i < count; i++)
            cells[start + i * step] = scratch[i];
    }
}
