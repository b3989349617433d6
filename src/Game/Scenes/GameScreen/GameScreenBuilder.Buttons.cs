/*
 * Builds the two columns of controls beside the letter wheel and hands their components back to
 * the screen builder. BuildSideButtons is the way in: it gives each button a column and a row and
 * calls a builder per kind. Those builders draw with the shared helpers SideButton, Badge,
 * StockBubble and Disc, then attach a component that holds references to the images, labels and
 * nodes it needs later. Label texts start empty here. Clicks go through ScreenRef.Call, which
 * looks the screen up at the press, so ScreenRef.Screen must be set before a button is pressed.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

// The side buttons of the wheel: round white buttons with a badge under each and a red stock bubble.
public static partial class GameScreenBuilder
{
    private const int IconPixels = 144;
    /// <summary>
    /// Shares of the button's side length. On a 100-unit button the big icon is inset by 40 units
    /// in all, leaving 60, and the small icon is 48.
    /// </summary>
    private const float BigIconShare = 0.6f;
    private const float SmallIconShare = 0.48f;
    private static readonly Color BadgeColor = Color.FromHex("#33305E");
    private static readonly Color BadgeGreen = Color.FromHex("#3BB14F");
    private static readonly Color ProgressTrack = Color.FromHex("#E6E4F0");
    private static readonly Color ProgressColor = Color.FromHex("#F7A531");

    /// <summary>
    /// Needs at least three entries in SideRows: row 0 holds bonus words and video, rows 1 and 2
    /// the hints. The views are made before the screen, so only the ScreenRef can be passed in
    /// here.
    /// </summary>
    private static (BonusWordsButton BonusWords, WatchAdButton WatchAd, HintButton[] Hints) BuildSideButtons(Node bottom, ScreenRef screen, IRewardedVideos? rewardedVideos)
    {
        var (left, right) = (GameScreenLayout.LeftColumnX, GameScreenLayout.RightColumnX);
        var rows = GameScreenLayout.SideRows;
        var bonusWords = BuildBonusWordsButton(bottom, screen, left, rows[0]);
        var watchAd = BuildWatchAdButton(bottom, screen, right, rows[0], rewardedVideos);
        HintButton[] hints =
        [
            BuildHintButton(bottom, HintType.Shuffle, IconName.Shuffle, left, rows[1], screen.Call(s => s.OnShuffleLetters())),
            BuildHintButton(bottom, HintType.Single, IconName.SingleHint, left, rows[2], screen.Call(s => s.OnSingleHint())),
            BuildHintButton(bottom, HintType.Multi, IconName.MultiHint, right, rows[1], screen.Call(s => s.OnMultiHint())),
            BuildHintButton(bottom, HintType.Target, IconName.TargetHint, right, rows[2], screen.Call(s => s.OnTargetHint())),
        ];
        return (bonusWords, watchAd, hints);
    }

    /// <summary>
    /// Builds both icons from one picture and hands them to the HintButton as BigIconImage and
    /// SmallIconImage. Both nodes are left active here, except that Shuffle's small one is switched
    /// off.
    /// </summary>
    private static HintButton BuildHintButton(Node bottom, HintType type, IconName icon, float x, float y, Action onClick)
    {
        var size = GameScreenLayout.SideButtonSize;
        var picture = IconLibrary.Get(icon, IconPixels);
        var button = SideButton(bottom, type + "HintButton", x, y, picture, onClick);
        // "Face" and "Icon" are child names given by UiKit.RoundIconButton. The lookups are not
        // checked, so renaming either child there makes this method throw while the screen is
        // being built.
        var face = button.Node.Find("Face")!;
        var big = face.Find("Icon")!.GetComponent<Image>()!;
        // A negative size delta shrinks the icon from the face's edges, while the small icon below
        // gets a plain positive size.
        big.Node.SizeDelta = new Vector2(-size * (1f - BigIconShare), -size * (1f - BigIconShare));

        var small = face.AddChild("SmallIcon");
        small.SizeDelta = new Vector2(size * SmallIconShare, size * SmallIconShare);
        small.AnchoredPosition = new Vector2(0f, 8f);
        var smallImage = small.AddComponent(new Image { Picture = picture, PreserveAspect = true, RaycastTarget = false });

        var hint = button.Node.AddComponent(new HintButton(type) { Button = button, BigIconImage = big, SmallIconImage = smallImage });
        // Shuffle gets no price and no stock count. Its PricePanel, PriceText,
        // RemainingHintsCircle and RemainingHintsText are not set here, so code that handles all
        // hint buttons alike must allow for that.
        if (type == HintType.Shuffle)
        {
            smallImage.Node.SetActive(false);
            return hint;
        }

        var (panel, price) = Badge(button.Node, "PricePanel", BadgeColor, withCoin: true);
        hint.PricePanel = panel;
        hint.PriceText = price;
        var (circle, stock) = StockBubble(button.Node);
        hint.RemainingHintsCircle = circle;
        hint.RemainingHintsText = stock;
        return hint;
    }

    /// <summary>
    /// The star button, with a progress ring drawn from three stacked discs. The component receives
    /// only the progress disc and the badge's label; the track and the middle stay as they are
    /// built.
    /// </summary>
    private static BonusWordsButton BuildBonusWordsButton(Node bottom, ScreenRef screen, float x, float y)
    {
        var size = GameScreenLayout.SideButtonSize;
        var button = SideButton(bottom, "BonusWordsButton", x, y, IconLibrary.Get(IconName.Star, IconPixels), screen.Call(s => s.OnBonusWords()));
        var face = button.Node.Find("Face")!;
        var icon = face.Find("Icon")!;
        icon.SizeDelta = new Vector2(-size * 0.5f, -size * 0.5f);

        // A ring around the star: the progress pie over a pale track, with the white face's middle on top.
        var track = Disc(face, "ProgressTrack", size - 16f, ProgressTrack);
        // Same diameter as the track, so a full pie covers it exactly. The white disc is 20 units
        // smaller across, which leaves a ring 10 units wide.
        var progress = Disc(face, "Progress", size - 16f, ProgressColor);
        progress.FillMethod = FillMethod.Radial360;
        // An empty pie at the start, so only the pale track shows until the fill amount is raised.
        progress.FillAmount = 0f;
        Disc(face, "ProgressHole", size - 36f, Color.White);
        // The discs were added after the icon and would cover it. Each is moved to the icon's
        // current index, which pushes the icon one further: track, icon; then track, progress,
        // icon; then track, progress, hole, icon. The index must be read anew on each pass, and
        // the array order is the drawing order from back to front.
        foreach (var layer in new[] { track.Node, progress.Node, face.Find("ProgressHole")! })
            layer.SetSiblingIndex(icon.SiblingIndex);

        var (_, found) = Badge(button.Node, "FoundWords", BadgeColor, withCoin: false);
        return button.Node.AddComponent(new BonusWordsButton { ProgressImage = progress, FoundWordsText = found });
    }

    // The button's own look sets the alpha of the button's node (pressed, disabled), so the dimming
    // while no video is ready sits on a holder around it.
    private static WatchAdButton BuildWatchAdButton(Node bottom, ScreenRef screen, float x, float y, IRewardedVideos? rewardedVideos)
    {
        var holder = GameScreenLayout.At(bottom.AddChild("WatchAdButton"), x, y);
        var group = holder.AddComponent<AlphaGroup>();
        // Made directly rather than through SideButton, because the holder already has the
        // position in the column. The tap sound and the click handler are therefore set here as
        // well.
        var button = UiKit.RoundIconButton(holder, "Button", GameScreenLayout.SideButtonSize, IconLibrary.Get(IconName.Video, IconPixels));
        button.TapSound = null;
        button.Clicked += screen.Call(s => s.OnWatchAd());
        var (_, reward) = Badge(button.Node, "Reward", BadgeGreen, withCoin: true);
        // The component sits on the holder, unlike the other side buttons, whose components share
        // the button's own node. The video source may be null and is passed on as it is.
        return holder.AddComponent(new WatchAdButton { Button = button, CanvasGroup = group, WatchAddRewardText = reward, RewardedVideos = rewardedVideos });
    }

    // A round white button of the side columns; the handler plays its own sounds.
    private static UIButton SideButton(Node parent, string name, float x, float y, Texture picture, Action onClick)
    {
        var button = UiKit.RoundIconButton(parent, name, GameScreenLayout.SideButtonSize, picture);
        GameScreenLayout.At(button.Node, x, y);
        button.TapSound = null;
        button.Clicked += onClick;
        return button;
    }

    // A pill under the button, over its lower edge, with a white rim; optionally a coin before the text.
    private static (Node Panel, Label Text) Badge(Node button, string name, Color color, bool withCoin)
    {
        var height = GameScreenLayout.BadgeHeight;
        var rim = button.AddChild(name);
        rim.AnchorMin = rim.AnchorMax = new Vector2(0.5f, 0f);
        rim.AnchoredPosition = new Vector2(0f, 2f);
        // The rim is 6 units larger than the pill in both directions, which shows as a 3-unit
        // border. With a coin the pill is 98 wide inside a rim of 104, without one 74 inside 80.
        rim.SizeDelta = new Vector2(withCoin ? 104f : 80f, height + 6f);
        rim.AddComponent(new Image { Color = Color.White, CornerRadius = (height + 6f) / 2f, RaycastTarget = false });
        var pill = rim.AddChild("Pill").Stretch();
        pill.SizeDelta = new Vector2(-6f, -6f);
        pill.AddComponent(new Image { Color = color, CornerRadius = height / 2f, RaycastTarget = false });
        var text = UiKit.Text(pill, "Text", string.Empty, 28f, Color.White);
        text.Node.Stretch();
        // The width is fixed, so a longer text shrinks from 28 down to 18 instead of widening the
        // badge.
        text.AutoSize = true;
        text.MaxFontSize = 28f;
        text.MinFontSize = 18f;
        if (withCoin)
        {
            var coin = pill.AddChild("Coin");
            coin.AnchorMin = coin.AnchorMax = new Vector2(0f, 0.5f);
            // Centred half a pill height from the left end and 10 units smaller than the height,
            // so the coin keeps a 5-unit margin in the pill's round end.
            coin.AnchoredPosition = new Vector2(height / 2f, 0f);
            coin.SizeDelta = new Vector2(height - 10f, height - 10f);
            coin.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Coin, 64), PreserveAspect = true, RaycastTarget = false });
            // Makes room for the coin. At a height of 40 the coin ends 35 units from the left, and
            // the text box runs from 36 to 94 of the pill's 98.
            text.Node.SizeDelta = new Vector2(-height, 0f);
            text.Node.AnchoredPosition = new Vector2(height / 2f - 4f, 0f);
        }

        // The rim is the badge's root, so switching it off hides the pill, coin and text together.
        return (rim, text);
    }

    // The red bubble with the stock count at the button's upper right.
    private static (Node Circle, Label Text) StockBubble(Node button)
    {
        var size = 52f;
        var rim = button.AddChild("RemainingHints");
        rim.AnchorMin = rim.AnchorMax = new Vector2(1f, 1f);
        // Moved in from the corner by 8 units left and 10 down, so the bubble lies partly over the
        // round button.
        rim.AnchoredPosition = new Vector2(-8f, -10f);
        rim.SizeDelta = new Vector2(size, size);
        rim.AddComponent(new Image { Color = Color.White, CornerRadius = size / 2f, RaycastTarget = false });
        var bubble = Disc(rim, "Bubble", size - 6f, UiPalette.Red);
        var text = UiKit.Text(bubble.Node, "Text", string.Empty, 30f, Color.White);
        text.Node.Stretch();
        text.AutoSize = true;
        text.MaxFontSize = 30f;
        text.MinFontSize = 16f;
        return (rim, text);
    }

    /// <summary>
    /// Rounding the corners by half the diameter turns the square image into a circle. It ignores
    /// raycasts, so a tap on it is left to the button behind.
    /// </summary>
    private static Image Disc(Node parent, string name, float diameter, Color color)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(diameter, diameter);
        return node.AddComponent(new Image { Color = color, CornerRadius = diameter / 2f, RaycastTarget = false });
    }
}
