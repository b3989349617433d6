namespace VeltraneLab;

/// <summary>The audio toolkit of a run without a sound device: plays nothing, keeps the playlist state.</summary>
public sealed class SilentAudioToolkit : IAudioToolkit
{
    private bool _started;
    private bool _paused;

    public bool IsPlaylistPlaying => _started && !_paused;

    public void PlaySound(string itemName)
    {
    }

    public void PlayPlaylist(string playlistName)
    {
        _started = true;
        _paused = false;
    }

    public void PauseMusic() => _paused = true;

    public void UnpauseMusic() => _paused = false;
}
