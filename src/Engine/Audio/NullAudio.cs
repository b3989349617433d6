namespace Engine.Audio;

/// <summary>Silent audio for headless runs and machines without a sound device; keeps the music state so the game reads back what it set.</summary>
public sealed class NullAudio : IAudio
{
    private readonly HashSet<string> _sounds = [];
    private bool _hasMusic;
    private bool _playing;

    public bool IsAvailable => false;

    public bool IsMusicPlaying => false;

    /// <summary>Whether the game asked the music to play (it is silent here).</summary>
    public bool MusicRequested => _hasMusic && _playing;

    public float MusicVolume { get; set; } = 1f;

    public bool LoadSound(string name, ReadOnlyMemory<byte> wav)
    {
        if (!WavFile.IsWav(wav.Span))
            return false;
        _sounds.Add(name);
        return true;
    }

    public bool HasSound(string name) => _sounds.Contains(name);

    public void PlaySound(string name, float volume = 1f, float pitch = 1f)
    {
    }

    public bool LoadMusic(ReadOnlyMemory<byte> wav)
    {
        _hasMusic = WavFile.IsWav(wav.Span);
        _playing = false;
        return _hasMusic;
    }

    public void PlayMusic() => _playing = true;

    public void PauseMusic() => _playing = false;

    public void ResumeMusic() => _playing = true;

    public void StopMusic() => _playing = false;

    public void Update()
    {
    }
}
