using System.Numerics;

namespace VeltraneLab;

/// <summary>
/// Closed outlines made of lines, curves and arcs, flattened to polygons as they are added (in
/// pixels, after the builder's transform). Outlines add up (nonzero); an outline added as a hole
/// cuts the outlines around it.
/// </summary>
public sealed class PathBuilder
{
    // Largest distance a flattened curve may stray from the true one, in pixels.
    private const float Tolerance = 0.2f;

    private readonly List<PathContour> _contours = [];
    private readonly Matrix3x2 _transform;
    private readonly float _scale;
    private PathContour? _current;

    public PathBuilder()
        : this(Matrix3x2.Identity)
    {
    }

    /// <summary>A builder whose points are given in a design space mapped to pixels by the transform.</summary>
    public PathBuilder(Matrix3x2 transform)
    {
        _transform = transform;
        _scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
    }

    internal IReadOnlyList<PathContour> Contours => _contours;

    public bool IsEmpty => _contours.TrueForAll(c => c.Points.Count < 3);

    public PathBuilder MoveTo(float x, float y, bool hole = false)
    {
        _current = new PathContour(hole);
        _contours.Add(_current);
        _current.Points.Add(Map(new Vector2(x, y)));
        return this;
    }

    public PathBuilder LineTo(float x, float y)
    {
        Current.Points.Add(Map(new Vector2(x, y)));
        return this;
    }

    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        var points = Current.Points;
        var p0 = points[^1];
        var p1 = Map(new Vector2(cx, cy));
        var p2 = Map(new Vector2(x, y));
        var n = Segments(MathF.Sqrt((p0 - 2 * p1 + p2).Length() / (4f * Tolerance)));
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            points.Add(u * u * p0 + 2 * u * t * p1 + t * t * p2);
        }

        return this;
    }

    public PathBuilder CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var points = Current.Points;
        var p0 = points[^1];
        var p1 = Map(new Vector2(c1x, c1y));
        var p2 = Map(new Vector2(c2x, c2y));
        var p3 = Map(new Vector2(x, y));
        var bend = MathF.Max((p0 - 2 * p1 + p2).Length(), (p1 - 2 * p2 + p3).Length());
        var n = Segments(MathF.Sqrt(3f * bend / (4f * Tolerance)));
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            points.Add(u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3);
        }

        return this;
    }

    /// <summary>Continues the outline along a circular arc (angles in radians, y down, so positive turns clockwise on screen).</summary>
    public PathBuilder ArcTo(float cx, float cy, float radius, float startAngle, float endAngle)
    {
        var points = Current.Points;
        var n = ArcSegments(radius * _scale, MathF.Abs(endAngle - startAngle));
        for (var i = 0; i <= n; i++)
        {
            var a = startAngle + (endAngle - startAngle) * i / n;
            points.Add(Map(new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a))));
        }

        return this;
    }

    /// <summary>Starts a new outline with an arc (see <see cref="ArcTo"/>).</summary>
    public PathBuilder MoveToArc(float cx, float cy, float radius, float startAngle, float endAngle, bool hole = false)
    {
        MoveTo(cx + radius * MathF.Cos(startAngle), cy + radius * MathF.Sin(startAngle), hole);
        return ArcTo(cx, cy, radius, startAngle, endAngle);
    }

    public PathBuilder AddPolygon(ReadOnlySpan<Vector2> points, bool hole = false)
    {
        if (points.Length == 0)
            return this;
        MoveTo(points[0].X, points[0].Y, hole);
        for (var i = 1; i < points.Length; i++)
            LineTo(points[i].X, points[i].Y);
        return this;
    }

    public PathBuilder AddCircle(float cx, float cy, float radius, bool hole = false) =>
        AddEllipse(cx, cy, radius, radius, 0f, hole);

    /// <summary>An ellipse with radii rx, ry, its x axis turned by rotation (radians).</summary>
    public PathBuilder AddEllipse(float cx, float cy, float rx, float ry, float rotation = 0f, bool hole = false)
    {
        var n = ArcSegments(MathF.Max(rx, ry) * _scale, MathF.Tau);
        var (sin, cos) = MathF.SinCos(rotation);
        _current = new PathContour(hole);
        _contours.Add(_current);
        for (var i = 0; i < n; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / n);
            var ex = rx * c;
            var ey = ry * s;
            _current.Points.Add(Map(new Vector2(cx + ex * cos - ey * sin, cy + ex * sin + ey * cos)));
        }

        return this;
    }

    public PathBuilder AddRoundedRect(float x, float y, float width, float height, CornerRadii radii, bool hole = false)
    {
        var limit = MathF.Min(width, height) / 2f;
        var tl = Math.Clamp(radii.TopLeft, 0f, limit);
        var tr = Math.Clamp(radii.TopRight, 0f, limit);
        var br = Math.Clamp(radii.BottomRight, 0f, limit);
        var bl = Math.Clamp(radii.BottomLeft, 0f, limit);
        MoveToArc(x + tl, y + tl, tl, MathF.PI, MathF.PI * 1.5f, hole);
        ArcTo(x + width - tr, y + tr, tr, MathF.PI * 1.5f, MathF.Tau);
        ArcTo(x + width - br, y + height - br, br, 0f, MathF.PI * 0.5f);
        return ArcTo(x + bl, y + height - bl, bl, MathF.PI * 0.5f, MathF.PI);
    }

    /// <summary>The filled outlines as a shape, limited to the clip (usually the canvas). Dispose it to recycle its buffer.</summary>
    public PolygonShape ToShape(PixelBounds clip) => new(_contours, clip);

    private PathContour Current => _current ?? throw new InvalidOperationException("Start an outline with MoveTo first.");

    private Vector2 Map(Vector2 p) => Vector2.Transform(p, _transform);

    private static int Segments(float estimate) => Math.Clamp((int)MathF.Ceiling(estimate), 1, 512);

    private static int ArcSegments(float pixelRadius, float angle)
    {
        if (pixelRadius <= Tolerance)
            return Math.Max(3, (int)MathF.Ceiling(angle / MathF.PI * 2f));
        var step = 2f * MathF.Acos(1f - Tolerance / pixelRadius);
        return Math.Clamp((int)MathF.Ceiling(angle / step), 3, 1024);
    }
}
