using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the themes screen: the top bar (back, title, coins), the list of themes under it and, in a
/// hidden holder, the row template: the theme's gradient panel with its name, the cover (unlocked)
/// or a lock with the unlock bar and the level to complete (locked), and the selection border.
/// </summary>
public static class ThemesScreenBuilder
{
    public static readonly Vector2 RowSize = new(880f, 232f);

    private const float Radius = 44f;

    public static ThemesScreen Build(Node parent)
    {
        var screen = ScreenParts.Create(parent, new ThemesScreen { Covers = new ThemeCovers() }, ScreenTransitionInfo.Swipe(0.35f), ScreenTransitionInfo.Swipe(0.35f));
        var node = screen.Node;
        var scroll = node.AddChild("ThemeList").AddComponent(new ScrollView { ScrollSensitivity = 120f });
        var (content, _) = ListLook.ListArea(node, scroll, LevelsScreenBuilder.ListTop, 28f, new Padding(0f, 0f, 24f, 96f));
        scroll.Node.AddComponent(new ListKeys { Scroll = scroll });
        screen.ThemeListScrollRect = scroll;
        screen.ThemeListContainer = content;
        var (_, coins) = ListLook.TopBar(node, "themesscreen/title", screen.OnBack, screen.OnAddCoins);
        screen.Coins = coins;
        var templates = node.AddChild("Templates");
        templates.SetActive(false);
        screen.ThemeItemTemplate = Row(templates);
        return screen;
    }

    public static Node Row(Node parent)
    {
        var item = new ThemeItem();
        var root = parent.AddChild("ThemeItem");
        root.SizeDelta = RowSize;
        root.AddComponent(new SoftShadow { CornerRadius = Radius, Spread = 24f, Offset = new Vector2(0f, -12f) });
        root.AddComponent(new UIButton { Transition = ButtonTransition.None, TapSound = null });

        var (edge, _, face) = ListLook.RaisedFill(root, "Panel", Color.FromHex("#74BDF2"), Color.FromHex("#3E8FE6"), UiPalette.Dim.WithAlpha(0.4f), Radius, 10f);
        edge.Color = UiPalette.Dim.WithAlpha(0.38f);
        item.PanelGradient = face.GetComponent<GradientEffect>();

        // Unlocked: the cover in a white frame at the left.
        var unlocked = face.AddChild("UnlockedPanel").Stretch();
        var frame = unlocked.AddChild("CoverFrame");
        frame.AnchorMin = frame.AnchorMax = new Vector2(0f, 0.5f);
        frame.SizeDelta = new Vector2(176f, 176f);
        frame.AnchoredPosition = new Vector2(120f, 0f);
        frame.AddComponent(new Image { Color = Color.White, CornerRadius = 32f, RaycastTarget = false });
        var cover = frame.AddChild("Cover").Stretch();
        cover.SizeDelta = new Vector2(-12f, -12f);
        item.CoverImage = cover.AddComponent(new Image { Color = Color.White, CornerRadius = 27f, RaycastTarget = false });
        item.UnlockedPanel = unlocked;

        // Locked: the panel paled, a lock where the cover would be, the bar and the level to complete.
        var locked = face.AddChild("LockedPanel").Stretch();
        locked.AddComponent(new Image { Color = Color.White.WithAlpha(0.62f), CornerRadius = Radius, RaycastTarget = false });
        var lockSpot = locked.AddChild("LockSpot");
        lockSpot.AnchorMin = lockSpot.AnchorMax = new Vector2(0f, 0.5f);
        lockSpot.SizeDelta = new Vector2(148f, 148f);
        lockSpot.AnchoredPosition = new Vector2(120f, 0f);
        lockSpot.AddComponent(new Image { Color = UiPalette.DarkText.WithAlpha(0.1f), CornerRadius = 74f, RaycastTarget = false });
        ListLook.Lock(lockSpot, "Lock", 64f, UiPalette.MutedText);
        var track = locked.AddChild("ProgressBar");
        track.AnchorMin = track.AnchorMax = new Vector2(0f, 0.5f);
        track.Pivot = new Vector2(0f, 0.5f);
        track.SizeDelta = new Vector2(560f, 36f);
        track.AnchoredPosition = new Vector2(248f, -10f);
        track.AddComponent(new Image { Color = UiPalette.DarkText.WithAlpha(0.12f), CornerRadius = 18f, RaycastTarget = false });
        var fill = track.AddChild("Fill");
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        fill.AddComponent(new Image { CornerRadius = 18f, RaycastTarget = false });
        fill.AddComponent(new GradientEffect { StartColor = Color.FromHex("#FF9A6B"), EndColor = Color.FromHex("#FF6F47") });
        item.ProgressFill = fill;
        var unlockText = ListLook.Text(locked, "CompleteLevel", 30f, UiPalette.MutedText, new Vector2(560f, 44f), HorizontalTextAlignment.Left);
        unlockText.Node.AnchorMin = unlockText.Node.AnchorMax = new Vector2(0f, 0.5f);
        unlockText.Node.Pivot = new Vector2(0f, 0.5f);
        unlockText.Node.AnchoredPosition = new Vector2(248f, -60f);
        item.CompleteLevelParamsManager = unlockText.Node.AddComponent<LocalizedLabel>();
        item.LockedPanel = locked;

        var name = ListLook.Text(face, "Name", 52f, Color.White, new Vector2(580f, 72f), HorizontalTextAlignment.Left);
        name.Node.AnchorMin = name.Node.AnchorMax = new Vector2(0f, 0.5f);
        name.Node.Pivot = new Vector2(0f, 0.5f);
        name.Node.AnchoredPosition = new Vector2(248f, 40f);
        item.NameText = name;

        var border = root.AddChild("Border").Stretch();
        border.SizeDelta = new Vector2(16f, 16f);
        border.AddComponent(new Image { Color = UiPalette.Coin, CornerRadius = Radius + 8f, Outline = 8f, RaycastTarget = false });
        var tick = border.AddChild("Tick");
        tick.AnchorMin = tick.AnchorMax = new Vector2(1f, 1f);
        tick.SizeDelta = new Vector2(64f, 64f);
        tick.AnchoredPosition = new Vector2(-30f, -30f);
        tick.AddComponent(new Image { Color = UiPalette.Coin, CornerRadius = 32f, RaycastTarget = false });
        var check = tick.AddChild("Check").Stretch();
        check.SizeDelta = new Vector2(-26f, -26f);
        check.AddComponent(new GlyphIcon { Glyph = Glyph.Check, Color = Color.White });
        item.Border = border;

        root.AddComponent(item);
        return root;
    }
}
