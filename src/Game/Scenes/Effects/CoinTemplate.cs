using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The flying coin of coin flights: a raised golden coin, or the art's coin picture when there is one.</summary>
public static class CoinTemplate
{
    /// <summary>Edge of the coin in canvas units.</summary>
    public const float Size = 84;

    private const float FaceInset = 7;
    private const float RingInset = 19;

    /// <summary>A detached coin template, centred on its pivot.</summary>
    /// <param name="picture">The coin picture to show instead of the drawn coin.</param>
    public static Node Create(Texture? picture = null)
    {
        var coin = new Node("AnimatedCoin") { SizeDelta = new Vector2(Size) };
        if (picture != null)
        {
            coin.AddComponent(new Image { Picture = picture, PreserveAspect = true, RaycastTarget = false });
            return coin;
        }

        // A darker rim below a gradient face raised a few units, a thin inner ring and a highlight.
        Disc(coin, "Rim", new Vector2(0, 0), Size, Color.FromHex("#F29A1F"));
        var face = Disc(coin, "Face", new Vector2(0, 3), Size - 2 * FaceInset, Color.White);
        face.Node.AddComponent(new GradientEffect { StartColor = Color.FromHex("#FFE27A"), EndColor = Color.FromHex("#FFC233") });
        var ring = Disc(coin, "Ring", new Vector2(0, 3), Size - 2 * RingInset, Color.FromHex("#F29A1F").WithAlpha(0.55f));
        ring.Outline = 4;
        var shine = Disc(coin, "Shine", new Vector2(-13, 18), 22, Color.White.WithAlpha(0.55f));
        shine.Node.LocalScale = new Vector3(1.3f, 0.8f, 1f);
        return coin;
    }

    private static Image Disc(Node coin, string name, Vector2 offset, float diameter, Color color)
    {
        var node = coin.AddChild(name);
        node.SizeDelta = new Vector2(diameter);
        node.AnchoredPosition = offset;
        return node.AddComponent(new Image { Color = color, CornerRadius = diameter / 2, RaycastTarget = false });
    }
}
