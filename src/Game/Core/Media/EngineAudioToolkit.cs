using System.Globalization;
using Engine;
using Engine.Audio;

namespace VeltraneLab;

/// <summary>
/// The game's audio toolkit over the engine's sound device: sound items and playlists by name from
/// a <see cref="SoundBank"/>, one music stream for the playing playlist. The bank may arrive a few
/// frames after start (it is synthesised on workers): until then sounds are skipped, except that one
/// asked for in the moment before it arrives still plays, and a playlist started early starts when
/// its music is there. The playlist counts as playing from its start, also while paused, so switching
/// music back on resumes it instead of restarting it.
/// </summary>
public sealed class EngineAudioToolkit : IAudioToolkit
{
    /// <summary>A sound asked for this shortly before the content arrived still plays.</summary>
    public const float LateSoundSeconds = 0.3f;

    /// <summary>Music rises over this long whenever a playlist starts.</summary>
    public const float MusicFadeInSeconds = 1f;

    private readonly IAudio _audio;
    private readonly Func<Task<SoundBank>>? _startBuilding;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<(string Name, float Age)> _early = [];
    private Task<SoundBank>? _building;
    private bool _buildingStarted;
    private IReadOnlyDictionary<string, byte[]> _playlists = new Dictionary<string, byte[]>();
    private string? _playlist;
    private string? _loadedPlaylist;
    private bool _paused;
    private bool _ready;
    private int _updates;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;
    private float _fade = 1f;
    private float _fadeTarget = 1f;
    private float _fadeSpeed;
    private bool _pauseWhenFaded;

    /// <summary>A toolkit with its content at hand.</summary>
    public EngineAudioToolkit(IAudio audio, SoundBank content)
    {
        _audio = audio;
        AddContent(content);
    }

    /// <summary>
    /// A toolkit whose content is made off the frame: <paramref name="startBuilding"/> is called
    /// after the first frame has been shown, and the bank is taken in on the first frame after it is done.
    /// </summary>
    public EngineAudioToolkit(IAudio audio, Func<Task<SoundBank>> startBuilding)
    {
        _audio = audio;
        _startBuilding = startBuilding;
    }

    public bool IsPlaylistPlaying => _playlist != null;

    /// <summary>True once the sound items and playlists are loaded into the device.</summary>
    public bool IsReady => _ready;

    public float SoundVolume
    {
        get => _soundVolume;
        set => _soundVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            ApplyMusicVolume();
        }
    }

    public void PlaySound(string itemName)
    {
        if (!_ready)
        {
            _early.Add((itemName, 0f));
            return;
        }

        if (!_audio.HasSound(itemName))
        {
            Report(itemName, $"Could not play sound {itemName}: there is no audio item of that name");
            return;
        }

        if (_soundVolume > 0)
            _audio.PlaySound(itemName, _soundVolume);
    }

    public void PlayPlaylist(string playlistName)
    {
        _playlist = playlistName;
        _paused = false;
        _pauseWhenFaded = false;
        StartFade(0f, 1f, MusicFadeInSeconds);
        if (!_ready)
            return;
        if (!LoadPlaylist(playlistName))
            return;
        _audio.PlayMusic();
    }

    public void PauseMusic()
    {
        _paused = true;
        _pauseWhenFaded = false;
        if (_ready)
            _audio.PauseMusic();
    }

    public void UnpauseMusic()
    {
        if (_playlist == null)
            return;
        _paused = false;
        _pauseWhenFaded = false;
        if (_fadeTarget < 1f)
            StartFade(_fade, 1f, MusicFadeInSeconds);
        if (_ready && _loadedPlaylist == _playlist)
            _audio.ResumeMusic();
    }

    public void FadeOutAndPauseMusic(float seconds)
    {
        if (_playlist == null || _paused)
            return;
        _pauseWhenFaded = true;
        StartFade(_fade, 0f, seconds);
    }

    public void FadeInMusic(float seconds)
    {
        if (_playlist == null)
            return;
        var wasPaused = _paused;
        _paused = false;
        _pauseWhenFaded = false;
        StartFade(wasPaused ? 0f : _fade, 1f, seconds);
        if (wasPaused && _ready && _loadedPlaylist == _playlist)
            _audio.ResumeMusic();
    }

    public void Update(float unscaledDeltaTime)
    {
        _updates++;
        // The first frame is shown before any synthesis starts: nothing competes with start-up.
        if (_startBuilding != null && !_buildingStarted && _updates >= 2)
        {
            _buildingStarted = true;
            _building = _startBuilding();
        }

        if (_building is { IsCompleted: true } done)
        {
            _building = null;
            if (done.IsCompletedSuccessfully)
            {
                AddContent(done.Result);
            }
            else
            {
                Log.Error($"Could not make the game's sounds: {done.Exception?.GetBaseException().Message}; the game stays silent");
                AddContent(SoundBank.Empty);
            }
        }

        if (!_ready)
        {
            for (var i = _early.Count - 1; i >= 0; i--)
            {
                var (name, age) = _early[i];
                age += unscaledDeltaTime;
                if (age > LateSoundSeconds)
                    _early.RemoveAt(i);
                else
                    _early[i] = (name, age);
            }
        }

        AdvanceFade(unscaledDeltaTime);
        _audio.Update();
    }

    /// <summary>Loads a bank's items into the device (on the game loop thread) and starts what was waiting for it.</summary>
    public void AddContent(SoundBank bank)
    {
        foreach (var (name, wav) in bank.Sounds)
        {
            if (!_audio.LoadSound(name, wav))
                Report(name, $"Could not load sound {name}");
        }

        _playlists = bank.Playlists;
        _ready = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Audio: {bank.Sounds.Count} sound items and {bank.Playlists.Count} playlist ready ({bank.TotalBytes / 1024} KiB): {string.Join(", ", bank.Sounds.Keys.Order(StringComparer.Ordinal))}; playlists {string.Join(", ", bank.Playlists.Keys)}"));
        var early = _early.ToList();
        _early.Clear();
        foreach (var (name, _) in early)
            PlaySound(name);
        if (_playlist != null && LoadPlaylist(_playlist))
        {
            _audio.PlayMusic();
            if (_paused)
                _audio.PauseMusic();
        }
    }

    private bool LoadPlaylist(string name)
    {
        if (_loadedPlaylist == name)
            return true;
        if (!_playlists.TryGetValue(name, out var wav))
        {
            Report("playlist " + name, $"Could not play playlist {name}: there is no playlist of that name");
            return false;
        }

        if (!_audio.LoadMusic(wav))
            return false;
        _loadedPlaylist = name;
        ApplyMusicVolume();
        return true;
    }

    private void StartFade(float from, float to, float seconds)
    {
        _fade = from;
        _fadeTarget = to;
        _fadeSpeed = seconds > 0 ? Math.Abs(to - from) / seconds : float.PositiveInfinity;
        if (float.IsPositiveInfinity(_fadeSpeed))
            _fade = to;
        ApplyMusicVolume();
    }

    private void AdvanceFade(float delta)
    {
        if (_fade != _fadeTarget)
        {
            var step = _fadeSpeed * Math.Max(0f, delta);
            _fade = _fade < _fadeTarget ? Math.Min(_fadeTarget, _fade + step) : Math.Max(_fadeTarget, _fade - step);
            ApplyMusicVolume();
        }

        if (_pauseWhenFaded && _fade <= 0f)
        {
            _pauseWhenFaded = false;
            _paused = true;
            if (_ready)
                _audio.PauseMusic();
        }
    }

    private void ApplyMusicVolume() => _audio.MusicVolume = _musicVolume * _fade;

    private void Report(string key, string message)
    {
        if (_reported.Add(key))
            Log.Warning(message);
    }
}
