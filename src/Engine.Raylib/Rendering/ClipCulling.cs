using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Whether a shape can be skipped because the scissor clip would drop all of it.</summary>
internal static class ClipCulling
{
    /// <summary>
    /// True when <paramref name="local"/>, mapped to window pixels by <paramref name="toPixels"/> and
    /// grown by <paramref name="marginPixels"/> on every side (the soft edge reaches past the rectangle),
    /// has no pixel inside <paramref name="clip"/>. Rotated and mirrored rectangles are judged by their bounding box.
    /// </summary>
    public static bool IsOutside(Rect local, in Matrix3x2 toPixels, PixelRect clip, float marginPixels)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), toPixels);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), toPixels);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), toPixels);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), toPixels);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(marginPixels);
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(marginPixels);
        return max.X <= clip.X || min.X >= clip.X + clip.Width || max.Y <= clip.Y || min.Y >= clip.Y + clip.Height
            || clip.Width <= 0 || clip.Height <= 0;
    }
}
