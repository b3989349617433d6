using System.Numerics;

namespace Engine.Raylib.Window;

/// <summary>
/// Where the canvas sits in the window. A window wider than the canvas's shape is filled whole (the
/// canvas grows wider: screens keep a portrait column in its middle, the game screen reflows, the
/// backgrounds cover it); a taller one gets the largest rectangle of the canvas's shape that fits,
/// centred on whole pixels, and the rest of the window shows the background.
/// </summary>
public readonly record struct Viewport(Vector2 Window, Vector2 Offset, Vector2 Size)
{
    /// <summary>Pixels per canvas unit for a canvas of the given height.</summary>
    public float ScaleFor(float canvasHeight) => canvasHeight > 0 ? Size.Y / canvasHeight : 1f;

    /// <summary>Fits a canvas of the reference shape into a window.</summary>
    public static Viewport Fit(Vector2 window, Vector2 reference)
    {
        if (window.X <= 0 || window.Y <= 0 || reference.X <= 0 || reference.Y <= 0)
            return new Viewport(window, Vector2.Zero, Vector2.Max(window, Vector2.One));
        if (window.X * reference.Y >= window.Y * reference.X)
            return new Viewport(window, Vector2.Zero, window);
        var scale = MathF.Min(window.X / reference.X, window.Y / reference.Y);
        var size = reference * scale;
        var offset = new Vector2(MathF.Floor((window.X - size.X) / 2), MathF.Floor((window.Y - size.Y) / 2));
        return new Viewport(window, offset, size);
    }

    /// <summary>Window pixels relative to the canvas's top-left corner (what the world converts to canvas units).</summary>
    public Vector2 ToViewport(Vector2 windowPixel) => windowPixel - Offset;
}
