/*
 * Assembles the node tree of the level completed screen and hands the screen object references to
 * the parts it has to change later. Build creates the screen, then calls one helper per area; each
 * helper adds nodes under the parent it is given and, apart from the celebration, stores its alpha
 * groups, labels and moving nodes on the shared LevelCompletedScreen. Gauge and LeftLabel are the
 * small factories the cards use. The order of the calls is also the drawing order, since later
 * siblings lie over earlier ones. Nothing is kept here between calls, and button taps go straight
 * to the screen's own handlers.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the level completed screen in the look of its mockup: rays and confetti over the dimmed
/// theme backdrop, the big outlined title, the chapter card with its gauge and gift, the "+N" coin
/// pill, the theme card with the cover and its gauge, a daily puzzle's collected-coins card, the
/// next and shop buttons, the coin counter, and the full-screen new-theme overlay with Apply and Later.
/// </summary>
public static class LevelCompletedBuilder
{
    private static readonly Color GaugeTrack = Color.FromHex("#ECEAF4");
    private static readonly Color PillColor = Color.FromHex("#2E2452");

    /// <summary>
    /// The length sets the upper bound of the colour draw in BuildCelebration, so adding or
    /// removing a colour recolours the confetti but leaves the pieces where they are.
    /// </summary>
    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#FF7A50"), Color.FromHex("#FFC233"), Color.FromHex("#5CC46A"), Color.FromHex("#3E8FE6"), Color.FromHex("#9B7BEA"), Color.FromHex("#F2475A"),
    ];

    public static LevelCompletedScreen Build(Node parent)
    {
        var screen = ScreenParts.Create(parent, new LevelCompletedScreen { IsBackgroundVfxOn = true }, ScreenTransitionInfo.Fade(0.4f), ScreenTransitionInfo.Fade(0.3f));
        var node = screen.Node;
        // Added before the dim, so effects played in this holder lie under it and are darkened
        // together with the backdrop.
        screen.BackgroundVfxHolder = node.AddChild(MenuParts.BackgroundVfxHolder).Stretch();
        var dim = node.AddChild("Dim").Stretch();
        dim.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(0.5f), RaycastTarget = false });

        // One alpha group over the celebration, cards, buttons and coin counter lets them fade as
        // a whole. The overlay must stay outside this node, or it would fade along with them.
        var content = node.AddChild("Content").Stretch();
        screen.ContentCg = content.AddComponent(new AlphaGroup());
        BuildCelebration(content);

        var title = UiKit.Title(content, "Title", string.Empty, 150f, UiPalette.Coin, UiPalette.CoinDark, Color.White);
        // At places a node by distances from the top left of a 1080 by 1920 layout, so x 540 is
        // the middle. The rays and the glow use the same 540, 372 to stay centred behind the
        // title.
        MenuParts.At(title.Node, 540f, 372f).SizeDelta = new Vector2(980f, 210f);
        title.Node.AddComponent<LocalizedLabel>().SetTerm("levelcompleted/title");
        screen.LevelCompleteText = title.Node.AddComponent(new AlphaGroup());

        BuildChapterCard(content, screen);
        BuildCoinPill(content, screen);
        BuildThemeCard(content, screen);
        BuildCoinsCollected(content, screen);
        BuildButtons(content, screen);

        // The counter sits inside the content and so fades with it. Its add-coins action is the
        // same handler as the shop button's, so a change to OnAddCoins affects both.
        var coins = MenuParts.CoinCounter(content, screen.OnAddCoins);
        screen.CoinFlightTarget = coins.Node.Find("Coin");
        screen.CoinCounter = coins;

        // Built last and under the screen's root node, so it covers the content, coin counter
        // included.
        BuildOverlay(node, screen);
        return screen;
    }

    private static void BuildCelebration(Node content)
    {
        var rays = MenuParts.At(content.AddChild("Rays"), 540f, 372f);
        rays.SizeDelta = new Vector2(2600f, 2600f);
        rays.AddComponent(new SunburstRays { Color = Color.FromHex("#FFE9B0").WithAlpha(0.16f) });
        var glow = MenuParts.At(content.AddChild("Glow"), 540f, 372f);
        glow.SizeDelta = new Vector2(760f, 520f);
        // A radius of 260 is half the height of 520, which rounds both ends fully.
        glow.AddComponent(new Image { Color = Color.FromHex("#FFD98A").WithAlpha(0.16f), CornerRadius = 260f, RaycastTarget = false });

        // Confetti: the same pieces every time (a fixed seed), scattered over the top of the screen.
        var random = new Random(12);
        var confetti = content.AddChild("Confetti").Stretch();
        for (var i = 0; i < 34; i++)
        {
            // Each piece takes its draws in a fixed order: x, y, shape, rotation, colour. Adding,
            // removing or moving a draw changes this piece and the ones after it. NextSingle stays
            // below 1, so x runs from 40 up to 1040 and y from 80 up to 540.
            var piece = MenuParts.At(confetti.AddChild("Piece" + i), 40f + random.NextSingle() * 1000f, 80f + random.NextSingle() * 460f);
            // Next(3) gives 0, 1 or 2, so about one piece in three is round: 22 by 22 with radius
            // 11 is a circle. The rest are 12 by 32 strips whose radius of 6 rounds their ends.
            var round = random.Next(3) == 0;
            piece.SizeDelta = round ? new Vector2(22f, 22f) : new Vector2(12f, 32f);
            piece.LocalRotation = random.NextSingle() * 180f;
            piece.AddComponent(new Image { Color = ConfettiColors[random.Next(ConfettiColors.Length)], CornerRadius = round ? 11f : 6f, RaycastTarget = false });
        }
    }

    private static void BuildChapterCard(Node content, LevelCompletedScreen screen)
    {
        var card = UiKit.Panel(content, "ChapterPanel", new Vector2(920f, 288f));
        MenuParts.At(card, 540f, 712f);
        screen.ChapterRewardPanelCg = card.AddComponent(new AlphaGroup());
        // Relies on UiKit.Panel naming its inner node "Face". The exclamation mark only silences
        // the compiler, so renaming that child breaks the building of the screen, not the
        // compilation.
        var face = card.Find("Face")!;

        screen.ChapterTitle = LeftLabel(face, "Chapter", "levelcompleted/chapterformat", 48f, UiPalette.DarkText, new Vector2(560f, 64f), new Vector2(52f, 84f));
        // The screen receives the node here rather than the label, so it can handle the line as a
        // whole but has no direct handle on its term.
        screen.ChapterCompletedText = LeftLabel(face, "Completed", "levelcompleted/chaptercompleted", 32f, UiPalette.GreenText, new Vector2(560f, 44f), new Vector2(52f, 34f)).Node;

        var (fill, value) = Gauge(face, "Gauge", new Vector2(620f, 60f), new Vector2(-110f, -68f), RaisedColors.Green);
        screen.ChapterRewardGaugeProgressRt = fill;
        screen.ChapterRewardValueText = value;

        var gift = face.AddChild("Gift");
        gift.SizeDelta = new Vector2(180f, 180f);
        gift.AnchoredPosition = new Vector2(324f, 4f);
        var shine = gift.AddChild("Shine").Stretch();
        // On a stretched node SizeDelta is added to the parent's size, so the shine is 180 + 60 =
        // 240 across and its radius of 120 makes it a circle. It is added before the picture in
        // order to lie behind it.
        shine.SizeDelta = new Vector2(60f, 60f);
        screen.GiftShine = shine.AddComponent(new Image { Color = Color.FromHex("#FFE27A").WithAlpha(0.35f), CornerRadius = 120f, RaycastTarget = false });
        var picture = gift.AddChild("Image").Stretch();
        screen.GiftImage = picture.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Gift, 192), PreserveAspect = true, RaycastTarget = false });
        // The container is what the screen gets to move, so the shine and the picture travel
        // together.
        screen.GiftContainerRt = gift;
        // Has no image and draws nothing; only its position matters, 40 above the middle of the
        // face.
        var target = face.AddChild("GiftTarget");
        target.SizeDelta = new Vector2(10f, 10f);
        target.AnchoredPosition = new Vector2(0f, 40f);
        screen.GiftAnimationTargetRt = target;
    }

    private static void BuildCoinPill(Node content, LevelCompletedScreen screen)
    {
        var pill = MenuParts.At(content.AddChild("CoinPanel"), 540f, 944f);
        pill.SizeDelta = new Vector2(300f, 104f);
        pill.AddComponent(new SoftShadow { CornerRadius = 52f, Spread = 18f, Offset = new Vector2(0f, -8f) });
        pill.AddComponent(new Image { Color = PillColor, CornerRadius = 52f, RaycastTarget = false });
        var rim = pill.AddChild("Rim").Stretch();
        rim.AddComponent(new Image { Color = UiPalette.CoinDark.WithAlpha(0.7f), CornerRadius = 52f, Outline = 3f, RaycastTarget = false });
        var coin = pill.AddChild("Coin");
        coin.SizeDelta = new Vector2(84f, 84f);
        // Offsets count from the pill's centre. The coin covers -124 to -40 and the amount, 170
        // wide around 48, covers -37 to 133, so they stay 3 apart and inside the pill's half width
        // of 150. Widening either one needs the other moved.
        coin.AnchoredPosition = new Vector2(-82f, 0f);
        coin.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Coin, 128), PreserveAspect = true, RaycastTarget = false });
        var amount = UiKit.Text(pill, "Amount", "+0", 60f, UiPalette.CoinLight);
        amount.Node.SizeDelta = new Vector2(170f, 80f);
        amount.Node.AnchoredPosition = new Vector2(48f, 0f);
        amount.AutoSize = true;
        amount.MaxFontSize = 60f;
        amount.MinFontSize = 36f;
        screen.CoinPanelCg = pill.AddComponent(new AlphaGroup());
        screen.CoinsText = amount;
        screen.CoinIconRt = coin;
    }

    private static void BuildThemeCard(Node content, LevelCompletedScreen screen)
    {
        var card = UiKit.Panel(content, "ThemePanel", new Vector2(920f, 240f));
        MenuParts.At(card, 540f, 1162f);
        screen.ThemeRewardPanelCg = card.AddComponent(new AlphaGroup());
        var face = card.Find("Face")!;

        screen.NewThemeText = LeftLabel(face, "Name", "levelcompleted/newtheme", 46f, UiPalette.DarkText, new Vector2(440f, 64f), new Vector2(240f, 42f));
        var label = MenuParts.TermLabel(face, "Kind", "levelcompleted/themelabel", 26f, UiPalette.MutedText, new Vector2(180f, 40f), new Vector2(330f, 42f));
        label.Node.GetComponent<Label>()!.HorizontalAlignment = HorizontalTextAlignment.Right;
        // Shifted right to clear the cover: the track covers -214 to 406 around the centre of the
        // face, while the picture's frame ends at -336 + 84 = -252.
        var (fill, value) = Gauge(face, "Gauge", new Vector2(620f, 52f), new Vector2(96f, -44f), RaisedColors.Coral);
        screen.ThemeRewardGaugeProgressRt = fill;
        screen.ThemeRewardValueText = value;

        // A direct child of the card, so the overlay can borrow it and give it back.
        var container = card.AddChild("ThemeImage");
        container.SizeDelta = new Vector2(168f, 168f);
        container.AnchoredPosition = new Vector2(-336f, 4f);
        var frame = container.AddComponent(new Image { Color = Color.White, CornerRadius = 32f, RaycastTarget = false });
        frame.Color = Color.FromHex("#D5D6E6");
        var cover = container.AddChild("Cover").Stretch();
        // Four units of frame show on each side, and the cover's radius of 28 is the frame's 32
        // less those 4, which keeps the border even around the corners.
        cover.SizeDelta = new Vector2(-8f, -8f);
        screen.ThemeImage = cover.AddComponent(new Image { CornerRadius = 28f, RaycastTarget = false });
        screen.ThemeImageContainer = container;
    }

    private static void BuildCoinsCollected(Node content, LevelCompletedScreen screen)
    {
        var card = UiKit.Panel(content, "CoinsCollectedPanel", new Vector2(760f, 220f));
        // Shares its space with the chapter card: the two are placed only 68 apart but are 220 and
        // 288 tall, so they overlap. Each has its own alpha group, and only one of them should be
        // visible at a time.
        MenuParts.At(card, 540f, 780f);
        screen.CoinsCollectedPanelCg = card.AddComponent(new AlphaGroup());
        var face = card.Find("Face")!;
        MenuParts.TermLabel(face, "Caption", "levelcompleted/coinscollected", 44f, UiPalette.DarkText, new Vector2(680f, 60f), new Vector2(0f, 48f));
        var coin = face.AddChild("Coin");
        coin.SizeDelta = new Vector2(80f, 80f);
        coin.AnchoredPosition = new Vector2(-70f, -44f);
        coin.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Coin, 128), PreserveAspect = true, RaycastTarget = false });
        var amount = UiKit.Text(face, "Amount", "0", 64f, UiPalette.CoinDark);
        amount.Node.SizeDelta = new Vector2(200f, 80f);
        amount.Node.AnchoredPosition = new Vector2(50f, -44f);
        screen.CollectedCoinsAmountText = amount;
    }

    private static void BuildButtons(Node content, LevelCompletedScreen screen)
    {
        var panel = content.AddChild("ButtonPanel").Stretch();
        screen.ButtonPanelCg = panel.AddComponent(new AlphaGroup());

        var next = UiKit.RaisedButton(panel, "NextButton", new Vector2(640f, 176f), RaisedColors.Green, string.Empty, 80f);
        MenuParts.At(next.Node, 540f, 1510f);
        next.SpamClickingProtection = true;
        // The button itself plays nothing on a tap, so any sound has to come from the handler.
        next.TapSound = null;
        next.Clicked += screen.OnNext;
        // Enter goes on.
        next.Node.AddComponent<DefaultButton>();
        // No term is set here, unlike on the shop button, so the caption stays empty until one is
        // set through this reference.
        screen.NextButtonLocalize = next.Node.Find("Face/Label")!.AddComponent<LocalizedLabel>();

        var shop = UiKit.RaisedButton(panel, "AddCoinsButton", new Vector2(400f, 104f), RaisedColors.Purple, string.Empty, 44f);
        MenuParts.At(shop.Node, 540f, 1708f);
        shop.TapSound = null;
        shop.Clicked += screen.OnAddCoins;
        var label = shop.Node.Find("Face/Label")!;
        label.AnchoredPosition = new Vector2(36f, 0f);
        // Makes room for the coin. The label loses 200 of the 400 width and moves 36 right,
        // covering 136 to 336 from the left edge, while the coin covers 40 to 104.
        label.SizeDelta = new Vector2(-200f, 0f);
        TermText.Bind(label.GetComponent<Label>()!, "menu/shop");
        var coin = shop.Node.Find("Face")!.AddChild("Coin");
        coin.SizeDelta = new Vector2(64f, 64f);
        coin.AnchorMin = coin.AnchorMax = new Vector2(0f, 0.5f);
        coin.AnchoredPosition = new Vector2(72f, 0f);
        coin.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Coin, 96), PreserveAspect = true, RaycastTarget = false });
        var plus = coin.AddChild("Plus");
        plus.SizeDelta = new Vector2(34f, 34f);
        plus.AnchoredPosition = new Vector2(24f, -22f);
        plus.AddComponent(new Image { Color = UiPalette.GreenText, CornerRadius = 17f, RaycastTarget = false });
        var glyph = plus.AddChild("Glyph").Stretch();
        glyph.SizeDelta = new Vector2(-10f, -10f);
        glyph.AddComponent(new GlyphIcon { Glyph = Glyph.Plus, Color = Color.White });
    }

    private static void BuildOverlay(Node node, LevelCompletedScreen screen)
    {
        var overlay = node.AddChild("NewThemeOverlay").Stretch();
        // RaycastTarget keeps its default here, whereas the dim behind the content turns it off,
        // so the overlay catches taps that would otherwise reach the buttons beneath it.
        overlay.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(0.82f) });
        screen.NewThemeOverlayCg = overlay.AddComponent(new AlphaGroup());

        var rays = MenuParts.At(overlay.AddChild("Rays"), 540f, 800f);
        rays.SizeDelta = new Vector2(2200f, 2200f);
        rays.AddComponent(new SunburstRays { Color = Color.FromHex("#FFE9B0").WithAlpha(0.14f), TurnSpeed = -5f });

        // The title consists of several copies of the text besides its label. Wrapping has to be
        // set on all of them, or their lines would break in different places and no longer
        // coincide.
        var title = UiKit.Title(overlay, "Title", string.Empty, 84f, Color.White, UiPalette.Dim, UiPalette.Coin);
        MenuParts.At(title.Node, 540f, 330f).SizeDelta = new Vector2(960f, 250f);
        // Longer translations take two lines rather than a small size.
        foreach (var copy in title.Copies.Append(title.Label!))
            copy.WordWrap = true;
        title.Node.AddComponent<LocalizedLabel>().SetTerm("levelcompleted/newtheme");

        var target = MenuParts.At(overlay.AddChild("Target"), 540f, 820f);
        target.SizeDelta = new Vector2(10f, 10f);
        // The overlay's own centre anchors, as the borrowed picture keeps them.
        target.AnchorMin = target.AnchorMax = new Vector2(0.5f, 0.5f);
        // Converts a distance from the top into an offset from the centre, where up is positive:
        // half of 1920 is 960, and 960 - 820 = 140 above the middle. It must follow the anchor
        // change, because the position At set was meant for other anchors.
        target.AnchoredPosition = new Vector2(0f, 960f - 820f);
        screen.NewThemeAnimationTarget = target;

        var apply = UiKit.RaisedButton(overlay, "ApplyButton", new Vector2(560f, 160f), RaisedColors.Green, string.Empty, 64f);
        MenuParts.At(apply.Node, 540f, 1400f);
        apply.TapSound = null;
        apply.Clicked += screen.OnApplyTheme;
        TermText.Bind(apply.Node.Find("Face/Label")!.GetComponent<Label>()!, "levelcompleted/applytheme");

        var later = UiKit.RaisedButton(overlay, "LaterButton", new Vector2(400f, 120f), RaisedColors.White, string.Empty, 48f);
        MenuParts.At(later.Node, 540f, 1580f);
        later.TapSound = null;
        later.Clicked += screen.OnLater;
        TermText.Bind(later.Node.Find("Face/Label")!.GetComponent<Label>()!, "levelcompleted/later");
        // Starts inactive, so it neither shows nor takes taps until the screen activates it.
        overlay.SetActive(false);
    }

    /// <summary>A gauge: a track with the fill (its anchor-max x is the fraction) and the "{0}/{1}" text over it.</summary>
    private static (Node Fill, Label Value) Gauge(Node face, string name, Vector2 size, Vector2 position, RaisedColors colors)
    {
        var track = face.AddChild(name);
        track.SizeDelta = size;
        track.AnchoredPosition = position;
        track.AddComponent(new Image { Color = GaugeTrack, CornerRadius = size.Y / 2f, RaycastTarget = false });
        var area = track.AddChild("Area").Stretch();
        // Leaves a rim of 4 on each side of the track. The fill's corner radius below subtracts
        // the same 8 from the height, so the two numbers must change together.
        area.SizeDelta = new Vector2(-8f, -8f);
        var fill = area.AddChild("Fill");
        fill.AnchorMin = Vector2.Zero;
        // With a SizeDelta of zero the fill's width comes from its anchors alone, so it starts
        // empty. On a 620 wide track the area is 612, and an anchor-max x of 0.25 gives a fill of
        // 153.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = Vector2.Zero;
        fill.AddComponent(new Image { CornerRadius = (size.Y - 8f) / 2f, RaycastTarget = false });
        fill.AddComponent(new GradientEffect { StartColor = colors.Top, EndColor = colors.Bottom });
        var shine = fill.AddChild("Shine");
        shine.AnchorMin = new Vector2(0f, 0.55f);
        shine.AnchorMax = Vector2.One;
        shine.SizeDelta = new Vector2(-16f, -4f);
        shine.AddComponent(new Image { Color = Color.White.WithAlpha(0.3f), CornerRadius = 10f, RaycastTarget = false });
        // A child of the track rather than of the fill, so the text stays centred on the whole
        // gauge whatever the fraction, and lies over the fill because it is added later.
        var value = UiKit.Text(track, "Value", "0/0", size.Y * 0.52f, UiPalette.DarkText);
        value.Node.Stretch();
        return (fill, value);
    }

    private static LocalizedLabel LeftLabel(Node face, string name, string term, float fontSize, Color color, Vector2 size, Vector2 fromTopLeft)
    {
        var label = MenuParts.TermLabel(face, name, term, fontSize, color, size, Vector2.Zero);
        // The offset is measured from the middle of the left edge, with up as positive: (52, 84)
        // puts the label's left end 52 in from the edge and 84 above the middle. With the pivot
        // also on the left, a different width leaves that end in place.
        label.Node.AnchorMin = label.Node.AnchorMax = new Vector2(0f, 0.5f);
        label.Node.Pivot = new Vector2(0f, 0.5f);
        label.Node.AnchoredPosition = fromTopLeft;
        label.Node.GetComponent<Label>()!.HorizontalAlignment = HorizontalTextAlignment.Left;
        return label;
    }
}
