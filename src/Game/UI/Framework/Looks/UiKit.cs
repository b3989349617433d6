using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builders of the game's shared look, so every screen and popup looks alike. Raised shapes are a
/// darker edge with the gradient face sitting on top of it (<see cref="Depth"/> units shorter), a
/// white highlight over the face's upper third, a thin white border at low alpha, and a soft shadow.
/// Each builder returns the piece's component; its node is centred on the parent's centre until the
/// caller places it.
/// </summary>
public static partial class UiKit
{
    /// <summary>Height of the edge visible under a raised face.</summary>
    public const float Depth = 10f;

    // Copies of an outlined title's text around it; enough that the ring reads as one stroke.
    private const int OutlineCopies = 12;

    /// <summary>A raised button with a centred text (the PLAY button, the next-level button).</summary>
    public static UIButton RaisedButton(Node parent, string name, Vector2 size, RaisedColors colors, string text, float? fontSize = null)
    {
        var radius = Math.Min(size.Y * 0.32f, 64f);
        var (root, face) = Raised(parent, name, size, colors, radius, Depth);
        var label = Text(face, "Label", text, fontSize ?? Math.Min(72f, (size.Y - Depth) * 0.42f), colors.Text);
        label.Node.Stretch();
        label.Node.SizeDelta = new Vector2(-radius, 0f);
        label.AutoSize = true;
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = label.FontSize * 0.5f;
        return MakeButton(root, face);
    }

    /// <summary>A round white button with a stroke icon (back, close, plus); the node's pivot is the circle's centre.</summary>
    public static UIButton RoundIconButton(Node parent, string name, float diameter, Glyph glyph, RaisedColors? colors = null)
    {
        var look = colors ?? RaisedColors.White;
        var (button, face) = RoundButton(parent, name, diameter, look);
        var icon = face.AddChild("Icon");
        icon.Stretch();
        icon.SizeDelta = new Vector2(-diameter * 0.5f, -diameter * 0.5f);
        icon.AddComponent(new GlyphIcon { Glyph = glyph, Color = look.Text == UiPalette.DarkText ? IconTint : look.Text });
        return button;
    }

    /// <summary>A round white button showing a picture (an icon of the art library).</summary>
    public static UIButton RoundIconButton(Node parent, string name, float diameter, Texture? picture, RaisedColors? colors = null)
    {
        var (button, face) = RoundButton(parent, name, diameter, colors ?? RaisedColors.White);
        var icon = face.AddChild("Icon");
        icon.Stretch();
        icon.SizeDelta = new Vector2(-diameter * 0.42f, -diameter * 0.42f);
        icon.AddComponent(new Image { Picture = picture, PreserveAspect = true, RaycastTarget = false });
        return button;
    }

    /// <summary>
    /// A raised card (white unless <paramref name="colors"/> says otherwise). Content goes under its
    /// "Face" child, the card's surface.
    /// </summary>
    public static Node Panel(Node parent, string name, Vector2 size, RaisedColors? colors = null, float radius = 48f)
    {
        var (root, _) = Raised(parent, name, size, colors ?? RaisedColors.White, radius, 8f);
        return root;
    }

    /// <summary>
    /// A title: the text over a darker copy stepped downwards, with an outline ring of
    /// <paramref name="outline"/> between them when given; shrinks to fit its width.
    /// </summary>
    public static UiTitle Title(Node parent, string name, string text, float fontSize, Color? color = null, Color? shadowColor = null, Color? outline = null)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(900f, fontSize * 1.4f);
        var title = new UiTitle();
        var step = Math.Max(3f, fontSize * 0.08f);
        var shadow = TitleCopy(node, "Shadow", text, fontSize, shadowColor ?? UiPalette.DarkText.WithAlpha(0.35f), new Vector2(0f, -step * (outline == null ? 1f : 2f)));
        title.Copies.Add(shadow);
        if (outline is { } ring)
        {
            for (var i = 0; i < OutlineCopies; i++)
            {
                var angle = MathF.Tau * i / OutlineCopies;
                title.Copies.Add(TitleCopy(node, "Outline" + i, text, fontSize, ring, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step));
            }
        }

        title.Label = TitleCopy(node, "Text", text, fontSize, color ?? Color.White, Vector2.Zero);
        return node.AddComponent(title);
    }

    /// <summary>A single-line label centred in its node (size it or stretch it afterwards).</summary>
    public static Label Text(Node parent, string name, string text, float fontSize, Color color)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(800f, fontSize * 1.4f);
        return node.AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            WordWrap = false,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            CapHeightCentering = true,
            RaycastTarget = false,
        });
    }

    /// <summary>The coin balance pill (272 x 72): a coin, the amount and a green "+".</summary>
    public static CoinPill CoinPill(Node parent, string name)
    {
        var (root, face) = Raised(parent, name, new Vector2(272f, 72f), RaisedColors.White, 36f, 6f);
        var coin = Coin(face, "Coin", 56f);
        coin.AnchorMin = coin.AnchorMax = new Vector2(0f, 0.5f);
        coin.AnchoredPosition = new Vector2(36f, 0f);
        var amount = Text(face, "Amount", "0", 36f, UiPalette.DarkText);
        amount.Node.SizeDelta = new Vector2(136f, 60f);
        amount.Node.AnchoredPosition = new Vector2(-4f, 0f);
        amount.AutoSize = true;
        amount.MaxFontSize = 36f;
        amount.MinFontSize = 22f;
        var plus = RoundIconButton(face, "Plus", 52f, Glyph.Plus, RaisedColors.Green);
        plus.Node.AnchorMin = plus.Node.AnchorMax = new Vector2(1f, 0.5f);
        plus.Node.AnchoredPosition = new Vector2(-36f, 0f);
        return root.AddComponent(new CoinPill { AmountLabel = amount, PlusButton = plus });
    }

    /// <summary>A gold coin of circles: dark rim, gold body, light inner ring.</summary>
    public static Node Coin(Node parent, string name, float diameter)
    {
        var coin = parent.AddChild(name);
        coin.SizeDelta = new Vector2(diameter, diameter);
        coin.AddComponent(new Image { Color = UiPalette.CoinDark, CornerRadius = diameter / 2f, RaycastTarget = false });
        var body = Circle(coin, "Body", diameter * 0.84f, UiPalette.Coin);
        body.AnchoredPosition = new Vector2(0f, diameter * 0.04f);
        var ring = Circle(body, "Ring", diameter * 0.56f, UiPalette.CoinLight);
        ring.GetComponent<Image>()!.Outline = Math.Max(2f, diameter * 0.06f);
        return coin;
    }

    private static Label TitleCopy(Node parent, string name, string text, float fontSize, Color color, Vector2 offset)
    {
        var label = Text(parent, name, text, fontSize, color);
        label.Node.Stretch();
        label.Node.AnchoredPosition = offset;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = fontSize * 0.5f;
        return label;
    }
}
