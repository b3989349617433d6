using Engine;

namespace VeltraneLab;

/// <summary>Gives the gradient effect on the same node the current theme's panel gradient.</summary>
public sealed class GradientControl : ThemedControl
{
    /// <summary>The effect coloured; the node's own when not set.</summary>
    public GradientEffect? Gradient { get; set; }

    protected override void ApplyCurrentThemeInner(Theme theme)
    {
        var gradient = Gradient ?? Node.GetComponent<GradientEffect>();
        gradient?.SetColors(theme.CommonGradient.StartColor, theme.CommonGradient.EndColor);
    }
}
