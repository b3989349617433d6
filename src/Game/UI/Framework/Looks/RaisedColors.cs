using Engine;

namespace VeltraneLab;

/// <summary>Colours of a raised shape: the face's gradient from top to bottom, the darker edge under it, and its text.</summary>
public readonly record struct RaisedColors(Color Top, Color Bottom, Color Edge, Color Text)
{
    /// <summary>The main call to action.</summary>
    public static readonly RaisedColors Green = new(Color.FromHex("#7BDE6A"), Color.FromHex("#3BB14F"), Color.FromHex("#2A8A3D"), Color.White);

    /// <summary>Accent buttons and tiles.</summary>
    public static readonly RaisedColors Coral = new(Color.FromHex("#FF9A6B"), Color.FromHex("#FF6F47"), Color.FromHex("#D9502F"), Color.White);

    /// <summary>Video and bonus buttons.</summary>
    public static readonly RaisedColors Purple = new(Color.FromHex("#A993FF"), Color.FromHex("#7D62F0"), Color.FromHex("#5B43C4"), Color.White);

    /// <summary>Round icon buttons, pills and cards.</summary>
    public static readonly RaisedColors White = new(Color.FromHex("#FFFFFF"), Color.FromHex("#F3F3F9"), Color.FromHex("#D5D6E6"), UiPalette.DarkText);
}
