namespace VeltraneLab;

/// <summary>
/// The audio toolkit the game plays through: named sound items and named music playlists. The
/// desktop build adapts the engine's audio device to it; tests record the calls.
/// </summary>
public interface IAudioToolkit
{
    /// <summary>Plays the sound item of that name once; an unknown name plays nothing.</summary>
    void PlaySound(string itemName);

    /// <summary>Starts the named playlist from its beginning.</summary>
    void PlayPlaylist(string playlistName);

    /// <summary>Pauses the music where it is.</summary>
    void PauseMusic();

    /// <summary>Continues paused music where it stopped.</summary>
    void UnpauseMusic();

    /// <summary>
    /// True once a playlist has been started, also while it is paused; only a playlist that was
    /// never started (or was stopped) is not playing. This is what lets music resume instead of restart.
    /// </summary>
    bool IsPlaylistPlaying { get; }
}
