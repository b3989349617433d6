namespace Engine.Raylib.Window;

/// <summary>The window's size and position to restore at the next start (windowed size even while full screen).</summary>
public sealed record WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    /// <summary>Larger than any screen; a saved size beyond it is not trusted.</summary>
    public const int MaxSide = 16384;

    public static WindowPlacement Default { get; } = new(DefaultWidth, DefaultHeight);

    /// <summary>The same placement with its size kept between the minimum and a sane maximum.</summary>
    public WindowPlacement Clamped() => this with
    {
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
        X = X is { } x ? Math.Clamp(x, -MaxSide, MaxSide) : null,
        Y = Y is { } y ? Math.Clamp(y, -MaxSide, MaxSide) : null,
    };
}
