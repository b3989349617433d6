using Engine;

namespace VeltraneLab;

/// <summary>
/// The theme the board views draw with, and the colours they derive from it. Without a theme
/// controller (a view shown on its own) the default theme stands in.
/// </summary>
public static class BoardTheme
{
    /// <summary>Found tiles and accents in the colour-blind palette: a blue told apart from every theme's scenery.</summary>
    public static readonly Color ColourBlindAccent = Color.FromHex("#0060A0");

    /// <summary>The trail and the selection in the colour-blind palette: an orange against the blue.</summary>
    public static readonly Color ColourBlindTrail = Color.FromHex("#E69F00");

    private static readonly Theme Fallback = new();
    private static (Theme Base, Theme Adjusted)? _colourBlind;

    /// <summary>
    /// The theme controller's current theme, or the default theme when there is no controller; with
    /// the colour-blind palette on, the same theme with the palette's accent.
    /// </summary>
    public static Theme Current
    {
        get
        {
            var theme = ThemeController.Exists() ? ThemeController.Instance!.CurrentTheme : Fallback;
            if (!ColourBlind)
                return theme;
            if (_colourBlind is not { } cached || !ReferenceEquals(cached.Base, theme))
                _colourBlind = cached = (theme, theme.WithAccent(ColourBlindAccent));
            return cached.Adjusted;
        }
    }

    /// <summary>Whether found tiles carry a shape cue as well as a colour.</summary>
    public static bool ShapeCues => ColourBlind;

    /// <summary>The selection trail's colour: the accent, or the palette's orange.</summary>
    public static Color TrailColor(Theme theme) => ColourBlind ? ColourBlindTrail : theme.AccentColor;

    private static bool ColourBlind => AccessibilityController.Exists() && AccessibilityController.Instance!.ColourBlindPalette;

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
