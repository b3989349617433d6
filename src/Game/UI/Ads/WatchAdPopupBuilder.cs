/*
 * Assembles the popup's node tree in code and hands back a WatchAdPopup wired to it. The parts the
 * popup later drives, namely the coin, the reward label and the note, are stored in its
 * properties, and the two buttons call its OnWatchAd and OnClose. Fixed wording is bound to
 * "watchad/" terms, so those labels start empty.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The watch-ad popup: title, a big coin with the reward, the offer, the watch button, the not-available note and a close button.</summary>
public static class WatchAdPopupBuilder
{
    private static readonly Vector2 PanelSize = new(880f, 900f);

    public static WatchAdPopup Build(Node parent)
    {
        var popup = new WatchAdPopup();
        var face = PopupParts.Create(parent, popup, PanelSize);

        var title = UiKit.Title(face, "Title", string.Empty, 72f, UiPalette.DarkText, UiPalette.DarkText.WithAlpha(0.12f));
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(700f, 110f);
        title.Node.AnchoredPosition = new Vector2(0f, -96f);
        // The title's text is drawn by a main label plus copies, so each one is bound to the same
        // term; an unbound copy would stay empty.
        TermText.Bind(title.Label!, "watchad/title");
        foreach (var copy in title.Copies)
            TermText.Bind(copy, "watchad/title");

        var coin = UiKit.Coin(face, "CoinIcon", 200f);
        coin.AnchoredPosition = new Vector2(-90f, 150f);
        popup.CoinIconRt = coin;
        // "+0" shows only until the popup's Start writes the configured reward, for example "+25"
        // for a reward of 25.
        var reward = UiKit.Text(face, "RewardAmount", "+0", 96f, UiPalette.CoinDark);
        reward.Node.SizeDelta = new Vector2(300f, 130f);
        reward.Node.AnchoredPosition = new Vector2(175f, 150f);
        reward.HorizontalAlignment = HorizontalTextAlignment.Left;
        popup.RewardAmountText = reward;

        var message = UiKit.Text(face, "Message", string.Empty, 44f, UiPalette.MutedText);
        message.Node.SizeDelta = new Vector2(740f, 130f);
        message.Node.AnchoredPosition = new Vector2(0f, -40f);
        message.WordWrap = true;
        message.AutoSize = true;
        message.MaxFontSize = 44f;
        message.MinFontSize = 28f;
        TermText.Bind(message, "watchad/message");

        var watch = UiKit.RaisedButton(face, "WatchButton", new Vector2(520f, 150f), RaisedColors.Purple, string.Empty, 56f);
        watch.Node.AnchorMin = watch.Node.AnchorMax = new Vector2(0.5f, 0f);
        watch.Node.AnchoredPosition = new Vector2(0f, 250f);
        // OnWatchAd plays the tap sound itself, even while blocked, so the button's own is
        // switched off to avoid a double sound.
        watch.TapSound = null;
        TermText.Bind(watch.Node.Find("Face/Label")!.GetComponent<Label>()!, "watchad/watch");
        watch.Clicked += popup.OnWatchAd;
        // Enter watches.
        watch.Node.AddComponent<DefaultButton>();

        var note = UiKit.Text(face, "VideoNotAvailable", string.Empty, 36f, UiPalette.Red);
        note.Node.AnchorMin = note.Node.AnchorMax = new Vector2(0.5f, 0f);
        note.Node.SizeDelta = new Vector2(760f, 110f);
        note.Node.AnchoredPosition = new Vector2(0f, 100f);
        note.WordWrap = true;
        note.AutoSize = true;
        note.MaxFontSize = 36f;
        note.MinFontSize = 22f;
        TermText.Bind(note, "watchad/notavailable");
        // Starts hidden; OnWatchAd activates it at alpha 0 before fading it in, and OnShowing
        // hides it again at each showing.
        note.Node.SetActive(false);
        popup.VideoNotAvailableText = note;

        var close = UiKit.RoundIconButton(face, "CloseButton", 96f, Glyph.Close);
        close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(1f, 1f);
        close.Node.AnchoredPosition = new Vector2(-72f, -72f);
        // Silent for the same reason: OnClose plays the tap, also for background clicks.
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        return popup;
    }
}
