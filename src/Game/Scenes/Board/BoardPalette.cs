using Engine;

namespace VeltraneLab;

/// <summary>Fixed colours of the board's templates (the theme supplies all the others at run time).</summary>
internal static class BoardPalette
{
    public static readonly Color CoinLight = Color.FromHex("#FFE27A");
    public static readonly Color CoinFace = Color.FromHex("#FFC233");
    public static readonly Color CoinEdge = Color.FromHex("#F29A1F");
    public static readonly Color WhiteGlow = new(1f, 1f, 1f, 0.65f);
}
