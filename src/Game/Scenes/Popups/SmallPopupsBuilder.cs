/*
 * Builds two popups on cards from PopupParts.Create and offers Title and Button to other popup
 * builders, so their cards look alike. The helpers create controls with empty text and bind a term
 * to them, which supplies the caption. An empty term skips the binding in Title and Message, and
 * BuildMessage uses this to attach a TermText of its own.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Builds the exit and message popups: a white card with their texts and buttons.</summary>
public static class SmallPopupsBuilder
{
    private static readonly Vector2 PanelSize = new(880f, 620f);

    public static ExitGamePopup BuildExit(Node parent)
    {
        var popup = new ExitGamePopup();
        var face = PopupParts.Create(parent, popup, PanelSize);
        Title(face, "exit/title");
        Message(face, "exit/message");

        // Centres at -196 and 196 with a width of 360 put the two buttons side by side, 32 apart.
        var quit = Button(face, "QuitButton", RaisedColors.Coral, "exit/quit", new Vector2(-196f, 120f), 360f);
        // Quitting leaves at once, without a sound.
        quit.TapSound = null;
        quit.Clicked += popup.OnExitGame;
        var stay = Button(face, "CancelButton", RaisedColors.Green, "exit/stay", new Vector2(196f, 120f), 360f);
        stay.TapSound = null;
        stay.Clicked += popup.OnCancel;
        // Enter keeps playing.
        stay.Node.AddComponent<DefaultButton>();
        return popup;
    }

    public static MessagePopup BuildMessage(Node parent)
    {
        var popup = new MessagePopup();
        var face = PopupParts.Create(parent, popup, new Vector2(880f, 560f));
        // The empty term leaves the label unbound, so the TermText added below is the only one on
        // it.
        var message = Message(face, string.Empty);
        // Overrides the size and place set by Message, which suit the taller exit card.
        message.Node.SizeDelta = new Vector2(760f, 260f);
        message.Node.AnchoredPosition = new Vector2(0f, 80f);
        // Handed to the popup without a term, as the message differs from one showing to the next.
        popup.MessageText = message.Node.AddComponent(new TermText());
        var close = Button(face, "CloseButton", RaisedColors.Green, "common/ok", new Vector2(0f, 120f), 520f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        close.Node.AddComponent<DefaultButton>();
        // Button has already bound "common/ok" to this label, so the lookup finds that TermText;
        // it must come after the Button call.
        popup.ButtonText = close.Node.Find("Face/Label")!.GetComponent<TermText>();
        return popup;
    }

    /// <summary>The popup's title at the top of its card.</summary>
    public static UiTitle Title(Node face, string term)
    {
        var title = UiKit.Title(face, "Title", string.Empty, 72f, UiPalette.DarkText, UiPalette.DarkText.WithAlpha(0.12f));
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(760f, 110f);
        title.Node.AnchoredPosition = new Vector2(0f, -100f);
        // With an empty term the title stays blank and unbound, and the caller has to supply its
        // text.
        if (term.Length > 0)
        {
            // The copies are labels of their own, so each needs the same term; binding only the
            // main label would leave them blank behind it.
            TermText.Bind(title.Label!, term);
            foreach (var copy in title.Copies)
                TermText.Bind(copy, term);
        }

        return title;
    }

    private static Label Message(Node face, string term)
    {
        var message = UiKit.Text(face, "Message", string.Empty, 44f, UiPalette.MutedText);
        message.Node.SizeDelta = new Vector2(760f, 220f);
        message.Node.AnchoredPosition = new Vector2(0f, 30f);
        message.WordWrap = true;
        message.AutoSize = true;
        message.MaxFontSize = 44f;
        message.MinFontSize = 28f;
        // Binding is left out for an empty term, so the caller can attach its own text component.
        if (term.Length > 0)
            TermText.Bind(message, term);
        return message;
    }

    /// <summary>A raised button at the bottom of the card captioned by <paramref name="term"/>.</summary>
    public static UIButton Button(Node face, string name, RaisedColors colors, string term, Vector2 position, float width)
    {
        var button = UiKit.RaisedButton(face, name, new Vector2(width, 144f), colors, string.Empty, 52f);
        // Relies on RaisedButton naming its caption node "Face/Label"; the caption is created
        // empty and filled by this binding. Unlike Title, there is no check for an empty term.
        TermText.Bind(button.Node.Find("Face/Label")!.GetComponent<Label>()!, term);
        // Anchored to the middle of the bottom edge, so position is counted from there: x from the
        // centre, y upwards.
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 0f);
        button.Node.AnchoredPosition = position;
        return button;
    }
}
