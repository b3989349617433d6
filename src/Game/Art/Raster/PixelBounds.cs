namespace VeltraneLab;

/// <summary>A rectangle of whole pixels, y down: columns X0..X1-1 and rows Y0..Y1-1.</summary>
public readonly record struct PixelBounds(int X0, int Y0, int X1, int Y1)
{
    public int Width => Math.Max(0, X1 - X0);

    public int Height => Math.Max(0, Y1 - Y0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>The pixels touched by a shape reaching from (minX, minY) to (maxX, maxY), plus a pixel for its soft edge.</summary>
    public static PixelBounds Around(float minX, float minY, float maxX, float maxY) =>
        new((int)MathF.Floor(minX) - 1, (int)MathF.Floor(minY) - 1, (int)MathF.Ceiling(maxX) + 1, (int)MathF.Ceiling(maxY) + 1);

    public PixelBounds Intersect(PixelBounds o) =>
        new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public PixelBounds Union(PixelBounds o) =>
        new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelBounds Inflate(int by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);
}
