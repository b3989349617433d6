using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The board tile: a 200-unit rounded square (the board scales it to its cell size, so a 120 tile
/// keeps a radius of 24) with a glassy blank face, the raised accent square of a found tile with
/// its soft shadow, the letter in the game font and a gold coin in the upper right corner.
/// </summary>
public static class WordBoardCellTemplate
{
    /// <summary>Edge of the template tile in its own units.</summary>
    public const float Size = 200f;

    private const float Radius = 40f;

    /// <summary>A detached tile node to give the board as its cell template.</summary>
    public static WordBoardCell Create()
    {
        var tile = new Node("Tile") { SizeDelta = new Vector2(Size, Size) };
        var cell = tile.AddComponent<WordBoardCell>();

        var background = tile.AddChild("CellBackground").Stretch().AddComponent<TileFace>();
        background.CornerRadius = Radius;
        background.FaceLighten = 0f;
        background.HighlightAlpha = 0.18f;
        background.BorderAlpha = 0.6f;
        background.BorderWidth = 3f;

        var found = tile.AddChild("LetterBackground").Stretch().AddComponent<TileFace>();
        found.CornerRadius = Radius;
        found.Depth = 14f;
        found.FaceLighten = 0.28f;
        found.HighlightAlpha = 0.3f;
        found.BorderAlpha = 0.25f;
        found.BorderWidth = 3f;
        found.ShadowLayers = 10;
        found.ShadowOffset = 10f;
        found.ShadowSpread = 12f;
        found.RaycastTarget = false;
        found.Node.SetActive(false);

        // The letter sits on the face, above the edge.
        var letterNode = tile.AddChild("Letter").Stretch();
        letterNode.AnchoredPosition = new Vector2(0f, 7f);
        var letter = letterNode.AddComponent<Label>();
        letter.FontSize = 120f;
        letter.WordWrap = false;
        letter.HorizontalAlignment = HorizontalTextAlignment.Center;
        letter.VerticalAlignment = VerticalTextAlignment.Middle;
        letter.CapHeightCentering = true;
        letter.RaycastTarget = false;

        var coin = CreateCoin(tile);
        coin.SetActive(false);

        // The colour-blind palette's shape cue: a small tick in the corner of a found tile.
        var tick = tile.AddChild("FoundTick");
        tick.AnchorMin = tick.AnchorMax = Vector2.One;
        tick.Pivot = Vector2.One;
        tick.SizeDelta = new Vector2(44f, 44f);
        tick.AnchoredPosition = new Vector2(-4f, -4f);
        tick.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Check), PreserveAspect = true, RaycastTarget = false });
        tick.SetActive(false);

        cell.CellBackground = background;
        cell.LetterBackground = found;
        cell.LetterText = letter;
        cell.CoinObject = coin;
        cell.FoundTick = tick;
        return cell;
    }

    /// <summary>A gold coin drawn from circles: the darker rim, the face lighter at the top and a highlight.</summary>
    private static Node CreateCoin(Node tile)
    {
        var coin = tile.AddChild("Coin");
        coin.Anchor = new Vector2(1f, 1f);
        coin.Pivot = new Vector2(1f, 1f);
        coin.AnchoredPosition = new Vector2(-16f, -16f);
        coin.SizeDelta = new Vector2(60f, 60f);

        var rim = coin.AddComponent<Image>();
        rim.Color = BoardPalette.CoinEdge;
        rim.CornerRadius = 30f;
        rim.RaycastTarget = false;

        var face = Circle(coin, "Face", new Vector2(0f, 2f), 48f, Color.White);
        face.Node.AddComponent<GradientEffect>().SetColors(BoardPalette.CoinLight, BoardPalette.CoinFace);

        var inner = Circle(coin, "Inner", new Vector2(0f, 2f), 30f, BoardPalette.CoinEdge.WithAlpha(0.45f));
        inner.Outline = 3f;

        var shine = Circle(coin, "Shine", new Vector2(-9f, 13f), 12f, BoardPalette.WhiteGlow);
        shine.Node.SizeDelta = new Vector2(16f, 10f);
        shine.CornerRadius = 5f;
        return coin;
    }

    private static Image Circle(Node parent, string name, Vector2 position, float diameter, Color color)
    {
        var node = parent.AddChild(name);
        node.AnchoredPosition = position;
        node.SizeDelta = new Vector2(diameter, diameter);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = diameter / 2f;
        image.RaycastTarget = false;
        return image;
    }
}
