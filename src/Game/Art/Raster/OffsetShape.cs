/*
 * Moves bounds forward and row requests back, storing no coverage.
 */
namespace VeltraneLab;

/// <summary>Another shape moved by whole pixels (for shadows).</summary>
public sealed class OffsetShape(CoverageShape shape, int dx, int dy) : CoverageShape
{
    /// <summary>
    /// Computed once, at construction.
    /// </summary>
    public override PixelBounds Bounds { get; } =
        new(shape.Bounds.X0 + dx, shape.Bounds.Y0 + dy, shape.Bounds.X1 + dx, shape.Bounds.Y1 + dy);

    /// <summary>
    /// With dx = 3, column 10 reads the wrapped shape's column 7.
    /// </summary>
    public override void CoverRow(int y, int x0, Span<float> coverage) => shape.CoverRow(y - dy, x0 - dx, coverage);
}
