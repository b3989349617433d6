using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Draws an icon in a 100 x 100 design space (y down) onto a square canvas of any size, so every icon
/// is written once and stays crisp at every size.
/// </summary>
internal sealed class IconPen(PixelCanvas canvas) : IDisposable
{
    private readonly List<PolygonShape> _shapes = [];

    public PixelCanvas Canvas { get; } = canvas;

    /// <summary>Pixels per design unit.</summary>
    public float S { get; } = canvas.Width / 100f;

    public static Color Hex(string hex) => Color.FromHex(hex);

    public Vector2 P(float x, float y) => new(x * S, y * S);

    /// <summary>A path in design units.</summary>
    public PathBuilder Path() => new(Matrix3x2.CreateScale(S));

    public CoverageShape Shape(PathBuilder path)
    {
        var shape = path.ToShape(Canvas.Bounds);
        _shapes.Add(shape);
        return shape;
    }

    public CoverageShape Circle(float cx, float cy, float r) => new CircleShape(cx * S, cy * S, r * S);

    public CoverageShape Box(float x, float y, float w, float h, float radius) => Box(x, y, w, h, CornerRadii.All(radius));

    public CoverageShape Box(float x, float y, float w, float h, CornerRadii r) =>
        new RoundedRectShape(x * S, y * S, w * S, h * S, new CornerRadii(r.TopLeft * S, r.TopRight * S, r.BottomRight * S, r.BottomLeft * S));

    /// <summary>A round-capped line through the points (x0, y0, x1, y1, ...).</summary>
    public CoverageShape Line(float width, params ReadOnlySpan<float> xy) => Line(width, false, xy);

    public CoverageShape Line(float width, bool closed, params ReadOnlySpan<float> xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = P(xy[i * 2], xy[i * 2 + 1]);
        return new StrokeShape(points, width * S, closed);
    }

    /// <summary>An arc of a circle as a round-capped line (angles in degrees, 0 = right, clockwise on screen).</summary>
    public CoverageShape Arc(float cx, float cy, float r, float fromDegrees, float toDegrees, float width)
    {
        var steps = Math.Max(8, (int)(MathF.Abs(toDegrees - fromDegrees) / 4f));
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = P(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return new StrokeShape(points, width * S);
    }

    /// <summary>A polygon with its corners rounded by `round` design units (it grows by that much).</summary>
    public CoverageShape Rounded(PathBuilder polygon, float round, params ReadOnlySpan<float> xy) =>
        Shape(polygon).Union(Line(round * 2f, true, xy));

    /// <summary>Corners of a star (x, y pairs) with its first point straight up.</summary>
    public static float[] StarPoints(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var a = -MathF.PI / 2f + MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }

        return xy;
    }

    /// <summary>A closed polygon through the points (x, y pairs), in design units.</summary>
    public PathBuilder Polygon(params ReadOnlySpan<float> xy)
    {
        var path = Path().MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            path.LineTo(xy[i], xy[i + 1]);
        return path;
    }

    /// <summary>A star with rounded points.</summary>
    public CoverageShape Star(float cx, float cy, float outer, float inner, float round)
    {
        var xy = StarPoints(cx, cy, outer, inner);
        return Rounded(Polygon(xy), round, xy);
    }

    public void Fill(CoverageShape shape, Paint paint, float opacity = 1f) => Canvas.Fill(shape, paint, opacity);

    public void Fill(PathBuilder path, Paint paint, float opacity = 1f) => Canvas.Fill(Shape(path), paint, opacity);

    /// <summary>A raised shape: the same shape `depth` units lower in the edge colour, then the face over it.</summary>
    public void Raised(Func<float, CoverageShape> shapeAt, Paint face, Color edge, float depth)
    {
        Fill(shapeAt(depth), edge);
        Fill(shapeAt(0f), face);
    }

    public Paint Vertical(float top, float bottom, params ReadOnlySpan<Color> colors) => Paint.Vertical(top * S, bottom * S, colors);

    public Paint Linear(float x0, float y0, float x1, float y1, params ReadOnlySpan<GradientStop> stops) => Paint.Linear(P(x0, y0), P(x1, y1), stops);

    /// <summary>A soft glow of the colour around (cx, cy), gone at radius r.</summary>
    public void Glow(float cx, float cy, float r, Color color) =>
        Fill(Circle(cx, cy, r), Paint.Radial(P(cx, cy), r * S, ArtMath.GlowStops(color)));

    /// <summary>A white shine: the shape's upper part washed with white, fading out downwards.</summary>
    public void Shine(CoverageShape shape, float top, float bottom, float strength = 0.45f) =>
        Fill(shape, Vertical(top, bottom, Color.White.WithAlpha(strength), Color.White.WithAlpha(0f)));

    public void Dispose()
    {
        foreach (var shape in _shapes)
            shape.Dispose();
        _shapes.Clear();
    }
}
