/*
 * Makes the popup that UiBuilders falls back to for a PopupNames value without a registered
 * builder. It builds the controls with empty texts and hands the title, message and closing label
 * to the PlaceholderPopup, which is left to fill them. ExitGame alone gets a second button, and
 * the closing button is made narrower and moved aside for it.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The placeholder popups: a white card with a title, a message where there is one, and a closing button.</summary>
public static class PlaceholderPopupBuilder
{
    private static readonly Vector2 PanelSize = new(880f, 620f);

    public static Popup Build(Node parent, PopupNames id)
    {
        var popup = new PlaceholderPopup(id);
        var face = PopupParts.Create(parent, popup, PanelSize);

        var title = UiKit.Title(face, "Title", string.Empty, 72f, UiPalette.DarkText, UiPalette.DarkText.WithAlpha(0.12f));
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(760f, 110f);
        title.Node.AnchoredPosition = new Vector2(0f, -100f);
        // No term is bound here, unlike in SmallPopupsBuilder.Title; the popup holds the control
        // and its text is up to it.
        popup.Title = title;

        var message = UiKit.Text(face, "Message", string.Empty, 44f, UiPalette.MutedText);
        message.Node.SizeDelta = new Vector2(760f, 220f);
        message.Node.AnchoredPosition = new Vector2(0f, 30f);
        message.WordWrap = true;
        message.AutoSize = true;
        message.MaxFontSize = 44f;
        message.MinFontSize = 28f;
        popup.Message = message;

        // The quit button is captioned here, since the popup is given no reference to its label.
        if (id == PopupNames.ExitGame)
        {
            var quit = UiKit.RaisedButton(face, "QuitButton", new Vector2(360f, 144f), RaisedColors.Coral, string.Empty, 52f);
            TermText.Bind(quit.Node.Find("Face/Label")!.GetComponent<Label>()!, "exit/quit");
            quit.Node.AnchorMin = quit.Node.AnchorMax = new Vector2(0.5f, 0f);
            quit.Node.AnchoredPosition = new Vector2(-196f, 120f);
            quit.Clicked += popup.Quit;
        }

        // Alone, the button is 520 wide and centred. For ExitGame it is 360 wide at x 196,
        // mirroring the quit button at -196.
        var close = UiKit.RaisedButton(face, "CloseButton", new Vector2(id == PopupNames.ExitGame ? 360f : 520f, 144f), RaisedColors.Green, string.Empty, 52f);
        close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(0.5f, 0f);
        close.Node.AnchoredPosition = new Vector2(id == PopupNames.ExitGame ? 196f : 0f, 120f);
        close.Clicked += popup.Close;
        // Enter presses the closing button, so for ExitGame it does not quit.
        close.Node.AddComponent<DefaultButton>();
        // Looked up by the path RaisedButton gives its caption node.
        popup.ButtonLabel = close.Node.Find("Face/Label")!.GetComponent<Label>();
        return popup;
    }
}
