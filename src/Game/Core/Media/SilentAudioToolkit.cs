namespace VeltraneLab;

/// <summary>The audio toolkit of a run without a sound device: plays nothing, keeps the playlist state.</summary>
public sealed class SilentAudioToolkit : IAudioToolkit
{
    public bool IsPlaylistPlaying { get; private set; }

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public void PlaySound(string itemName)
    {
    }

    public void PlayPlaylist(string playlistName) => IsPlaylistPlaying = true;

    public void PauseMusic()
    {
    }

    public void UnpauseMusic()
    {
    }

    public void FadeOutAndPauseMusic(float seconds)
    {
    }

    public void FadeInMusic(float seconds)
    {
    }

    public void Update(float unscaledDeltaTime)
    {
    }
}
