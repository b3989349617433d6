/*
 * Assembles the three node trees that the levels screen's list is made of. Build calls the methods
 * once each, under a holder it has already switched off, and keeps the returned roots as
 * templates. Each method creates its item component unattached, builds the children while storing
 * references to them in that item, and attaches the item to the root as the last step. States such
 * as locked, completed and current are all built side by side here, and the item's references are
 * the way to switch between them.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

// The album card, chapter button and level tile templates.
public static partial class LevelsScreenBuilder
{
    public const float TileSize = 156f;
    public const int TileColumns = 5;
    /// <summary>
    /// Number of letter texts made for each tile, and so the length of the item's Letters list.
    /// </summary>
    public const int LetterSlots = 7;
    public const float ChapterButtonSize = 120f;

    private static readonly Color ChapterPanelColor = Color.FromHex("#FFFFFF");
    private static readonly Color LevelsPanelColor = Color.FromHex("#F1F0F8");
    private static readonly Color CurrentRing = Color.FromHex("#FF6F47");

    /// <summary>The album card: cover with its header button, chapters panel, levels panel with the tile grid.</summary>
    public static Node AlbumCard(Node parent)
    {
        // Created before any node because its AlbumPanelHeight and CornerRadius size the card; it
        // joins the root only when its references are filled.
        var card = new AlbumItem();
        var root = parent.AddChild("AlbumItem");
        root.SizeDelta = new Vector2(AlbumItem.CardWidth, card.AlbumPanelHeight);
        root.AddComponent(new SoftShadow { CornerRadius = card.CornerRadius, Spread = 24f, Offset = new Vector2(0f, -12f), RaycastTarget = false });
        // Stacks the root's children in the order they are added, so cover, chapters panel and
        // levels panel must be created in that sequence.
        root.AddComponent(new VerticalLayout { ChildControlWidth = true, ChildForceExpandWidth = true });
        // The list item's own button; the album list takes no clicks, the cover's header button does the work.
        root.AddComponent(new Button { Transition = ButtonTransition.None });
        var r = card.CornerRadius;

        // The cover: a raised face in the theme's gradient over a darker edge.
        var cover = root.AddChild("Cover");
        cover.SizeDelta = new Vector2(AlbumItem.CardWidth, card.AlbumPanelHeight);
        var coverCorners = cover.AddComponent<RoundedCorners>();
        var (edge, face, faceNode) = ListLook.RaisedFill(cover, "Shape", Color.FromHex("#74BDF2"), Color.FromHex("#3E8FE6"), Color.FromHex("#2E6FB8"), r, 10f);
        // The edge takes the pointer for the header button on the cover; the images added on top
        // of it below have RaycastTarget off.
        edge.RaycastTarget = true;
        // Edge, face and, further down, the locked shade share one RoundedCorners, so their
        // corners change together. An image added over the whole cover needs to join this list
        // too.
        coverCorners.Images.Add(edge);
        coverCorners.Images.Add(face);
        card.CoverGradient = faceNode.GetComponent<GradientEffect>();
        card.CoverEdge = edge;
        card.HeaderButton = cover.AddComponent(new UIButton { Transition = ButtonTransition.None, TapSound = null });

        var title = ListLook.Text(faceNode, "Title", 60f, Color.White, new Vector2(520f, 80f), HorizontalTextAlignment.Left);
        // Title and name hang from the left middle of the face with their pivots on the left, so
        // both start 52 units in. The title's box reaches from 70 above the middle to 10 below it,
        // the name's from 8 to 64 below.
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0f, 0.5f);
        title.Node.Pivot = new Vector2(0f, 0.5f);
        title.Node.AnchoredPosition = new Vector2(52f, 30f);
        card.AlbumNumberParamsManager = title.Node.AddComponent<LocalizedLabel>();
        var name = ListLook.Text(faceNode, "Name", 38f, Color.White.WithAlpha(0.88f), new Vector2(520f, 56f), HorizontalTextAlignment.Left);
        name.Node.AnchorMin = name.Node.AnchorMax = new Vector2(0f, 0.5f);
        name.Node.Pivot = new Vector2(0f, 0.5f);
        name.Node.AnchoredPosition = new Vector2(52f, -36f);
        card.AlbumNameText = name.Node.AddComponent<LocalizedLabel>();

        var range = faceNode.AddChild("Range");
        range.AnchorMin = range.AnchorMax = new Vector2(1f, 0.5f);
        range.SizeDelta = new Vector2(196f, 64f);
        range.AnchoredPosition = new Vector2(-168f, 0f);
        // The radius is half the height of 64, which gives the strip fully round ends.
        range.AddComponent(new Image { Color = Color.Black.WithAlpha(0.16f), CornerRadius = 32f, RaycastTarget = false });
        card.LevelRangeText = ListLook.Text(range, "Text", 34f, Color.White, new Vector2(176f, 56f));

        var done = faceNode.AddChild("CompletedIcon");
        done.AnchorMin = done.AnchorMax = new Vector2(1f, 0.5f);
        done.SizeDelta = new Vector2(64f, 64f);
        // The lock further down sits at this same point, 44 in from the right edge, so the two
        // icons would overlap if both were active.
        done.AnchoredPosition = new Vector2(-44f, 0f);
        done.AddComponent(new Image { Color = Color.FromHex("#3BB14F"), CornerRadius = 32f, RaycastTarget = false });
        var check = done.AddChild("Check").Stretch();
        check.SizeDelta = new Vector2(-26f, -26f);
        check.AddComponent(new GlyphIcon { Glyph = Glyph.Check, Color = Color.White });
        card.AlbumCompletedIcon = done;

        // Comes after the texts and the check in child order but before the lock, which keeps the
        // lock out of the shade as long as later siblings draw on top.
        var shade = faceNode.AddChild("LockedShade").Stretch();
        var shadeImage = shade.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(0.32f), CornerRadius = r, RaycastTarget = false });
        coverCorners.Images.Add(shadeImage);
        card.LockedShade = shade;
        var locked = ListLook.Lock(faceNode, "LockedIcon", 52f, Color.White);
        locked.AnchorMin = locked.AnchorMax = new Vector2(1f, 0.5f);
        locked.AnchoredPosition = new Vector2(-44f, 0f);
        card.AlbumLockedIcon = locked;
        card.CoverRoundedCorners = coverCorners;

        // The chapters panel: a white strip under the cover, clipped while it grows.
        var chapters = root.AddChild("ChaptersPanel");
        // Zero height is the closed state: the mask hides the content until the panel is given a
        // height, and the layout then pushes the levels panel down.
        chapters.SizeDelta = new Vector2(AlbumItem.CardWidth, 0f);
        chapters.AddComponent<Mask>();
        var chaptersBack = chapters.AddComponent(new Image { Color = ChapterPanelColor, RaycastTarget = true });
        var chapterCorners = chapters.AddComponent<RoundedCorners>();
        chapterCorners.Images.Add(chaptersBack);
        card.ChaptersPanel = chapters;
        card.ChapterPanelRoundedCorners = chapterCorners;

        // The levels panel: the tile grid, hanging from the panel's top so tiles stay put while it grows.
        var levels = root.AddChild("LevelsPanel");
        levels.SizeDelta = new Vector2(AlbumItem.CardWidth, 0f);
        levels.AddComponent<Mask>();
        levels.AddComponent(new Image { Color = LevelsPanelColor, Radii = new Vector4(0f, 0f, r, r), RaycastTarget = true });
        var gridNode = levels.AddChild("Grid");
        gridNode.AnchorMin = new Vector2(0f, 1f);
        gridNode.AnchorMax = new Vector2(1f, 1f);
        gridNode.Pivot = new Vector2(0.5f, 1f);
        // The height is fixed, not worked out from the tile count: seven rows take 7 x 156 + 6 x
        // 12 = 1164 before padding. What shows is decided by the height of the masked panel.
        gridNode.SizeDelta = new Vector2(0f, 1200f);
        // Five tiles and four gaps take 5 x 156 + 4 x 10 = 820 units, and the rows are centred in
        // the card's width. A change of TileSize or TileColumns must still fit
        // AlbumItem.CardWidth.
        card.LevelsGridLayoutGroup = gridNode.AddComponent(new GridLayout
        {
            CellSize = new Vector2(TileSize, TileSize),
            Spacing = new Vector2(10f, 12f),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = TileColumns,
            ChildAlignment = ChildAlignment.UpperCenter,
            Padding = new Padding(0f, 0f, 20f, 32f),
        });
        card.LevelsPanel = levels;

        root.AddComponent(card);
        return root;
    }

    /// <summary>A round chapter button with its number: green completed, white open to play, grey locked; a ring when open.</summary>
    public static Node ChapterButton(Node parent)
    {
        const float depth = 8f;
        var d = ChapterButtonSize;
        var root = parent.AddChild("ChapterItem");
        // Taller than wide by the depth (120 x 128), leaving a 120 x 120 round face above the 8
        // units of edge.
        root.SizeDelta = new Vector2(d, d + depth);
        root.AddComponent(new SoftShadow { CornerRadius = d / 2f, Spread = 14f, Offset = new Vector2(0f, -8f), Opacity = 0.22f });
        root.AddComponent(new UIButton { Transition = ButtonTransition.None, TapSound = null });
        var item = new ChapterItem();

        var ring = root.AddChild("CurrentIcon");
        // The ring is 146 across, 13 units beyond the disc on each side; its radius is half of
        // that, so it stays a circle.
        ring.SizeDelta = new Vector2(d + 26f, d + 26f);
        ring.AnchoredPosition = new Vector2(0f, depth / 2f - 2f);
        ring.AddComponent(new Image { Color = CurrentRing, CornerRadius = (d + 26f) / 2f, Outline = 7f, RaycastTarget = false });
        item.CurrentIcon = ring;

        // The three discs fill the same rectangle and none is switched off here, so the item has
        // to leave just one of them showing.
        item.CompletedImage = Disc(root, "CompletedImage", RaisedColors.Green, d, depth);
        item.NotCompletedImage = Disc(root, "NotCompletedImage", RaisedColors.White, d, depth);
        item.LockedImage = Disc(root, "LockedImage", new RaisedColors(Color.FromHex("#E4E2EE"), Color.FromHex("#D2CFE0"), Color.FromHex("#B3AFC7"), UiPalette.MutedText), d, depth);
        var badge = ListLook.Lock(item.LockedImage, "Lock", 30f, UiPalette.MutedText);
        // Measured from the disc's bottom edge, the lock is centred at 30 and the number at 64 + 8
        // = 72, so the lock sits under the number.
        badge.AnchorMin = badge.AnchorMax = new Vector2(0.5f, 0f);
        badge.AnchoredPosition = new Vector2(0f, 30f);

        var number = ListLook.Text(root, "Number", 48f, UiPalette.DarkText, new Vector2(d - 20f, 64f));
        number.Node.AnchoredPosition = new Vector2(0f, depth / 2f + 4f);
        item.NumberText = number;
        root.AddComponent(item);
        return root;
    }

    /// <summary>A level tile: raised face (white, or grey when locked), number in the middle, letter slots on a circle, gradient border.</summary>
    public static Node LevelTile(Node parent)
    {
        const float depth = 7f;
        const float radius = 30f;
        var root = parent.AddChild("LevelItem");
        root.SizeDelta = new Vector2(TileSize, TileSize);
        root.AddComponent(new SoftShadow { CornerRadius = radius, Spread = 12f, Offset = new Vector2(0f, -6f), Opacity = 0.18f });
        root.AddComponent(new UIButton { Transition = ButtonTransition.None, TapSound = null });
        var item = new LevelItem();

        var border = root.AddChild("Border");
        border.Stretch();
        // Applied after Stretch, this makes the border 10 larger than the tile, 5 on each side.
        // The corner radius grows by the same 5 to run parallel to the tile's corners.
        border.SizeDelta = new Vector2(10f, 10f);
        border.AddComponent(new Image { CornerRadius = radius + 5f, Outline = 8f, RaycastTarget = false });
        // The border image sets no colour of its own; the gradient is kept in the item so that it
        // can be recoloured.
        item.BorderGradient = border.AddComponent(new GradientEffect { StartColor = Color.FromHex("#FF9A6B"), EndColor = Color.FromHex("#FF6F47") });

        // Open and locked faces are separate full-size nodes, so a tile changes state by switching
        // nodes and not by repainting.
        var open = root.AddChild("OpenFace").Stretch();
        ListLook.RaisedFill(open, "Shape", Color.White, Color.FromHex("#F3F3F9"), Color.FromHex("#D5D6E6"), radius, depth);
        item.OpenFace = open;
        var closed = root.AddChild("LockedFace").Stretch();
        ListLook.RaisedFill(closed, "Shape", Color.FromHex("#E4E2EE"), Color.FromHex("#D6D3E3"), Color.FromHex("#B3AFC7"), radius, depth);
        var tileLock = ListLook.Lock(closed, "Lock", 34f, UiPalette.MutedText.WithAlpha(0.8f));
        tileLock.AnchoredPosition = new Vector2(0f, -34f);
        item.LockedFace = closed;

        var letters = root.AddChild("LettersPanel").Stretch();
        // Half the depth upwards (3.5) centres the letters on the raised face, not on face and
        // edge together; the number below gets the same shift.
        letters.AnchoredPosition = new Vector2(0f, depth / 2f);
        for (var i = 0; i < LetterSlots; i++)
        {
            // Slots start empty and all at the panel's centre; the circle is not laid out here.
            // Letters keeps them in index order, which matches their node names.
            var slot = UiKit.Text(letters, "Letter" + i, string.Empty, item.ThreeLettersFontSize, UiPalette.MutedText);
            slot.Node.SizeDelta = new Vector2(40f, 40f);
            item.Letters.Add(slot);
        }

        item.LettersPanel = letters;
        var number = ListLook.Text(root, "Number", 40f, UiPalette.DarkText, new Vector2(80f, 52f));
        number.Node.AnchoredPosition = new Vector2(0f, depth / 2f);
        item.LevelNumberText = number;
        root.AddComponent(item);
        return root;
    }

    /// <summary>
    /// Stretches over its parent, so the parent must be the diameter wide and the diameter plus the
    /// depth high for the face to come out round.
    /// </summary>
    private static Node Disc(Node parent, string name, RaisedColors colors, float diameter, float depth)
    {
        var node = parent.AddChild(name).Stretch();
        ListLook.RaisedFill(node, "Shape", colors.Top, colors.Bottom, colors.Edge, diameter / 2f, depth);
        return node;
    }
}
