using Engine;

namespace VeltraneLab;

/// <summary>The fixed colours of the UI kit (the themes bring their own on top).</summary>
public static class UiPalette
{
    /// <summary>Dark text and the default tint of soft shadows.</summary>
    public static readonly Color DarkText = Color.FromHex("#3A2F5B");

    /// <summary>Secondary text on white cards.</summary>
    public static readonly Color MutedText = Color.FromHex("#8A84A3");

    public static readonly Color White = Color.White;

    /// <summary>The dimming layer behind popups (its alpha is the popup's).</summary>
    public static readonly Color Dim = Color.FromHex("#1E1838");

    public static readonly Color CoinLight = Color.FromHex("#FFE27A");

    public static readonly Color Coin = Color.FromHex("#FFC233");

    public static readonly Color CoinDark = Color.FromHex("#F29A1F");

    /// <summary>Badges and stock bubbles.</summary>
    public static readonly Color Red = Color.FromHex("#F2475A");

    /// <summary>Green text on white ("Ready!", "Complete!").</summary>
    public static readonly Color GreenText = Color.FromHex("#3BB14F");

    /// <summary>
    /// The theme's dark colour for soft shadows: the darkest of its text, wheel, tip and gradient
    /// colours, so shadows take the theme's hue instead of black.
    /// </summary>
    public static Color ShadowTint(Theme theme)
    {
        Color[] candidates =
        [
            theme.CellNormalTextColor, theme.LetterWheelNormalTextColor, theme.SwipeTipGradient.EndColor, theme.CommonGradient.EndColor,
        ];
        var darkest = DarkText;
        var darkestLuminance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var luminance = 0.2126f * candidate.R + 0.7152f * candidate.G + 0.0722f * candidate.B;
            if (luminance < darkestLuminance)
            {
                darkest = candidate;
                darkestLuminance = luminance;
            }
        }

        return darkest.WithAlpha(1f);
    }
}
