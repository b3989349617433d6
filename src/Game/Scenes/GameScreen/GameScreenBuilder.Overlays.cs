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
        var background = node.AddChild("Background").Stretch();
        background.AddComponent(new TileFace
        {
            Color = Color.White,
            CornerRadius = 75f,
            Depth = 10f,
            FaceLighten = 0f,
            HighlightAlpha = 0.35f,
            ShadowLayers = 10,
            ShadowOffset = 12f,
            ShadowSpread = 14f,
            RaycastTarget = false,
        });
        var gradient = background.AddComponent<GradientEffect>();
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
        node.SizeDelta = new Vector2(640f, 104f);
        var group = node.AddComponent<AlphaGroup>();
        var background = node.AddChild("Background").Stretch();
        background.AddComponent(new TileFace { Color = Color.White, CornerRadius = 52f, Depth = 8f, FaceLighten = 0f, ShadowLayers = 8, RaycastTarget = false });
        var gradient = background.AddComponent<GradientEffect>();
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
    /// The dark overlay of the target-hint mode (the UI controller lifts the board and the target
    /// button onto it) with its prompt at the top and a cancel button where the banner usually is.
    /// </summary>
    private static void BuildTargetHintOverlay(Node screenNode, GameScreen screen)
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
        cancel.Clicked += screen.OnCancelTargetHint;
    }
}
