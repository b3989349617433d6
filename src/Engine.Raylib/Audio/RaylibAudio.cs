/*
 * Plays named sound effects and one music stream through raylib, or accepts the same calls without
 * a device. Open decides once whether a device is there, and IsAvailable then guards the native
 * calls. Sounds are decoded fully at load and kept by name, while music is decoded piece by piece,
 * so Update has to be called regularly while it plays. Dispose frees the music and the sounds
 * before it closes the device, and afterwards the object behaves like a silent one.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device. The device is opened when the machine has one; otherwise
/// every call does nothing (one log line says so). The music stream reads from a native copy of its
/// WAV bytes, which lives as long as the stream.
/// </summary>
public sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    /// <summary>
    /// Without a device the values are default entries, which only record that the name was loaded.
    /// </summary>
    private readonly Dictionary<string, Sound> _sounds = [];
    /// <summary>
    /// Names already warned about, so a missing sound asked for again and again logs one line.
    /// </summary>
    private readonly HashSet<string> _unknownReported = [];
    private Music _music;
    /// <summary>
    /// Owned here: allocated in LoadMusic and freed only in UnloadMusic, after the stream that
    /// reads it.
    /// </summary>
    private byte* _musicData;
    private bool _hasMusic;
    /// <summary>
    /// The caller's last wish, kept apart from whether music is loaded; Update feeds the stream
    /// only while it is true. Loading other music does not reset it.
    /// </summary>
    private bool _musicWanted;
    private float _musicVolume = 1f;

    private RaylibAudio(bool available) => IsAvailable = available;

    public bool IsAvailable { get; private set; }

    /// <summary>Opens the audio device; without one the result plays silently. Never throws.</summary>
    public static RaylibAudio Open()
    {
        Window.RaylibLog.Install();
        // Has to come before InitAudioDevice, since opening the device is what makes ALSA write
        // its error lines.
        AlsaMessages.Silence();
        Raylib_cs.Raylib.InitAudioDevice();
        var ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        Log.Info(ready ? "Audio: sound device open" : "Audio: no sound device; sounds stay silent");
        return new RaylibAudio(ready);
    }

    /// <summary>Audio that never opens a device (every call does nothing).</summary>
    public static RaylibAudio Silent() => new(false);

    public bool IsMusicPlaying => IsAvailable && _hasMusic && Raylib_cs.Raylib.IsMusicStreamPlaying(_music);

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            // Stored even when no music is loaded; LoadMusic applies it to the next stream.
            _musicVolume = Math.Clamp(value, 0f, 1f);
            if (IsAvailable && _hasMusic)
                Raylib_cs.Raylib.SetMusicVolume(_music, _musicVolume);
        }
    }

    public bool LoadSound(string name, ReadOnlyMemory<byte> wav)
    {
        // Checked before the device, so data that is not WAV is refused on a silent machine too.
        if (!WavFile.IsWav(wav.Span))
        {
            Log.Warning($"Could not load sound {name}: not a WAV file");
            return false;
        }

        if (!IsAvailable)
        {
            // Keeps HasSound true and PlaySound free of "no such sound" warnings on a machine
            // without a device.
            _sounds[name] = default;
            return true;
        }

        Wave wave;
        // Pinning for this one call is enough, because the samples are decoded into the wave's own
        // memory. The type is a C string and needs its closing zero.
        fixed (byte* data = wav.Span)
        fixed (byte* type = ".wav\0"u8)
            wave = Raylib_cs.Raylib.LoadWaveFromMemory((sbyte*)type, data, wav.Length);
        if (!Raylib_cs.Raylib.IsWaveValid(wave))
        {
            Log.Warning($"Could not load sound {name}: the WAV data is not playable");
            return false;
        }

        var sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go.
        Raylib_cs.Raylib.UnloadWave(wave);
        // The old sound of this name is released only once the new one is loaded; a failed reload
        // returns earlier and leaves the old one playable.
        if (_sounds.Remove(name, out var old) && Raylib_cs.Raylib.IsSoundValid(old))
            Raylib_cs.Raylib.UnloadSound(old);
        _sounds[name] = sound;
        return true;
    }

    public bool HasSound(string name) => _sounds.ContainsKey(name);

    public void PlaySound(string name, float volume = 1f, float pitch = 1f)
    {
        if (!_sounds.TryGetValue(name, out var sound))
        {
            if (_unknownReported.Add(name))
                Log.Warning($"Could not play sound {name}: no such sound");
            return;
        }

        if (!IsAvailable || !Raylib_cs.Raylib.IsSoundValid(sound))
            return;
        // Out-of-range values are limited, not refused: a volume of 1.5 plays at 1 and a pitch of
        // 8 at 4.
        Raylib_cs.Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib_cs.Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.25f, 4f));
        Raylib_cs.Raylib.PlaySound(sound);
    }

    public bool LoadMusic(ReadOnlyMemory<byte> wav)
    {
        // Runs before any check, so the previous music is gone even when the new data is refused.
        UnloadMusic();
        if (!WavFile.IsWav(wav.Span))
        {
            Log.Warning("Could not load music: not a WAV file");
            return false;
        }

        // Reports success but leaves _hasMusic false, so the other music calls stay without
        // effect.
        if (!IsAvailable)
            return true;
        // The stream goes on reading these bytes after this method returns, when the caller's
        // array is no longer pinned and may move, hence the native copy.
        _musicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.Span.CopyTo(new Span<byte>(_musicData, wav.Length));
        fixed (byte* type = ".wav\0"u8)
            _music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)type, _musicData, wav.Length);
        if (!Raylib_cs.Raylib.IsMusicValid(_music))
        {
            Log.Warning("Could not load music: the WAV data is not playable");
            // _hasMusic is still false here, so this frees the byte copy without unloading a
            // stream.
            UnloadMusic();
            return false;
        }

        _hasMusic = true;
        // A new stream starts at raylib's own volume, so the stored one is set again.
        Raylib_cs.Raylib.SetMusicVolume(_music, _musicVolume);
        return true;
    }

    public void PlayMusic()
    {
        _musicWanted = true;
        if (IsAvailable && _hasMusic)
        {
            // Stopping first rewinds the stream, so this starts from the beginning, whereas
            // ResumeMusic goes on from the paused position.
            Raylib_cs.Raylib.StopMusicStream(_music);
            Raylib_cs.Raylib.PlayMusicStream(_music);
        }
    }

    public void PauseMusic()
    {
        _musicWanted = false;
        if (IsAvailable && _hasMusic)
            Raylib_cs.Raylib.PauseMusicStream(_music);
    }

    public void ResumeMusic()
    {
        _musicWanted = true;
        if (IsAvailable && _hasMusic)
            Raylib_cs.Raylib.ResumeMusicStream(_music);
    }

    public void StopMusic()
    {
        _musicWanted = false;
        if (IsAvailable && _hasMusic)
            Raylib_cs.Raylib.StopMusicStream(_music);
    }

    /// <summary>Seconds of the music played since its start (0 without a device or music).</summary>
    public float MusicTimePlayed => IsAvailable && _hasMusic ? Raylib_cs.Raylib.GetMusicTimePlayed(_music) : 0f;

    /// <summary>Moves the music to a position in seconds.</summary>
    public void SeekMusic(float seconds)
    {
        if (IsAvailable && _hasMusic)
            Raylib_cs.Raylib.SeekMusicStream(_music, seconds);
    }

    /// <summary>
    /// Refills the stream's buffers with freshly decoded samples; if the calls come too seldom, the
    /// music breaks up.
    /// </summary>
    public void Update()
    {
        if (IsAvailable && _hasMusic && _musicWanted)
            Raylib_cs.Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        UnloadMusic();
        foreach (var sound in _sounds.Values)
        {
            if (IsAvailable && Raylib_cs.Raylib.IsSoundValid(sound))
                Raylib_cs.Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        if (IsAvailable)
            Raylib_cs.Raylib.CloseAudioDevice();
        // Turns later calls into silent ones and keeps a second Dispose from closing the device
        // again.
        IsAvailable = false;
    }

    private void UnloadMusic()
    {
        // The stream goes before its bytes, because it reads from them. Resetting the fields makes
        // a repeated call harmless, which LoadMusic and Dispose rely on when nothing is loaded.
        if (_hasMusic)
            Raylib_cs.Raylib.UnloadMusicStream(_music);
        _hasMusic = false;
        _music = default;
        if (_musicData != null)
            NativeMemory.Free(_musicData);
        _musicData = null;
    }
}
