using Engine;

namespace VeltraneLab;

/// <summary>Colours and gradients shared by the themes and the screens.</summary>
public static class UIConstants
{
    public static readonly Color BlackTransparentBackground = new(0, 0, 0, 0.5f);

    public static readonly Color WhiteTransparentBackground = new(1, 1, 1, 0.6f);

    /// <summary>A new gradient on every read, so a theme may change its own copy.</summary>
    public static GradientInfo BlueGradient => new()
    {
        StartColor = new Color(0.26f, 0.52f, 0.92f, 1),
        EndColor = new Color(0.33f, 0.33f, 0.6f, 1),
    };

    /// <summary>A new gradient on every read, so a theme may change its own copy.</summary>
    public static GradientInfo GreenGradient => new()
    {
        StartColor = new Color(0.094f, 0.757f, 0.082f, 1),
        EndColor = new Color(0.09f, 0.757f, 0.494f, 1),
    };
}
