/*
 * Creates the popup with its icons, puts it on a card that has no rows yet, and then adds rows
 * through popup.Rows, which holds the card's nodes. The two switch rows come first and
 * VolumeRowsBuilder appends its sliders to the same SettingsRows. The switches read
 * SettingsPopup.Media through delegates and report taps to the popup's toggle handlers.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the settings popup: the title, the sound and music rows and the closing button at the
/// bottom of a card that grows with each row added later (<see cref="SettingsPopup.Rows"/>).
/// </summary>
public static class SettingsPopupBuilder
{
    public const string SoundRow = "SoundRow";
    public const string MusicRow = "MusicRow";

    public static SettingsPopup Build(Node parent)
    {
        var popup = new SettingsPopup
        {
            SoundOnSprite = IconLibrary.Get(IconName.SoundOn),
            SoundOffSprite = IconLibrary.Get(IconName.SoundOff),
            MusicOnSprite = IconLibrary.Get(IconName.MusicOn),
            MusicOffSprite = IconLibrary.Get(IconName.MusicOff),
        };
        // The height covers only header and footer; the rows added below bring their own space.
        var face = PopupParts.Create(parent, popup, new Vector2(SettingsRows.Width, SettingsRows.HeaderHeight + SettingsRows.FooterHeight));
        var panel = face.Parent!;
        // Has to be set before the first row is added, because the calls below and
        // VolumeRowsBuilder go through it.
        popup.Rows = new SettingsRows(face, panel.Parent!, panel);

        SmallPopupsBuilder.Title(face, "settings/title");

        // The state is passed as a delegate, so it is read from Media when asked for and not
        // frozen at build time.
        var (sound, _) = popup.Rows.AddSwitchRow(SoundRow, "settings/sound", popup.SoundOnSprite, () => SettingsPopup.Media.IsSoundOn, popup.OnToggleSound);
        popup.SoundImage = sound.Icon;
        var (music, _) = popup.Rows.AddSwitchRow(MusicRow, "settings/music", popup.MusicOnSprite, () => SettingsPopup.Media.IsMusicOn, popup.OnToggleMusic);
        popup.MusicImage = music.Icon;
        VolumeRowsBuilder.Add(popup.Rows);

        var close = UiKit.RaisedButton(face, "CloseButton", new Vector2(520f, 144f), RaisedColors.Green, string.Empty, 52f);
        TermText.Bind(close.Node.Find("Face/Label")!.GetComponent<Label>()!, "common/close");
        close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(0.5f, 0f);
        // Anchored to the bottom edge, so its offset doesn't depend on how many rows the card
        // holds.
        close.Node.AnchoredPosition = new Vector2(0f, 112f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        return popup;
    }
}
