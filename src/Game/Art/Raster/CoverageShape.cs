namespace VeltraneLab;

/// <summary>
/// A shape as the rasteriser sees it: for any row of pixels, how much of each pixel it covers
/// (0..1, anti-aliased). Shapes are immutable once built, so rows can be covered in parallel.
/// </summary>
public abstract class CoverageShape
{
    /// <summary>Pixels the shape may touch; coverage is 0 everywhere else.</summary>
    public abstract PixelBounds Bounds { get; }

    /// <summary>Writes the coverage of pixels x0 .. x0 + coverage.Length - 1 of row y (every entry is written).</summary>
    public abstract void CoverRow(int y, int x0, Span<float> coverage);

    public CoverageShape Union(CoverageShape other) => new CombinedShape(this, other, ShapeOperation.Union);

    public CoverageShape Intersect(CoverageShape other) => new CombinedShape(this, other, ShapeOperation.Intersect);

    public CoverageShape Subtract(CoverageShape other) => new CombinedShape(this, other, ShapeOperation.Subtract);
}
