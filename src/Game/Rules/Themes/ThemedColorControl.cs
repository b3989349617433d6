using Engine;

namespace VeltraneLab;

/// <summary>Tints the graphic on the same node with one colour of the current theme (the accent colour by default).</summary>
public sealed class ThemedColorControl : ThemedControl
{
    /// <summary>Which colour of the theme the graphic takes.</summary>
    public Func<Theme, Color> ColorOf { get; set; } = theme => theme.AccentColor;

    protected override void ApplyCurrentThemeInner(Theme theme)
    {
        if (Node.GetComponent<Graphic>() is { } graphic)
            graphic.Color = ColorOf(theme);
    }
}
