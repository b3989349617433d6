/*
 * Appends a text entry to one call list and keeps just enough state to answer queries. Calls and
 * Played both read that list live, so Clear empties both while the loaded sounds and the music
 * state stay. Whether the last LoadMusic succeeded decides if PlayMusic and ResumeMusic can turn
 * IsMusicPlaying on.
 */
namespace Engine.Audio;

/// <summary>A fake for tests: plays nothing, records every call ("play:coin", "music:pause", …) and tracks the music state.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly HashSet<string> _sounds = [];
    private readonly List<string> _calls = [];
    private bool _hasMusic;

    public bool IsAvailable => true;

    /// <summary>Calls in order: "load:NAME", "play:NAME", "music:load", "music:play", "music:pause", "music:resume", "music:stop".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Names passed to <see cref="PlaySound"/>, in order.</summary>
    public IEnumerable<string> Played => _calls.Where(c => c.StartsWith("play:", StringComparison.Ordinal)).Select(c => c[5..]);

    public bool IsMusicPlaying { get; private set; }

    public float MusicVolume { get; set; } = 1f;

    /// <summary>
    /// Rejected bytes leave no entry; loading a name again adds another.
    /// </summary>
    public bool LoadSound(string name, ReadOnlyMemory<byte> wav)
    {
        if (!WavFile.IsWav(wav.Span))
            return false;
        _sounds.Add(name);
        _calls.Add("load:" + name);
        return true;
    }

    public bool HasSound(string name) => _sounds.Contains(name);

    /// <summary>
    /// Records the name even if it was not loaded, and drops volume and pitch.
    /// </summary>
    public void PlaySound(string name, float volume = 1f, float pitch = 1f) => _calls.Add("play:" + name);

    /// <summary>
    /// Recorded even when the bytes are rejected, and a failed load also forgets the earlier music.
    /// </summary>
    public bool LoadMusic(ReadOnlyMemory<byte> wav)
    {
        _hasMusic = WavFile.IsWav(wav.Span);
        IsMusicPlaying = false;
        _calls.Add("music:load");
        return _hasMusic;
    }

    public void PlayMusic()
    {
        _calls.Add("music:play");
        IsMusicPlaying = _hasMusic;
    }

    public void PauseMusic()
    {
        _calls.Add("music:pause");
        IsMusicPlaying = false;
    }

    public void ResumeMusic()
    {
        _calls.Add("music:resume");
        IsMusicPlaying = _hasMusic;
    }

    public void StopMusic()
    {
        _calls.Add("music:stop");
        IsMusicPlaying = false;
    }

    public void Update()
    {
    }

    public void Clear() => _calls.Clear();
}
