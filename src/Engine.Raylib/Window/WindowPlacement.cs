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

    /// <summary>
    /// The same placement with a size no larger than the monitor (a saved size beyond the screen
    /// would give a huge, slow window that is saved again). An unknown monitor (a side of 0 or
    /// less) leaves it as it is.
    /// </summary>
    public WindowPlacement FitTo(int monitorWidth, int monitorHeight)
    {
        var clamped = Clamped();
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return clamped;
        return clamped with
        {
            Width = Math.Min(clamped.Width, Math.Max(MinWidth, monitorWidth)),
            Height = Math.Min(clamped.Height, Math.Max(MinHeight, monitorHeight)),
        };
    }

    /// <summary>The largest side a window is first opened with, before the monitor is known.</summary>
    public const int FirstOpenMaxSide = 4096;

    /// <summary>The same placement with its size kept between the minimum and a sane maximum.</summary>
    public WindowPlacement Clamped() => this with
    {
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
        X = X is { } x ? Math.Clamp(x, -MaxSide, MaxSide) : null,
        Y = Y is { } y ? Math.Clamp(y, -MaxSide, MaxSide) : null,
    };
}
