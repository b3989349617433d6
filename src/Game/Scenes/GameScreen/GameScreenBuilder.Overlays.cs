using System.Numerics;
using Engine;

namespace VeltraneLab;

// What shows over the play area now and then: the praise, the swipe tip and the target-hint overlay.
public static partial class GameScreenBuilder
{
    /// <summary>The praise terms, picked at random for each streak.</summary>
    public static readonly string[] PraiseTerms =
    [
        "praise/good", "praise/nice", "praise/great", "praise/awesome", "praise/amazing",
        "praise/excellent", "praise/fantastic", "praise/brilliant", "praise/superb", "praise/wonderful",
    ];

    private static PraiseControl BuildPraise(Node content)
    {
        var node = GameScreenLayout.At(content.AddChild("Praise"), GameScreenLayout.Width / 2f, GameScreenLayout.PraiseY);
        node.SizeDelta = new Vector2(560f, 150f);
        var group = node.AddComponent<AlphaGroup>();
        var gradient = GradientPill(node, 75f, 10f);
        var text = UiKit.Title(node, "Text", string.Empty, 84f);
        text.Node.Stretch();
        text.Node.SizeDelta = new Vector2(-60f, -10f);
        text.Node.AnchoredPosition = new Vector2(0f, 5f);
        var localize = text.Node.AddComponent<LocalizedLabel>();
        var praise = content.AddComponent(new PraiseControl
        {
            PraiseRt = node,
            PraiseCg = group,
            PraiseText = text.Label,
            PraiseLocalize = localize,
            BackgroundGradient = gradient,
        });
        praise.PraiseTerms.AddRange(PraiseTerms);
        node.SetActive(false);
        return praise;
    }

    private static SwipeTipControl BuildSwipeTip(Node content)
    {
        var node = GameScreenLayout.At(content.AddChild("SwipeTip"), GameScreenLayout.Width / 2f, GameScreenLayout.SwipeTipY);
        node.SizeDelta = new Vector2(880f, 96f);
        var group = node.AddComponent<AlphaGroup>();
        var gradient = GradientPill(node, 52f, 8f);
        var text = UiKit.Text(node, "Text", string.Empty, 40f, Color.White);
        text.Node.Stretch();
        text.Node.SizeDelta = new Vector2(-64f, -16f);
        text.Node.AnchoredPosition = new Vector2(0f, 4f);
        text.WordWrap = true;
        text.AutoSize = true;
        text.MaxFontSize = 40f;
        text.MinFontSize = 24f;
        TermText.Bind(text, "game/swipetip");
        var tip = node.AddComponent(new SwipeTipControl { CanvasGroup = group, BackgroundGradient = gradient });
        node.SetActive(false);
        return tip;
    }

    /// <summary>
    /// A raised pill filling <paramref name="node"/> whose face is the returned gradient (the theme
    /// colours it): a soft shadow, a darker edge <paramref name="depth"/> below the face, a white
    /// highlight over the face's upper part and a thin white border.
    /// </summary>
    private static GradientEffect GradientPill(Node node, float radius, float depth)
    {
        var background = node.AddChild("Background").Stretch();
        background.AddComponent(new SoftShadow { CornerRadius = radius, Spread = 16f, Offset = new Vector2(0f, -12f) });
        var edge = background.AddChild("Edge").Stretch();
        edge.AddComponent(new Image { Color = new Color(0.16f, 0.1f, 0.3f, 0.28f), CornerRadius = radius, RaycastTarget = false });
        var face = background.AddChild("Face").Stretch();
        face.SizeDelta = new Vector2(0f, -depth);
        face.AnchoredPosition = new Vector2(0f, depth / 2f);
        face.AddComponent(new Image { CornerRadius = radius, RaycastTarget = false });
        var gradient = face.AddComponent<GradientEffect>();
        var highlight = face.AddChild("Highlight");
        highlight.AnchorMin = new Vector2(0f, 0.55f);
        highlight.AnchorMax = Vector2.One;
        highlight.SizeDelta = new Vector2(-2f * radius * 0.3f, -8f);
        highlight.AnchoredPosition = new Vector2(0f, -4f);
        highlight.AddComponent(new Image { CornerRadius = radius * 0.6f, RaycastTarget = false });
        highlight.AddComponent(new GradientEffect { StartColor = Color.White.WithAlpha(0.35f), EndColor = Color.White.WithAlpha(0f) });
        face.AddChild("Border").Stretch().AddComponent(new Image { Color = Color.White.WithAlpha(0.3f), CornerRadius = radius, Outline = 3f, RaycastTarget = false });
        return gradient;
    }

    /// <summary>
    /// The dark overlay of the target-hint mode (the UI controller lifts the board and the target
    /// button onto it) with its prompt at the top and a cancel button where the banner usually is.
    /// </summary>
    private static void BuildTargetHintOverlay(Node screenNode, ScreenRef screen)
    {
        var overlay = TargetHintOverlayBuilder.Build(screenNode);
        var prompt = UiKit.Text(overlay, "Prompt", string.Empty, 52f, Color.White);
        GameScreenLayout.At(prompt.Node, GameScreenLayout.Width / 2f, 200f);
        prompt.Node.SizeDelta = new Vector2(960f, 90f);
        prompt.AutoSize = true;
        prompt.MaxFontSize = 52f;
        prompt.MinFontSize = 30f;
        TermText.Bind(prompt, "game/targethintprompt");

        var cancel = UiKit.RaisedButton(overlay, "CancelButton", new Vector2(400f, 120f), RaisedColors.White, string.Empty, 48f);
        GameScreenLayout.At(cancel.Node, GameScreenLayout.Width / 2f, GameScreenLayout.BannerY);
        TermText.Bind(cancel.Node.Find("Face/Label")!.GetComponent<Label>()!, "game/canceltargethint");
        cancel.TapSound = null;
        cancel.Clicked += screen.Call(s => s.OnCancelTargetHint());
    }
}
