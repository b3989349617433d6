/*
 * Both popups start from PopupParts.Create, which returns the card's face to build on, and their
 * buttons call the popup's own handlers. BuildList lays out only the fixed parts and stores a
 * closure in popup.Fill. Calling that closure with the archives adds missing rows through
 * BuildRow, fills or hides rows through ArchiveRow.Show and resizes the card. The closure keeps
 * the row list, which grows but never shrinks, so a row stands for a position in the list and not
 * for one file. BuildConfirm makes a card of fixed size, whose buttons LogPlaces later finds by
 * node path.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the import list (a white card whose height follows the number of files, one light row a
/// file) and the question before an import (the exit popup's card: title, message, two buttons).
/// The rows are made the first time the list shows, so they cost the game's start nothing.
/// </summary>
public static class SaveImportPopupsBuilder
{
    public const float Width = 960f;
    /// <summary>
    /// The distance from one row to the next. The drawn row is 16 units lower (134), which leaves
    /// the gap between neighbours.
    /// </summary>
    public const float RowHeight = 150f;

    /// <summary>Space above the first row: the title and the hint under it.</summary>
    public const float HeaderHeight = 300f;

    /// <summary>Space below the last row: the closing button.</summary>
    public const float FooterHeight = 240f;

    private static readonly Color RowColor = Color.FromHex("#F3F1FA");
    private static readonly Color KeptColor = Color.FromHex("#FFF4E0");

    public static SaveImportPopup BuildList(Node parent)
    {
        var popup = new SaveImportPopup();
        // Sized for one row, 300 + 150 + 240 = 690, the same height Fill gives a list of no files
        // or one.
        var face = PopupParts.Create(parent, popup, new Vector2(Width, HeaderHeight + RowHeight + FooterHeight));
        // Create returns only the face, so the two nodes that Fill must resize are reached by
        // walking up from it: face, panel, container.
        var panel = face.Parent!;
        var container = panel.Parent!;
        SmallPopupsBuilder.Title(face, SaveImport.RowTerm);
        var hint = Text(face, "Hint", 36f, UiPalette.MutedText, new Vector2(820f, 80f));
        hint.Node.AnchorMin = hint.Node.AnchorMax = new Vector2(0.5f, 1f);
        hint.Node.AnchoredPosition = new Vector2(0f, -200f);
        hint.WordWrap = true;
        TermText.Bind(hint, SaveImport.HintTerm);

        // Takes the place of the first row: its centre, 300 + 75 = 375 below the top, is where
        // BuildRow puts row 0.
        var empty = Text(face, "Empty", 40f, UiPalette.DarkText, new Vector2(820f, RowHeight - 16f));
        empty.Node.AnchorMin = empty.Node.AnchorMax = new Vector2(0.5f, 1f);
        empty.Node.AnchoredPosition = new Vector2(0f, -(HeaderHeight + RowHeight / 2f));
        empty.WordWrap = true;
        TermText.Bind(empty, SaveImport.EmptyTerm);

        var close = SmallPopupsBuilder.Button(face, "CloseButton", RaisedColors.Green, "common/close", new Vector2(0f, 112f), 520f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;

        var rows = new List<ArchiveRow>();
        // Captures the rows, the empty text and the card's nodes, so it can run again with another
        // list and reuse what it built before.
        popup.Fill = archives =>
        {
            // Adds only the rows that are missing. After a list of three, a list of five builds
            // rows 3 and 4 and keeps the first three.
            while (rows.Count < archives.Count)
                rows.Add(BuildRow(face, popup, rows.Count));
            // Runs over the built rows, not the archives, so rows left from a longer list are
            // hidden. With three rows and one file, rows 1 and 2 go inactive.
            for (var i = 0; i < rows.Count; i++)
            {
                rows[i].Node.SetActive(i < archives.Count);
                if (i < archives.Count)
                    rows[i].Show(archives[i]);
            }

            empty.Node.SetActive(archives.Count == 0);
            // The empty text needs a row's space too, hence at least one. Three files give 300 +
            // 450 + 240 = 990.
            var height = HeaderHeight + Math.Max(1, archives.Count) * RowHeight + FooterHeight;
            panel.SizeDelta = new Vector2(Width, height);
            // Keeps the container 40 units taller than the panel, as PopupParts.Create first made
            // it.
            container.SizeDelta = new Vector2(Width, height + 40f);
            // After the show animation, scripted runs learn where each file's button is.
            popup.Schedule(() =>
            {
                for (var i = 0; i < archives.Count; i++)
                    ScriptPlace.Log($"Import: {archives[i].FileName} button", rows[i].Button.Node);
                ScriptPlace.Log("Import: close button", close.Node);
            }, popup.AnimationDuration + 0.15f);
        };
        return popup;
    }

    public static SaveImportConfirmPopup BuildConfirm(Node parent)
    {
        var popup = new SaveImportConfirmPopup();
        var face = PopupParts.Create(parent, popup, new Vector2(880f, 700f));
        SmallPopupsBuilder.Title(face, SaveImport.ConfirmTitleTerm);
        var message = Text(face, "Message", 40f, UiPalette.MutedText, new Vector2(780f, 320f));
        message.Node.AnchoredPosition = new Vector2(0f, 50f);
        message.WordWrap = true;
        // Replaces the floor of 28 that Text derived from the size (40 × 0.7), so it has to come
        // after that call.
        message.MinFontSize = 26f;
        // The popup keeps the binding, not the label, so that it can work on the bound message
        // later.
        popup.MessageText = TermText.Bind(message, SaveImport.ConfirmTerm);

        // The button centres are 392 apart and each button is 360 wide, which leaves 32 between
        // them.
        var import = SmallPopupsBuilder.Button(face, "ImportButton", RaisedColors.Coral, SaveImport.ConfirmButtonTerm, new Vector2(-196f, 120f), 360f);
        import.Clicked += popup.OnImport;
        var cancel = SmallPopupsBuilder.Button(face, "CancelButton", RaisedColors.Green, SaveImport.CancelTerm, new Vector2(196f, 120f), 360f);
        cancel.TapSound = null;
        cancel.Clicked += popup.OnCancel;
        // Enter keeps the progress as it is.
        cancel.Node.AddComponent<DefaultButton>();
        return popup;
    }

    /// <summary>Logs where the question's buttons are once it has shown (scripted runs click them).</summary>
    public static void LogPlaces(SaveImportConfirmPopup popup)
    {
        // Without a container there is nothing to search, so nothing is logged.
        if (popup.UIContainer is not { } container)
            return;
        // The path repeats the node names set by PopupParts.Create and BuildConfirm; renaming the
        // panel, face or button means changing it here as well.
        ScriptPlace.Log("Import: confirm button", container.Find("Panel/Face/ImportButton")!);
        ScriptPlace.Log("Import: cancel button", container.Find("Panel/Face/CancelButton")!);
    }

    /// <summary>
    /// Makes an empty row at a fixed place; the texts, icon and colour that depend on a file come
    /// from ArchiveRow.Show.
    /// </summary>
    private static ArchiveRow BuildRow(Node face, SaveImportPopup popup, int index)
    {
        var node = face.AddChild("Archive" + index);
        node.SizeDelta = new Vector2(880f, RowHeight - 16f);
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1f);
        // Measured from the top edge to the row's centre: row 0 is at -375 and row 2 at -(300 +
        // 300 + 75) = -675. The place depends on the index alone, so rows stay put when the list
        // grows.
        node.AnchoredPosition = new Vector2(0f, -(HeaderHeight + index * RowHeight + RowHeight / 2f));
        var background = node.AddComponent(new Image { Color = RowColor, CornerRadius = 28f, RaycastTarget = false });

        var iconNode = node.AddChild("Icon");
        iconNode.SizeDelta = new Vector2(76f, 76f);
        iconNode.AnchorMin = iconNode.AnchorMax = new Vector2(0f, 0.5f);
        iconNode.AnchoredPosition = new Vector2(62f, 0f);
        var icon = iconNode.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var date = Text(node, "Date", 40f, UiPalette.DarkText, new Vector2(400f, 56f));
        date.Node.AnchorMin = date.Node.AnchorMax = new Vector2(0f, 0.5f);
        // With the pivot on the left edge, the offset of 124 is where the text starts, whatever
        // the box's width.
        date.Node.Pivot = new Vector2(0f, 0.5f);
        date.Node.AnchoredPosition = new Vector2(124f, 24f);
        date.HorizontalAlignment = HorizontalTextAlignment.Left;

        var details = Text(node, "Details", 32f, UiPalette.MutedText, new Vector2(440f, 48f));
        details.Node.AnchorMin = details.Node.AnchorMax = new Vector2(0f, 0.5f);
        details.Node.Pivot = new Vector2(0f, 0.5f);
        details.Node.AnchoredPosition = new Vector2(124f, -28f);
        details.HorizontalAlignment = HorizontalTextAlignment.Left;

        var button = UiKit.RaisedButton(node, "Button", new Vector2(260f, 96f), RaisedColors.Purple, string.Empty, 40f);
        TermText.Bind(button.Node.Find("Face/Label")!.GetComponent<Label>()!, SaveImport.ChooseTerm);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(1f, 0.5f);
        button.Node.AnchoredPosition = new Vector2(-154f, 0f);
        // Passes the row's position and not a file, because the row is reused for whichever
        // archive Fill puts at that index.
        button.Clicked += () => popup.OnChoose(index);
        return new ArchiveRow(node, background, icon, date, details, button);
    }

    private static Label Text(Node parent, string name, float size, Color color, Vector2 box)
    {
        // Created empty; the caller binds a term or sets the text afterwards. The font may shrink
        // to 70% of its size, so 40 goes down to 28.
        var label = UiKit.Text(parent, name, string.Empty, size, color);
        label.Node.SizeDelta = box;
        label.AutoSize = true;
        label.MaxFontSize = size;
        label.MinFontSize = size * 0.7f;
        return label;
    }

    /// <summary>One row of the list, filled from its file each time the list shows.</summary>
    private sealed record ArchiveRow(Node Node, Image Background, Image Icon, Label Date, Label Details, UIButton Button)
    {
        /// <summary>
        /// Sets all that differs between files, since the row may still show another archive from
        /// the last fill.
        /// </summary>
        public void Show(SaveArchiveEntry archive)
        {
            Background.Color = archive.KeptBeforeImport ? KeptColor : RowColor;
            // A problem outranks the kept mark: a kept archive with a problem gets the Close icon,
            // though its background stays in KeptColor.
            Icon.Picture = IconLibrary.Get(archive.Problem != null ? IconName.Close : archive.KeptBeforeImport ? IconName.Back : IconName.Check);
            Date.Text = SaveImport.Date(archive);
            var details = SaveImport.Details(archive);
            // The kept note is added only when there is no problem, so a problem's details stand
            // alone, in red.
            Details.Text = archive.KeptBeforeImport && archive.Problem == null ? details + " · " + UiText.Get(SaveImport.KeptTerm) : details;
            Details.Color = archive.Problem != null ? UiPalette.Red : UiPalette.MutedText;
        }
    }
}
