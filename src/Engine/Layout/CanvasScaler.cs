using System.Numerics;

namespace Engine;

/// <summary>
/// Maps the window to the canvas: a reference resolution (portrait 1080 x 1920) and how much the
/// canvas follows the window's height (1, the default) or width (0), blended logarithmically.
/// </summary>
public sealed class CanvasScaler
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 = match width, 1 = match height.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen size.</summary>
    public float ScaleFactor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0)
            return 1f;
        var logW = MathF.Log2(screen.X / ReferenceResolution.X);
        var logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, logW + (logH - logW) * MatchWidthOrHeight);
    }

    public Vector2 CanvasSize(Vector2 screen) => screen.X <= 0 || screen.Y <= 0 ? ReferenceResolution : screen / ScaleFactor(screen);
}
