using VeltraneLab;

namespace Game.Tests.Media;

/// <summary>
/// An audio toolkit that plays nothing and records every call ("sound CommonTap", "music pause" …).
/// Like the real one, a started playlist stays "playing" while paused.
/// </summary>
internal sealed class RecordingAudioToolkit : IAudioToolkit
{
    public List<string> Calls { get; } = [];

    /// <summary>The sound items played, in order (cleared on its own).</summary>
    public List<string> Sounds { get; } = [];

    public bool IsPlaylistPlaying { get; private set; }

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public void PlaySound(string itemName)
    {
        Calls.Add("sound " + itemName);
        Sounds.Add(itemName);
    }

    public void PlayPlaylist(string playlistName)
    {
        Calls.Add("music play " + playlistName);
        IsPlaylistPlaying = true;
    }

    public void PauseMusic() => Calls.Add("music pause");

    public void UnpauseMusic() => Calls.Add("music unpause");

    public void FadeOutAndPauseMusic(float seconds) => Calls.Add("music fade out");

    public void FadeInMusic(float seconds) => Calls.Add("music fade in");

    public void Update(float unscaledDeltaTime)
    {
    }
}
