/*
 * Passes the audio settings straight through to the given storage without caching them, so each
 * getter sees the latest stored value; an absent key reads as switched on or as volume 1, and
 * nothing here commits, so a change lasts only once the store is flushed elsewhere.
 */
namespace VeltraneLab;

/// <summary>The player's sound and music switches (and volumes) in the key-value storage.</summary>
public sealed class MediaRepository
{
    /// <summary>
    /// These keys name saved data: after renaming one, the player's earlier choice is no longer
    /// found and the getter returns its default.
    /// </summary>
    public const string SoundOnKey = "media-sound-on";
    public const string MusicOnKey = "media-music-on";
    public const string SoundVolumeKey = "media-sound-volume";
    public const string MusicVolumeKey = "media-music-volume";

    private readonly IGameStorage _gameStorage;

    public MediaRepository(IGameStorage gameStorage)
    {
        _gameStorage = gameStorage;
    }

    public bool GetSoundOn() => _gameStorage.GetBool(SoundOnKey, true);

    public void SetSoundOn(bool on) => _gameStorage.SetBool(SoundOnKey, on);

    public bool GetMusicOn() => _gameStorage.GetBool(MusicOnKey, true);

    public void SetMusicOn(bool on) => _gameStorage.SetBool(MusicOnKey, on);

    public float GetSoundVolume() => _gameStorage.GetFloat(SoundVolumeKey, 1f);

    public void SetSoundVolume(float volume) => _gameStorage.SetFloat(SoundVolumeKey, volume);

    public float GetMusicVolume() => _gameStorage.GetFloat(MusicVolumeKey, 1f);

    public void SetMusicVolume(float volume) => _gameStorage.SetFloat(MusicVolumeKey, volume);
}
