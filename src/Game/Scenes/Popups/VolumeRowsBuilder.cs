namespace VeltraneLab;

/// <summary>
/// The sound and music volume rows of the settings popup, each a slider under its switch. The
/// values are the player's stored volumes; moving a slider applies it at once, and letting go of
/// the sound slider plays a tap at the new level.
/// </summary>
public static class VolumeRowsBuilder
{
    public const string SoundVolumeRow = "SoundVolumeRow";
    public const string MusicVolumeRow = "MusicVolumeRow";

    public static void Add(SettingsRows rows)
    {
        VolumeSlider? sound = null;
        rows.AddRow(SoundVolumeRow, "settings/soundvolume", IconLibrary.Get(IconName.SoundOn), () => sound!.Value = SettingsPopup.Media.SoundVolume);
        sound = VolumeSlider.Create(rows.Rows[^1].Control, "Slider", () => SettingsPopup.Media.IsSoundOn);
        sound.Changed += v => SettingsPopup.Media.SetSoundVolume(v);
        sound.Released += _ => SettingsPopup.Media.PlaySound(Sfx.CommonTap);

        VolumeSlider? music = null;
        rows.AddRow(MusicVolumeRow, "settings/musicvolume", IconLibrary.Get(IconName.MusicOn), () => music!.Value = SettingsPopup.Media.MusicVolume);
        music = VolumeSlider.Create(rows.Rows[^1].Control, "Slider", () => SettingsPopup.Media.IsMusicOn);
        music.Changed += v => SettingsPopup.Media.SetMusicVolume(v);
    }
}
