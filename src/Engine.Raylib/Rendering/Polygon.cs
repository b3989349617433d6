using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Convex polygon helpers: rounded-rectangle outlines, half-plane clipping and fans.</summary>
internal static class Polygon
{
    /// <summary>Pixels of chord error allowed when an arc is cut into segments.</summary>
    private const float ArcTolerance = 0.25f;

    /// <summary>
    /// Radii that fit the rectangle: negative ones become 0 and all shrink together when two corners
    /// of one side would overlap, so the shape keeps its proportions.
    /// </summary>
    public static Vector4 FitRadii(Rect rect, Vector4 radii)
    {
        radii = Vector4.Max(radii, Vector4.Zero);
        float tl = radii.X, tr = radii.Y, br = radii.Z, bl = radii.W;
        var f = 1f;
        f = Shrink(f, rect.Width, tl + tr);
        f = Shrink(f, rect.Width, bl + br);
        f = Shrink(f, rect.Height, tl + bl);
        f = Shrink(f, rect.Height, tr + br);
        return radii * f;
    }

    /// <summary>Segments for a quarter arc of a radius drawn at a pixel scale.</summary>
    public static int ArcSegments(float radius, float pixelsPerUnit)
    {
        var px = radius * pixelsPerUnit;
        if (px < 0.5f)
            return 0;
        var step = 2 * MathF.Acos(MathF.Max(0f, 1 - ArcTolerance / px));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / MathF.Max(step, 1e-3f)), 1, 32);
    }

    /// <summary>
    /// The outline of a rounded rectangle, counter-clockwise (y up) from the bottom-left corner's arc.
    /// <paramref name="segments"/> gives each corner's segment count (bottom-left, bottom-right,
    /// top-right, top-left), so an inset outline can have the same number of points.
    /// </summary>
    public static void RoundedRect(Rect r, Vector4 radii, ReadOnlySpan<int> segments, List<Vector2> points)
    {
        points.Clear();
        float tl = radii.X, tr = radii.Y, br = radii.Z, bl = radii.W;
        Arc(points, new Vector2(r.X + bl, r.Y + bl), bl, 180, segments[0]);
        Arc(points, new Vector2(r.XMax - br, r.Y + br), br, 270, segments[1]);
        Arc(points, new Vector2(r.XMax - tr, r.YMax - tr), tr, 0, segments[2]);
        Arc(points, new Vector2(r.X + tl, r.YMax - tl), tl, 90, segments[3]);
    }

    /// <summary>Keeps the part of a convex polygon where dot(normal, p) ≥ offset (Sutherland–Hodgman).</summary>
    public static void Clip(List<Vector2> input, Vector2 normal, float offset, List<Vector2> output)
    {
        output.Clear();
        var n = input.Count;
        for (var i = 0; i < n; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % n];
            var da = Vector2.Dot(normal, a) - offset;
            var db = Vector2.Dot(normal, b) - offset;
            if (da >= 0)
                output.Add(a);
            if ((da >= 0) != (db >= 0))
                output.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
    }

    /// <summary>The mean of the points (inside a convex polygon).</summary>
    public static Vector2 Centroid(List<Vector2> points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points)
            sum += p;
        return points.Count > 0 ? sum / points.Count : sum;
    }

    private static void Arc(List<Vector2> points, Vector2 centre, float radius, float startDegrees, int segments)
    {
        if (segments <= 0)
        {
            points.Add(centre);
            return;
        }

        for (var i = 0; i <= segments; i++)
        {
            var a = (startDegrees + 90f * i / segments) * (MathF.PI / 180f);
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    private static float Shrink(float f, float side, float sum) => sum > side && sum > 0 ? MathF.Min(f, side / sum) : f;
}
