namespace Engine;

/// <summary>
/// Tints a button multiplies into its target graphic's base colour per state, and how long the
/// change from one to the next takes (unscaled seconds; 0 = at once).
/// </summary>
public readonly record struct ButtonColors(Color Normal, Color Hovered, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    /// <summary>White at rest, slightly darker under the mouse, darker held, half transparent when disabled.</summary>
    public static readonly ButtonColors Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(ButtonState state) => state switch
    {
        ButtonState.Hovered => Hovered,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };
}
