using Engine;

namespace VeltraneLab;

/// <summary>
/// The settings popup: the sound and music switches, and whatever rows others add through
/// <see cref="Rows"/>. The tap of a switch sounds before the switch changes, so turning sound on is
/// silent and turning it off still taps. A background click closes it.
/// </summary>
public sealed class SettingsPopup : Popup
{
    public override PopupNames Id => PopupNames.Settings;

    public Texture? SoundOnSprite { get; set; }

    public Texture? SoundOffSprite { get; set; }

    public Texture? MusicOnSprite { get; set; }

    public Texture? MusicOffSprite { get; set; }

    /// <summary>The sound row's icon.</summary>
    public Image? SoundImage { get; set; }

    /// <summary>The music row's icon.</summary>
    public Image? MusicImage { get; set; }

    /// <summary>The popup's rows; add a row with <see cref="SettingsRows.AddRow"/> or its switch and button forms.</summary>
    public SettingsRows Rows { get; set; } = null!;

    /// <summary>The media controller; failing loudly when the scene has none.</summary>
    internal static MediaController Media => Singletons.TryGet<MediaController>()
        ?? throw new InvalidOperationException("Could not use the settings popup: there is no media controller");

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        UpdateRender();
    }

    /// <summary>Shows the switches' states and refreshes every row.</summary>
    public void UpdateRender()
    {
        var media = Media;
        if (SoundImage != null)
            SoundImage.Picture = media.IsSoundOn ? SoundOnSprite : SoundOffSprite;
        if (MusicImage != null)
            MusicImage.Picture = media.IsMusicOn ? MusicOnSprite : MusicOffSprite;
        Rows?.Refresh();
    }

    public void OnToggleSound()
    {
        UiSounds.Play(Sfx.CommonTap);
        Media.ToggleSound();
        UpdateRender();
    }

    public void OnToggleMusic()
    {
        UiSounds.Play(Sfx.CommonTap);
        Media.ToggleMusic();
        UpdateRender();
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();
}
