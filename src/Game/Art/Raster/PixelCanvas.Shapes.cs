using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Shorthands for the common shapes.</summary>
public sealed partial class PixelCanvas
{
    public void FillCircle(float cx, float cy, float radius, Paint paint, float opacity = 1f) =>
        Fill(new CircleShape(cx, cy, radius), paint, opacity);

    public void FillRect(float x, float y, float width, float height, Paint paint, float opacity = 1f) =>
        Fill(new RoundedRectShape(x, y, width, height, 0f), paint, opacity);

    public void FillRoundedRect(float x, float y, float width, float height, CornerRadii radii, Paint paint, float opacity = 1f) =>
        Fill(new RoundedRectShape(x, y, width, height, radii), paint, opacity);

    /// <summary>Fills the path's outlines (nonzero; holes cut).</summary>
    public void FillPath(PathBuilder path, Paint paint, float opacity = 1f)
    {
        using var shape = path.ToShape(Bounds);
        Fill(shape, paint, opacity);
    }

    public void StrokeLine(Vector2 a, Vector2 b, float width, Paint paint, float opacity = 1f) =>
        Fill(new StrokeShape(a, b, width), paint, opacity);

    /// <summary>A round-capped, round-joined line through the points.</summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = false, float opacity = 1f) =>
        Fill(new StrokeShape(points, width, closed), paint, opacity);

    /// <summary>A ring: the circle's outline of the given thickness.</summary>
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Paint paint, float opacity = 1f) =>
        Fill(new CircleShape(cx, cy, radius + thickness / 2f).Subtract(new CircleShape(cx, cy, radius - thickness / 2f)), paint, opacity);

    /// <summary>
    /// A soft shadow of the shape: its coverage moved by the offset, blurred by about the radius
    /// (pixels) and filled with the colour. Draw it before the shape itself.
    /// </summary>
    public void DrawShadow(CoverageShape shape, Color color, float blurRadius, Vector2 offset)
    {
        var margin = (int)MathF.Ceiling(blurRadius * 2f) + 2;
        var moved = new OffsetShape(shape, (int)MathF.Round(offset.X), (int)MathF.Round(offset.Y));
        var mask = new MaskShape(moved, Bounds.Inflate(margin), margin).Blur(blurRadius);
        Fill(mask, color);
    }
}
