using System.Numerics;

namespace Engine;

/// <summary>Geometry of rectangles with per-corner radii (top-left, top-right, bottom-right, bottom-left).</summary>
internal static class RoundedRect
{
    /// <summary>Whether a point lies inside the rounded shape; radii are limited to half the shorter side.</summary>
    public static bool Contains(Rect rect, Vector4 radii, Vector2 p)
    {
        if (!rect.Contains(p))
            return false;
        var limit = Math.Min(rect.Width, rect.Height) / 2f;
        return InsideCorner(p, new Vector2(rect.X, rect.YMax), new Vector2(1, -1), Math.Min(radii.X, limit))
            && InsideCorner(p, new Vector2(rect.XMax, rect.YMax), new Vector2(-1, -1), Math.Min(radii.Y, limit))
            && InsideCorner(p, new Vector2(rect.XMax, rect.Y), new Vector2(-1, 1), Math.Min(radii.Z, limit))
            && InsideCorner(p, new Vector2(rect.X, rect.Y), new Vector2(1, 1), Math.Min(radii.W, limit));
    }

    // inward points from the corner into the rectangle on both axes.
    private static bool InsideCorner(Vector2 p, Vector2 corner, Vector2 inward, float radius)
    {
        if (radius <= 0f)
            return true;
        var centre = corner + inward * radius;
        var d = (p - centre) * inward;
        // Only the square between the corner and the circle's centre is cut away.
        if (d.X >= 0f || d.Y >= 0f)
            return true;
        return (p - centre).LengthSquared() <= radius * radius;
    }
}
