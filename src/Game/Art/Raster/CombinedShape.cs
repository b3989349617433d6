/*
 * Computes a row by letting the first shape fill the caller's buffer and the second a temporary
 * one, then merging them according to the operation. Combined shapes can be nested, as the
 * operands are themselves coverage shapes.
 */
namespace VeltraneLab;

/// <summary>Two shapes joined pixel by pixel: union, intersection or difference of their coverages.</summary>
public sealed class CombinedShape : CoverageShape
{
    private readonly CoverageShape _a;
    private readonly CoverageShape _b;
    private readonly ShapeOperation _operation;

    public CombinedShape(CoverageShape a, CoverageShape b, ShapeOperation operation)
    {
        _a = a;
        _b = b;
        _operation = operation;
        // A difference can only remove coverage, so the first shape's bounds are enough.
        Bounds = operation switch
        {
            ShapeOperation.Union => a.Bounds.Union(b.Bounds),
            ShapeOperation.Intersect => a.Bounds.Intersect(b.Bounds),
            _ => a.Bounds,
        };
    }

    public override PixelBounds Bounds { get; }

    public override void CoverRow(int y, int x0, Span<float> coverage)
    {
        _a.CoverRow(y, x0, coverage);
        // Rows over 2048 floats (8 KB) go on the heap to limit stack use, which adds up when
        // shapes are nested.
        var rented = coverage.Length > 2048 ? new float[coverage.Length] : null;
        Span<float> other = rented ?? stackalloc float[coverage.Length];
        _b.CoverRow(y, x0, other);
        switch (_operation)
        {
            case ShapeOperation.Union:
                for (var i = 0; i < coverage.Length; i++)
                    coverage[i] = MathF.Max(coverage[i], other[i]);
                break;
            case ShapeOperation.Intersect:
                for (var i = 0; i < coverage.Length; i++)
                    coverage[i] *= other[i];
                break;
            default:
                // Partial coverage scales: 0.5 minus a shape covering 0.25 leaves 0.375.
                for (var i = 0; i < coverage.Length; i++)
                    coverage[i] *= 1f - other[i];
                break;
        }
    }
}
