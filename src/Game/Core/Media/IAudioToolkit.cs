namespace VeltraneLab;

/// <summary>
/// The audio toolkit the game plays through: named sound items and named music playlists. The
/// desktop build adapts the engine's audio device to it; tests record the calls.
/// </summary>
public interface IAudioToolkit
{
    /// <summary>Plays the sound item of that name once; an unknown name plays nothing (and is reported once).</summary>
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

    /// <summary>Loudness of the sound items, 0..1.</summary>
    float SoundVolume { get; set; }

    /// <summary>Loudness of the music, 0..1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Fades the music out over <paramref name="seconds"/>, then pauses it (the window lost focus).</summary>
    void FadeOutAndPauseMusic(float seconds);

    /// <summary>Resumes music paused by a fade and brings it back in over <paramref name="seconds"/>.</summary>
    void FadeInMusic(float seconds);

    /// <summary>Advances fades and takes in content that finished loading; called once a frame.</summary>
    void Update(float unscaledDeltaTime);
}
