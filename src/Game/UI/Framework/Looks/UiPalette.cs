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
}
