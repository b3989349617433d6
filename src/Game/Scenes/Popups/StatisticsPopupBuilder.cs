/*
 * Reads StatisticsPopup.Entries once, sizes the card to fit and makes one line per entry, top to
 * bottom in list order. The names are bound to terms, while the value labels are stored in
 * popup.Values under the entry's name, through which the popup reaches them.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Builds the statistics popup: a tall card with one line per figure (name left, value right) and a close button.</summary>
public static class StatisticsPopupBuilder
{
    /// <summary>
    /// The distance between lines; each is drawn 8 units lower, which leaves a gap.
    /// </summary>
    private const float LineHeight = 84f;
    private const float Top = 200f;

    public static StatisticsPopup Build(Node parent)
    {
        var popup = new StatisticsPopup();
        var entries = StatisticsPopup.Entries;
        // The space above the lines, the lines, and 240 for the closing button. Ten entries give
        // 200 + 840 + 240 = 1280. The height is not changed here afterwards.
        var height = Top + entries.Count * LineHeight + 240f;
        var face = PopupParts.Create(parent, popup, new Vector2(920f, height));
        SmallPopupsBuilder.Title(face, "statistics/title");
        for (var i = 0; i < entries.Count; i++)
        {
            // The name serves as node name and as key in popup.Values, so it must be unique: a
            // repeated one would replace the earlier label there.
            var (name, term, _) = entries[i];
            var line = face.AddChild(name);
            line.SizeDelta = new Vector2(800f, LineHeight - 8f);
            line.AnchorMin = line.AnchorMax = new Vector2(0.5f, 1f);
            // The line's centre, from the top edge: -(200 + 42) = -242 for the first line and -326
            // for the second.
            line.AnchoredPosition = new Vector2(0f, -(Top + i * LineHeight + LineHeight / 2f));
            if (i % 2 == 0)
                line.AddComponent(new Image { Color = Color.FromHex("#F3F1FA"), CornerRadius = 24f, RaycastTarget = false });
            var label = MenuParts.TermLabel(line, "Label", term, 38f, UiPalette.DarkText, new Vector2(540f, 60f), Vector2.Zero);
            label.Node.AnchorMin = label.Node.AnchorMax = new Vector2(0f, 0.5f);
            label.Node.Pivot = new Vector2(0f, 0.5f);
            label.Node.AnchoredPosition = new Vector2(28f, 0f);
            label.Node.GetComponent<Label>()!.HorizontalAlignment = HorizontalTextAlignment.Left;
            // Shows "0" until a value is written through popup.Values.
            var value = UiKit.Text(line, "Value", "0", 40f, UiPalette.GreenText);
            value.Node.SizeDelta = new Vector2(220f, 60f);
            value.Node.AnchorMin = value.Node.AnchorMax = new Vector2(1f, 0.5f);
            // Pivot and anchor both sit on the right edge, so values line up on the right however
            // long they are.
            value.Node.Pivot = new Vector2(1f, 0.5f);
            value.Node.AnchoredPosition = new Vector2(-28f, 0f);
            value.HorizontalAlignment = HorizontalTextAlignment.Right;
            value.AutoSize = true;
            value.MaxFontSize = 40f;
            value.MinFontSize = 24f;
            popup.Values[name] = value;
        }

        var close = SmallPopupsBuilder.Button(face, "CloseButton", RaisedColors.Green, "common/close", new Vector2(0f, 112f), 520f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        return popup;
    }
}
