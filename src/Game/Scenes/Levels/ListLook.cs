using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Shapes the list screens share: a raised face on a darker edge (with the highlight band over its
/// upper third), a lock drawn from two shapes, a label, and the top bar with its back button,
/// title and coin pill.
/// </summary>
public static class ListLook
{
    /// <summary>Lights the upper third of a face, fading out downwards.</summary>
    public static void Highlight(Node face, float radius, float inset = 8f)
    {
        var highlight = face.AddChild("Highlight");
        highlight.AnchorMin = new Vector2(0f, 0.62f);
        highlight.AnchorMax = Vector2.One;
        highlight.SizeDelta = new Vector2(-2f * inset, -inset);
        highlight.AnchoredPosition = new Vector2(0f, -inset / 2f);
        var top = Math.Max(0f, radius - inset);
        highlight.AddComponent(new Image { Radii = new Vector4(top, top, top * 0.4f, top * 0.4f), RaycastTarget = false });
        highlight.AddComponent(new GradientEffect { StartColor = Color.White.WithAlpha(0.38f), EndColor = Color.White.WithAlpha(0f) });
    }

    /// <summary>
    /// An edge and a face over it (<paramref name="depth"/> shorter, at the top), filling
    /// <paramref name="parent"/>; returns both images so their corners can be changed together.
    /// </summary>
    public static (Image Edge, Image Face, Node FaceNode) RaisedFill(Node parent, string name, Color top, Color bottom, Color edge, float radius, float depth)
    {
        var root = parent.AddChild(name).Stretch();
        var edgeImage = root.AddChild("Edge").Stretch().AddComponent(new Image { Color = edge, CornerRadius = radius, RaycastTarget = false });
        var face = root.AddChild("Face").Stretch();
        face.SizeDelta = new Vector2(0f, -depth);
        face.AnchoredPosition = new Vector2(0f, depth / 2f);
        var faceImage = face.AddComponent(new Image { CornerRadius = radius, RaycastTarget = false });
        face.AddComponent(new GradientEffect { StartColor = top, EndColor = bottom });
        Highlight(face, radius);
        return (edgeImage, faceImage, face);
    }

    /// <summary>A padlock of <paramref name="size"/>: a ring for the shackle, a rounded body over its lower half.</summary>
    public static Node Lock(Node parent, string name, float size, Color color)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(size, size);
        var shackle = node.AddChild("Shackle");
        shackle.AnchorMin = shackle.AnchorMax = new Vector2(0.5f, 1f);
        shackle.Pivot = new Vector2(0.5f, 1f);
        shackle.SizeDelta = new Vector2(size * 0.56f, size * 0.7f);
        shackle.AddComponent(new Image { Color = color, CornerRadius = size * 0.28f, Outline = Math.Max(2f, size * 0.12f), RaycastTarget = false });
        var body = node.AddChild("Body");
        body.AnchorMin = body.AnchorMax = new Vector2(0.5f, 0f);
        body.Pivot = new Vector2(0.5f, 0f);
        body.SizeDelta = new Vector2(size * 0.84f, size * 0.56f);
        body.AddComponent(new Image { Color = color, CornerRadius = size * 0.14f, RaycastTarget = false });
        var hole = body.AddChild("Keyhole");
        hole.SizeDelta = new Vector2(size * 0.14f, size * 0.2f);
        hole.AddComponent(new Image { Color = Color.Black.WithAlpha(0.18f), CornerRadius = size * 0.07f, RaycastTarget = false });
        return node;
    }

    /// <summary>A label aligned as asked, sized <paramref name="size"/>, shrinking to fit its width.</summary>
    public static Label Text(Node parent, string name, float fontSize, Color color, Vector2 size, HorizontalTextAlignment alignment = HorizontalTextAlignment.Center)
    {
        var label = UiKit.Text(parent, name, string.Empty, fontSize, color);
        label.Node.SizeDelta = size;
        label.HorizontalAlignment = alignment;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = fontSize * 0.5f;
        return label;
    }

    /// <summary>
    /// The top bar: the back button (which plays no sound of its own: the screen does), the title
    /// bound to <paramref name="titleTerm"/> and the coin pill at the right.
    /// </summary>
    public static (UIButton Back, CoinPill Coins) TopBar(Node screen, string titleTerm, Action back, Action addCoins)
    {
        var backButton = ScreenParts.BackButton(screen);
        backButton.TapSound = null;
        backButton.Clicked += back;
        var title = ScreenParts.TopTitle(screen, string.Empty);
        title.Node.SizeDelta = new Vector2(480f, 96f);
        title.Node.AddComponent<LocalizedLabel>().SetTerm(titleTerm);
        var coins = UiKit.CoinPill(screen, "CoinPill");
        coins.Node.AnchorMin = coins.Node.AnchorMax = new Vector2(1f, 1f);
        coins.Node.AnchoredPosition = new Vector2(-176f, -ScreenParts.TopBarY);
        coins.PlusButton!.TapSound = null;
        coins.PlusButton.Clicked += addCoins;
        return (backButton, coins);
    }

    /// <summary>
    /// The list area under the top bar: a masked viewport and a content node hanging from its top that
    /// stacks its children (centred, <paramref name="spacing"/> apart) and takes their height.
    /// </summary>
    public static (Node Content, VerticalLayout Layout) ListArea(Node screen, ScrollView scroll, float top, float spacing, Padding padding)
    {
        var node = scroll.Node;
        node.Stretch();
        node.SizeDelta = new Vector2(0f, -top);
        node.AnchoredPosition = new Vector2(0f, -top / 2f);
        var viewport = node.AddChild("Viewport").Stretch();
        viewport.AddComponent<Mask>();
        viewport.AddComponent<HitArea>();
        var content = viewport.AddChild("Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent(new VerticalLayout { Spacing = spacing, Padding = padding, ChildAlignment = ChildAlignment.UpperCenter });
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        scroll.Viewport = viewport;
        scroll.Content = content;
        return (content, layout);
    }
}
