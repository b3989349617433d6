/*
 * Builds three reward popups, each in the same way: PopupParts.Create gives the popup a face, the
 * method adds the nodes under it, and the nodes that change later are stored in the popup's
 * properties. The buttons call the popup's own handlers. Patterns for repeated items hang inactive
 * from the popup's node, outside the visible lists. TitleFollower serves the collect-reward popup,
 * which gets a title's main label alone and needs the title's copies kept in step.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Builds the bonus-words, collect-reward and fortune wheel popups.</summary>
public static class RewardPopupsBuilder
{
    private static readonly Color WordTile = Color.FromHex("#E8F1FF");

    /// <summary>
    /// Builds the popup with its progress at zero, an empty word list and no definition chosen; the
    /// popup fills these through the references stored here.
    /// </summary>
    public static BonusWordsPopup BuildBonusWords(Node parent)
    {
        var popup = new BonusWordsPopup();
        var face = PopupParts.Create(parent, popup, new Vector2(880f, 1160f));
        SmallPopupsBuilder.Title(face, "bonuswords/title");
        var description = MenuParts.TermLabel(face, "Description", "bonuswords/description", 36f, UiPalette.MutedText, new Vector2(760f, 110f), Vector2.Zero);
        description.Node.AnchorMin = description.Node.AnchorMax = new Vector2(0.5f, 1f);
        description.Node.AnchoredPosition = new Vector2(0f, -210f);
        description.Node.GetComponent<Label>()!.WordWrap = true;
        popup.DescriptionNode = description.Node;
        // Takes exactly the place of the description and starts hidden. The popup holds both, so
        // that one can give way to the other.
        var definition = UiKit.Text(face, "Definition", string.Empty, 34f, UiPalette.DarkText);
        definition.Node.AnchorMin = definition.Node.AnchorMax = new Vector2(0.5f, 1f);
        definition.Node.SizeDelta = new Vector2(760f, 110f);
        definition.Node.AnchoredPosition = new Vector2(0f, -210f);
        definition.WordWrap = true;
        definition.AutoSize = true;
        definition.MaxFontSize = 34f;
        definition.MinFontSize = 22f;
        definition.Node.SetActive(false);
        popup.DefinitionText = definition;

        // The stage's progress: a bar with "{0}/{1}" over it.
        var track = face.AddChild("Progress");
        track.SizeDelta = new Vector2(720f, 64f);
        track.AnchorMin = track.AnchorMax = new Vector2(0.5f, 1f);
        track.AnchoredPosition = new Vector2(0f, -320f);
        track.AddComponent(new Image { Color = Color.FromHex("#ECEAF4"), CornerRadius = 32f, RaycastTarget = false });
        var area = track.AddChild("Area").Stretch();
        // Leaves 4 free on each side of the track, and the fill's radius of 28 is the track's 32
        // less that margin, so the curves run parallel.
        area.SizeDelta = new Vector2(-8f, -8f);
        var fill = area.AddChild("Fill");
        // Both anchors lie on the left edge and the size is zero, so the bar starts empty. Its
        // width follows from the right anchor: at 0.5 it would fill 356 of the area's 712.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SizeDelta = Vector2.Zero;
        fill.AddComponent(new Image { CornerRadius = 28f, RaycastTarget = false });
        fill.AddComponent(new GradientEffect { StartColor = RaisedColors.Purple.Top, EndColor = RaisedColors.Purple.Bottom });
        // Added after the bar's area, so the numbers stay readable over the fill.
        var value = UiKit.Text(track, "Value", "0/0", 34f, UiPalette.DarkText);
        value.Node.Stretch();
        popup.BonusWordsProgressRt = fill;
        popup.BonusWordsProgressText = value;

        // The list: three columns in a scroll view.
        var frame = face.AddChild("List");
        frame.SizeDelta = new Vector2(760f, 520f);
        frame.AnchorMin = frame.AnchorMax = new Vector2(0.5f, 1f);
        frame.AnchoredPosition = new Vector2(0f, -650f);
        frame.AddComponent(new Image { Color = Color.FromHex("#F6F5FB"), CornerRadius = 32f, RaycastTarget = false });
        var scroll = ScrollView.Create(frame, "Scroll");
        scroll.Node.Stretch();
        // Leaves 16 on each side, which makes the view 728 wide. Three cells of 224, two gaps of
        // 12 and the padding of 4 on both sides need 704, so the columns fit.
        scroll.Node.SizeDelta = new Vector2(-32f, -32f);
        var content = scroll.Content!;
        content.AddComponent(new GridLayout
        {
            CellSize = new Vector2(224f, 84f),
            Spacing = new Vector2(12f, 12f),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
            Padding = new Padding(4f),
        });
        // Lets the content's height follow its rows, which gives the scroll view its range. Seven
        // words make three rows: 3 x 84 plus two gaps of 12 plus 8 of padding, 284 in all.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        popup.BonusWordsContentRt = content;
        // Placed in the frame and not in the scrolled content, so the grid does not lay it out as
        // a word.
        var empty = MenuParts.TermLabel(frame, "Empty", "bonuswords/empty", 36f, UiPalette.MutedText, new Vector2(640f, 160f), Vector2.Zero);
        empty.Node.GetComponent<Label>()!.WordWrap = true;
        popup.EmptyText = empty.Node;

        // Kept under the popup's node, because inside the content the grid would treat it as a
        // cell. Its size matches the grid's CellSize, so change the two together.
        var template = popup.Node.AddChild("WordItemTemplate");
        template.SizeDelta = new Vector2(224f, 84f);
        // The item takes the pointer, so hovering or tapping a word shows its definition.
        template.AddComponent(new Image { Color = WordTile, CornerRadius = 26f });
        var word = UiKit.Text(template, "Text", string.Empty, 40f, UiPalette.DarkText);
        word.Node.Stretch();
        word.AutoSize = true;
        word.MaxFontSize = 40f;
        word.MinFontSize = 24f;
        template.AddComponent(new FoundWordItem { Text = word });
        // Inactive, so the pattern itself is not seen; an item made from it has to be active to
        // show.
        template.SetActive(false);
        popup.FoundWordItemTemplate = template;

        var close = SmallPopupsBuilder.Button(face, "CloseButton", RaisedColors.Green, "common/close", new Vector2(0f, 120f), 520f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        return popup;
    }

    /// <summary>
    /// Builds the popup without a reward: the icon has no picture and the amount reads "0" until
    /// the popup sets them.
    /// </summary>
    public static CollectRewardPopup BuildCollectReward(Node parent)
    {
        var popup = new CollectRewardPopup();
        var face = PopupParts.Create(parent, popup, new Vector2(760f, 820f));
        SmallPopupsBuilder.Title(face, "collectreward/title");

        var glow = face.AddChild("Glow");
        glow.SizeDelta = new Vector2(340f, 340f);
        glow.AnchoredPosition = new Vector2(0f, 60f);
        glow.AddComponent(new Image { Color = UiPalette.CoinLight.WithAlpha(0.35f), CornerRadius = 170f, RaycastTarget = false });
        var rays = glow.AddChild("Rays").Stretch();
        // Adds 160 to the stretched size, so the rays measure 500 and reach 80 beyond the glow on
        // each side. The icon is added later and therefore lies over them.
        rays.SizeDelta = new Vector2(160f, 160f);
        rays.AddComponent(new SunburstRays { Color = UiPalette.Coin.WithAlpha(0.35f), RayCount = 12, TurnSpeed = 20f });
        var icon = glow.AddChild("Icon");
        icon.SizeDelta = new Vector2(220f, 220f);
        // The same node is stored in two forms: the image to receive the reward's picture, and the
        // node itself for work on its place or scale.
        popup.RewardIcon = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        popup.CoinIconTransform = icon;

        var amount = UiKit.Title(face, "Amount", "0", 88f, UiPalette.Coin, UiPalette.CoinDark, Color.White);
        amount.Node.SizeDelta = new Vector2(600f, 120f);
        amount.Node.AnchoredPosition = new Vector2(0f, -160f);
        // The popup writes to the main label alone, which would leave the outline and shade copies
        // showing the old number; the follower added below passes each change on.
        popup.AmountText = amount.Label;
        // The amount's copies follow its text.
        amount.Node.AddComponent(new TitleFollower { Title = amount });

        var collect = SmallPopupsBuilder.Button(face, "CollectButton", RaisedColors.Green, "collectreward/collect", new Vector2(0f, 120f), 520f);
        collect.TapSound = null;
        collect.Clicked += popup.OnCollect;
        // Enter collects the reward, as it starts the level in the main menu.
        collect.Node.AddComponent<DefaultButton>();
        return popup;
    }

    /// <summary>
    /// Builds the wheel from layers in one holder: rim, turning part, hub and pointer, in that
    /// order. Just the Rotation node is given to the popup as the container to turn, so whatever
    /// must stand still belongs outside it.
    /// </summary>
    public static FortuneWheelPopup BuildFortuneWheel(Node parent)
    {
        var popup = new FortuneWheelPopup();
        var face = PopupParts.Create(parent, popup, new Vector2(960f, 1500f));
        SmallPopupsBuilder.Title(face, "fortunewheel/title");

        var exit = UiKit.RoundIconButton(face, "ExitButton", 96f, Glyph.Close);
        exit.Node.AnchorMin = exit.Node.AnchorMax = Vector2.One;
        exit.Node.AnchoredPosition = new Vector2(-72f, -72f);
        exit.TapSound = null;
        exit.Clicked += popup.OnClose;
        popup.ExitButton = exit.Node;

        var holder = face.AddChild("Wheel");
        holder.SizeDelta = new Vector2(840f, 840f);
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 1f);
        holder.AnchoredPosition = new Vector2(0f, -650f);
        var rim = holder.AddChild("Rim").Stretch();
        rim.AddComponent(new SoftShadow { CornerRadius = 420f, Spread = 24f, Offset = new Vector2(0f, -12f) });
        rim.AddComponent(new Image { Color = UiPalette.CoinDark, CornerRadius = 420f, RaycastTarget = false });
        var rimLight = rim.AddChild("Light").Stretch();
        // The lighter disc is 8 smaller on each side, hence its radius of 412 against 420, and the
        // darker one shows around it as an edge.
        rimLight.SizeDelta = new Vector2(-16f, -16f);
        rimLight.AddComponent(new Image { Color = UiPalette.Coin, CornerRadius = 412f, RaycastTarget = false });

        var rotation = holder.AddChild("Rotation");
        rotation.SizeDelta = new Vector2(760f, 760f);
        popup.Face = rotation.AddComponent(new WheelFace());
        popup.RotationContainer = rotation;
        // Studs around the rim, between the sectors' edges.
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees. With the sine for x and the cosine for y, the first
            // stud is at the top and the rest follow clockwise: number 4 lands at (398, 0), on the
            // right.
            var a = MathF.Tau * i / 16f;
            var stud = rim.AddChild("Stud" + i);
            stud.SizeDelta = new Vector2(18f, 18f);
            // The radius of 398 puts the studs, 9 in radius, between 389 and 407: outside the
            // turning part, which ends at 380, and inside the light disc's 412.
            stud.AnchoredPosition = new Vector2(MathF.Sin(a), MathF.Cos(a)) * 398f;
            stud.AddComponent(new Image { Color = Color.White, CornerRadius = 9f, RaycastTarget = false });
        }

        // Added after the turning part, so it covers the centre where the sectors meet.
        var hub = holder.AddChild("Hub");
        hub.SizeDelta = new Vector2(120f, 120f);
        hub.AddComponent(new Image { Color = UiPalette.CoinDark, CornerRadius = 60f, RaycastTarget = false });
        var hubFace = hub.AddChild("Face").Stretch();
        hubFace.SizeDelta = new Vector2(-20f, -20f);
        hubFace.AddComponent(new Image { Color = Color.White, CornerRadius = 50f, RaycastTarget = false });

        var handle = holder.AddChild("Handle");
        handle.SizeDelta = new Vector2(84f, 120f);
        handle.AnchorMin = handle.AnchorMax = new Vector2(0.5f, 1f);
        // Turns the pointer about a point 96 above its lower end, so it swings like a hanging
        // flap. The pivot sits 10 above the holder's top edge, so the end reaches 86 below that
        // edge and overlaps the wheel, which begins at 40.
        handle.Pivot = new Vector2(0.5f, 0.8f);
        handle.AnchoredPosition = new Vector2(0f, 10f);
        handle.AddComponent(new WheelPointer { Color = UiPalette.Red });
        popup.SpinHandleRt = handle;

        // The pattern for one prize on the wheel, with neither picture nor amount yet. It stays
        // inactive under the popup's node, so it does not turn with the wheel.
        var template = popup.Node.AddChild("ItemTemplate");
        template.SizeDelta = new Vector2(150f, 190f);
        var iconNode = template.AddChild("Icon");
        iconNode.SizeDelta = new Vector2(104f, 104f);
        iconNode.AnchoredPosition = new Vector2(0f, 30f);
        var icon = iconNode.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var amount = UiKit.Text(template, "Amount", "0", 48f, Color.White);
        amount.Node.SizeDelta = new Vector2(150f, 60f);
        amount.Node.AnchoredPosition = new Vector2(0f, -52f);
        template.AddComponent(new FortuneWheelItem { IconImage = icon, AmountText = amount });
        template.SetActive(false);
        popup.ItemTemplate = template;

        var first = MenuParts.TermLabel(face, "FirstSpin", "fortunewheel/freespin", 44f, UiPalette.DarkText, new Vector2(840f, 64f), Vector2.Zero);
        first.Node.AnchorMin = first.Node.AnchorMax = new Vector2(0.5f, 0f);
        first.Node.AnchoredPosition = new Vector2(0f, 290f);
        popup.FirstSpinPanel = first.Node;
        // Uses the same strip as the free spin text, 290 above the bottom edge, so the popup is
        // meant to show one of the two.
        var ad = face.AddChild("AdSpin");
        ad.SizeDelta = new Vector2(840f, 80f);
        ad.AnchorMin = ad.AnchorMax = new Vector2(0.5f, 0f);
        ad.AnchoredPosition = new Vector2(0f, 290f);
        var video = ad.AddChild("Video");
        video.SizeDelta = new Vector2(64f, 64f);
        // The icon covers -392 to -328 and the text, moved 40 to the right, begins at -300, so the
        // two do not overlap.
        video.AnchoredPosition = new Vector2(-360f, 0f);
        video.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Video, 96), PreserveAspect = true, RaycastTarget = false });
        MenuParts.TermLabel(ad, "Text", "fortunewheel/adspin", 40f, UiPalette.DarkText, new Vector2(680f, 64f), new Vector2(40f, 0f));
        popup.AdSpinPanel = ad;

        var spin = SmallPopupsBuilder.Button(face, "SpinButton", RaisedColors.Green, "fortunewheel/spin", new Vector2(0f, 130f), 520f);
        spin.TapSound = null;
        spin.Clicked += popup.OnSpin;
        spin.Node.AddComponent<DefaultButton>();
        popup.SpinButton = spin;
        // Covers the button with everything in it, so the popup can fade it as a whole through one
        // component.
        popup.SpinButtonCg = spin.Node.AddComponent(new AlphaGroup());
        var spinFace = spin.Node.Find("Face")!;
        // Wraps the gradient on the button's face, so the popup can change the button's colours
        // without searching for the effect itself.
        popup.SpinButtonThemedControl = spinFace.AddComponent(new GradientControl { Gradient = spinFace.GetComponent<GradientEffect>() });
        return popup;
    }
}

/// <summary>Keeps an outlined title's copies showing the same text as its main label.</summary>
public sealed class TitleFollower : Component
{
    /// <summary>
    /// The text last passed on to the copies. It starts empty, so a label that already reads "0" is
    /// copied at the first update.
    /// </summary>
    private string _shown = string.Empty;

    /// <summary>
    /// May be null; Update then does nothing until a title is set.
    /// </summary>
    public UiTitle? Title { get; set; }

    /// <summary>
    /// Compares the main label with the last text on each update and writes to the title just when
    /// they differ. If the popup changes "0" to "25", the next update copies "25", and later ones
    /// return early until the text changes again.
    /// </summary>
    protected override void Update()
    {
        if (Title?.Label is not { } label || label.Text == _shown)
            return;
        _shown = label.Text;
        Title.Text = _shown;
    }
}
