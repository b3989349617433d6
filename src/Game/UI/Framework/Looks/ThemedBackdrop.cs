using Engine;

namespace VeltraneLab;

/// <summary>
/// A screen's backdrop in the current theme: the theme's background picture once it is painted,
/// else the theme's common gradient.
/// </summary>
public sealed class ThemedBackdrop : ThemedControl
{
    protected override void ApplyCurrentThemeInner(Theme theme)
    {
        var image = Node.GetComponent<Image>();
        if (image == null)
            return;
        var picture = theme.BackgroundSprite?.Texture;
        image.Picture = picture;
        var gradient = Node.GetOrAddComponent<GradientEffect>();
        gradient.Enabled = picture == null;
        gradient.SetColors(theme.CommonGradient.StartColor, theme.CommonGradient.EndColor);
    }
}
