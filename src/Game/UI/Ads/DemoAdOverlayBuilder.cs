/*
 * Builds the node tree of the demo advert and hands the parts that change to the DemoAdOverlay.
 * Build runs once per overlay, since each call adds another banner and advert under its node. Both
 * start inactive; afterwards the overlay's Show, Hide and Update switch them and fill in texts,
 * progress and banner height.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>The demo ad network's overlay: the advert over the whole window and the banner strip at its bottom.</summary>
public static class DemoAdOverlayBuilder
{
    private static readonly Color Night = Color.FromHex("#2B2352");
    private static readonly Color Dusk = Color.FromHex("#7A6FA8");

    public static void Build(DemoAdOverlay overlay)
    {
        var root = overlay.Node.Stretch();

        // Anchored across the bottom edge with its pivot there, so it grows upwards. No height is
        // set here: the overlay's Update writes SizeDelta each frame from the banner height
        // divided by the scale factor.
        var banner = root.AddChild("Banner");
        banner.AnchorMin = new Vector2(0f, 0f);
        banner.AnchorMax = new Vector2(1f, 0f);
        banner.Pivot = new Vector2(0.5f, 0f);
        banner.AddComponent(new Image { Color = Color.FromHex("#F3F3F9") });
        var bannerEdge = banner.AddChild("Edge");
        bannerEdge.AnchorMin = new Vector2(0f, 1f);
        bannerEdge.AnchorMax = new Vector2(1f, 1f);
        bannerEdge.SizeDelta = new Vector2(0f, 6f);
        bannerEdge.AddComponent(new Image { Color = UiPalette.Coin, RaycastTarget = false });
        var bannerText = UiKit.Text(banner, "Label", "Demo advert · banner", 40f, UiPalette.MutedText);
        bannerText.Node.Stretch();
        // The strip's height varies with the window scale, so the label shrinks from 40 down to 16
        // to fit.
        bannerText.AutoSize = true;
        bannerText.MaxFontSize = 40f;
        bannerText.MinFontSize = 16f;
        banner.SetActive(false);
        overlay.Banner = banner;

        // Added after the banner, so that it lies above it as the later sibling. Its background
        // image keeps its raycast setting, unlike the decorative images, to catch pointers over
        // the whole window.
        var advert = root.AddChild("Advert").Stretch();
        advert.AddComponent(new Image { Color = Night });
        advert.AddComponent(new GradientEffect { StartColor = Dusk, EndColor = Night });
        var column = advert.AddChild("Column").Stretch();
        column.AddComponent<PortraitFrame>();

        var title = UiKit.Title(column, "Title", "Demo advert", 120f, Color.White, UiPalette.Dim.WithAlpha(0.5f), UiPalette.Coin);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.AnchoredPosition = new Vector2(0f, -420f);

        // Left empty here; the overlay's Show writes the advert kind.
        var kind = UiKit.Text(column, "Kind", string.Empty, 56f, UiPalette.CoinLight);
        kind.Node.AnchorMin = kind.Node.AnchorMax = new Vector2(0.5f, 1f);
        kind.Node.AnchoredPosition = new Vector2(0f, -560f);
        overlay.KindText = kind;

        var coin = UiKit.Coin(column, "Coin", 300f);
        coin.AnchoredPosition = new Vector2(0f, 120f);

        var note = UiKit.Text(column, "Note", "A stand-in of our own: no real adverts are shown.", 40f, Color.White.WithAlpha(0.8f));
        note.Node.SizeDelta = new Vector2(900f, 120f);
        note.Node.AnchoredPosition = new Vector2(0f, -160f);
        note.WordWrap = true;
        note.AutoSize = true;
        note.MaxFontSize = 40f;
        note.MinFontSize = 24f;

        var track = column.AddChild("ProgressTrack");
        track.SizeDelta = new Vector2(760f, 28f);
        track.AnchoredPosition = new Vector2(0f, -300f);
        track.AddComponent(new Image { Color = Color.White.WithAlpha(0.2f), CornerRadius = 14f, RaycastTarget = false });
        var fill = track.AddChild("Fill").Stretch();
        // Refresh sets the fill to 1 - left / duration: with 2 of 5 seconds left it is 0.6.
        overlay.Progress = fill.AddComponent(new Image { Color = UiPalette.Coin, CornerRadius = 14f, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false });

        // Refresh rounds the seconds up, so 2.3 left reads "Ends in 3".
        var countdown = UiKit.Text(column, "Countdown", string.Empty, 52f, Color.White);
        countdown.Node.AnchoredPosition = new Vector2(0f, -380f);
        overlay.CountdownText = countdown;

        var skip = UiKit.RaisedButton(column, "SkipButton", new Vector2(360f, 136f), RaisedColors.White, "Skip", 52f);
        skip.Node.AnchorMin = skip.Node.AnchorMax = new Vector2(0.5f, 0f);
        skip.Node.AnchoredPosition = new Vector2(0f, 220f);
        skip.Clicked += overlay.OnSkip;
        overlay.SkipButton = skip;

        // Must start inactive: IsShowing reads this node's active flag, and while it is true the
        // overlay swallows keys, text and Back.
        advert.SetActive(false);
        overlay.Advert = advert;
    }
}
