using Engine;

namespace VeltraneLab;

/// <summary>
/// The theme the board views draw with, and the colours they derive from it. Without a theme
/// controller (a view shown on its own) the default theme stands in.
/// </summary>
public static class BoardTheme
{
    private static readonly Theme Fallback = new();

    /// <summary>The theme controller's current theme, or the default theme when there is no controller.</summary>
    public static Theme Current => ThemeController.Exists() ? ThemeController.Instance!.CurrentTheme : Fallback;

    /// <summary>
    /// The theme's dark colour that shadows are tinted with: the darkest of its normal text colours
    /// and the end of its common gradient, so a shadow is never black.
    /// </summary>
    public static Color ShadowTint(Theme theme, float alpha = 0.3f)
    {
        var darkest = theme.CellNormalTextColor;
        foreach (var candidate in (ReadOnlySpan<Color>)[theme.LetterWheelNormalTextColor, theme.CommonGradient.EndColor])
        {
            if (Luminance(candidate) < Luminance(darkest))
                darkest = candidate;
        }

        return darkest with { A = alpha };
    }

    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
