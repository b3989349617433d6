using System.Numerics;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// Builds the first level's guidance on the game screen, drawn over everything else of the screen:
/// the dark overlay, the holder of the connecting lines, the finger (a drawn hand with a soft
/// shadow, its fingertip on the letter), the tip bubble (a raised white pill under the top bar) and
/// a small Skip button in the lower right corner. Also marks the hint and bonus-words buttons with
/// the ring the showcase popup shows around them.
/// </summary>
public static class TutorialControlBuilder
{
    /// <summary>Where the tip bubble's centre sits (mockup units, y down): between the top bar and the board.</summary>
    public static readonly Vector2 TipCentre = new(540f, 212f);

    /// <summary>Where the Skip button's centre sits (mockup units, y down).</summary>
    public static readonly Vector2 SkipCentre = new(964f, 1852f);

    private const float LineWidth = 22f;

    /// <summary>Builds the control as the last child of the screen's node and gives it the screen's board, wheel and banner.</summary>
    public static TutorialControl Build(GameScreen screen)
    {
        var node = screen.Node.AddChild("TutorialControl").Stretch();
        // While guiding, keys reach the lifted wheel and nothing under the overlay.
        node.AddComponent<KeyboardLayer>();
        var overlay = node.AddChild("Overlay").Stretch();
        overlay.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(0.72f) });
        var group = overlay.AddComponent<AlphaGroup>();

        var lines = node.AddChild("Lines").Stretch();
        var line = lines.AddChild("LineTemplate");
        line.AnchorMin = line.AnchorMax = new Vector2(0.5f, 0.5f);
        line.Pivot = new Vector2(0f, 0.5f);
        line.SizeDelta = new Vector2(0f, LineWidth);
        line.AddComponent(new Image { Color = BoardTheme.Current.AccentColor.WithAlpha(0.9f), CornerRadius = LineWidth / 2f, RaycastTarget = false });

        var finger = BuildFinger(node);
        var tipCenter = GameScreenLayout.At(node.AddChild("TutorialTipCenter"), TipCentre.X, TipCentre.Y);
        var (tipPanel, tipText) = BuildTip(node);

        var control = new TutorialControl
        {
            WordBoard = screen.WordBoard,
            LetterWheel = screen.LetterWheel,
            SelectedLetters = screen.SelectedLetters,
            OverlayCg = group,
            FingerRt = finger,
            LineTemplate = line,
            LinesContainer = lines,
            TipPanel = tipPanel,
            TipText = tipText,
            TutorialTipCenter = tipCenter,
        };

        var skip = UiKit.RaisedButton(node, "SkipButton", new Vector2(176f, 80f), RaisedColors.White, string.Empty, 36f);
        GameScreenLayout.At(skip.Node, SkipCentre.X, SkipCentre.Y);
        TermText.Bind(skip.Node.Find("Face/Label")!.GetComponent<Label>()!, "tutorial/skip");
        skip.Clicked += control.OnSkip;

        node.AddComponent(control);
        screen.TutorialControl = control;
        return control;
    }

    /// <summary>Gives every hint button and the bonus-words button a glowing ring, shown only while showcased.</summary>
    public static void AddShowcaseRings(GameScreen screen)
    {
        foreach (var button in screen.HintButtons)
            AddRing(button);
        if (screen.BonusWordsButton is { } bonus)
            AddRing(bonus);
    }

    private static void AddRing(ShowcasedControl control)
    {
        var size = Math.Max(control.Node.SizeDelta.X, control.Node.SizeDelta.Y);
        if (size <= 0f)
            size = GameScreenLayout.SideButtonSize;
        var ring = control.Node.AddChild("ShowcaseRing");
        ring.SetSiblingIndex(0);
        var outer = size + 44f;
        ring.SizeDelta = new Vector2(outer, outer);
        ring.AddComponent(new Image { Color = Color.White.WithAlpha(0.22f), CornerRadius = outer / 2f, RaycastTarget = false });
        var edge = ring.AddChild("Edge");
        edge.SizeDelta = new Vector2(size + 20f, size + 20f);
        edge.AddComponent(new Image { Color = UiPalette.CoinLight, CornerRadius = (size + 20f) / 2f, Outline = 7f, RaycastTarget = false });
        control.ShowcaseObject = ring;
    }

    // A white hand pointing up and a little to the left, its fingertip at the node's pivot, with a
    // soft shadow and a pale touch mark under the tip.
    private static Node BuildFinger(Node parent)
    {
        var finger = parent.AddChild("Finger");
        finger.SizeDelta = Vector2.Zero;
        var touch = finger.AddChild("Touch");
        touch.SizeDelta = new Vector2(88f, 88f);
        touch.AddComponent(new Image { Color = Color.White.WithAlpha(0.35f), CornerRadius = 44f, RaycastTarget = false });

        var hand = finger.AddChild("Hand");
        hand.LocalRotation = 24f;
        var shadow = hand.AddChild("Shadow");
        shadow.SizeDelta = new Vector2(110f, 200f);
        shadow.AnchoredPosition = new Vector2(14f, -130f);
        shadow.AddComponent(new SoftShadow { CornerRadius = 54f, Spread = 14f, Offset = new Vector2(12f, -14f), Opacity = 0.22f });
        Part(hand, "Palm", new Vector2(128f, 132f), new Vector2(14f, -160f), 52f);
        Part(hand, "Thumb", new Vector2(44f, 92f), new Vector2(-54f, -140f), 22f).LocalRotation = 28f;
        Part(hand, "Index", new Vector2(50f, 150f), new Vector2(0f, -66f), 25f);
        Part(hand, "Knuckles", new Vector2(96f, 56f), new Vector2(34f, -116f), 26f);
        return finger;
    }

    private static Node Part(Node hand, string name, Vector2 size, Vector2 position, float radius)
    {
        var part = hand.AddChild(name);
        part.SizeDelta = size;
        part.AnchoredPosition = position;
        part.AddComponent(new Image { Color = Color.White, CornerRadius = radius, RaycastTarget = false });
        var border = part.AddChild("Border").Stretch();
        border.AddComponent(new Image { Color = UiPalette.DarkText.WithAlpha(0.28f), CornerRadius = radius, Outline = 4f, RaycastTarget = false });
        return part;
    }

    private static (Node Panel, LocalizedLabel Text) BuildTip(Node parent)
    {
        var holder = parent.AddChild("TipPanel");
        holder.SizeDelta = new Vector2(940f, 120f);
        var panel = UiKit.Panel(holder, "Pill", new Vector2(940f, 120f), RaisedColors.White, 60f);
        var face = panel.Find("Face")!;
        var text = UiKit.Text(face, "Text", string.Empty, 46f, UiPalette.DarkText);
        text.Node.Stretch();
        text.Node.SizeDelta = new Vector2(-72f, -12f);
        text.RichText = true;
        text.AutoSize = true;
        text.MaxFontSize = 46f;
        text.MinFontSize = 26f;
        var localize = text.Node.AddComponent<LocalizedLabel>();
        return (holder, localize);
    }
}
