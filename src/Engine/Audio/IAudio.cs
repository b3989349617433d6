namespace Engine.Audio;

/// <summary>
/// The game's sound output: short named sounds from in-memory WAV bytes and one music stream.
/// Every call is safe without a sound device: it then simply plays nothing. Called on the game loop thread.
/// </summary>
public interface IAudio
{
    /// <summary>Whether a sound device is open (sounds are heard); never required by the game.</summary>
    bool IsAvailable { get; }

    /// <summary>Registers (or replaces) a sound under a name; false when the bytes are not a playable WAV.</summary>
    bool LoadSound(string name, ReadOnlyMemory<byte> wav);

    bool HasSound(string name);

    /// <summary>Starts the named sound; an unknown name is logged once and ignored.</summary>
    void PlaySound(string name, float volume = 1f, float pitch = 1f);

    /// <summary>Sets the music (looping WAV) without starting it; replaces the previous music.</summary>
    bool LoadMusic(ReadOnlyMemory<byte> wav);

    /// <summary>Starts the music from the beginning.</summary>
    void PlayMusic();

    void PauseMusic();

    /// <summary>Continues paused music where it stopped.</summary>
    void ResumeMusic();

    void StopMusic();

    /// <summary>True while the music plays (false when paused, stopped, missing or without a device).</summary>
    bool IsMusicPlaying { get; }

    /// <summary>Music volume 0..1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Feeds the music stream; the host calls it once per frame.</summary>
    void Update();
}
