using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// Plays the sound effects and the background music and keeps the player's two switches. The
/// switches live only in storage and are read at every call; nothing is played while sound is off.
/// </summary>
public sealed class MediaController : SingletonComponent<MediaController>, IGameSounds
{
    private readonly MediaRepository _repository;
    private readonly IAudioToolkit _audio;

    /// <param name="gameStorage">This controller's own storage.</param>
    /// <param name="audio">The toolkit that plays the named items and playlists.</param>
    public MediaController(IGameStorage gameStorage, IAudioToolkit audio)
    {
        _repository = new MediaRepository(gameStorage);
        _audio = audio;
    }

    /// <summary>The playlist started as the game's music.</summary>
    public string MusicPlaylistName { get; set; } = "Default";

    public bool IsSoundOn => _repository.GetSoundOn();

    public bool IsMusicOn => _repository.GetMusicOn();

    /// <summary>Plays the item named after <paramref name="sfx"/>; nothing while sound is off.</summary>
    public void PlaySound(Sfx sfx) => PlaySound(sfx, null);

    /// <summary>
    /// Plays the item named after <paramref name="sfx"/>, followed by <paramref name="sequenceNumber"/>
    /// in decimal when given ("LetterSequence6"). Nothing while sound is off.
    /// </summary>
    public void PlaySound(Sfx sfx, int? sequenceNumber)
    {
        if (!IsSoundOn)
            return;
        var name = sfx.ToString();
        if (sequenceNumber is { } number)
            name += number.ToString(CultureInfo.InvariantCulture);
        _audio.PlaySound(name);
    }

    /// <summary>Flips the sound switch; returns the new value.</summary>
    public bool ToggleSound()
    {
        var on = !IsSoundOn;
        _repository.SetSoundOn(on);
        return on;
    }

    /// <summary>Flips the music switch and starts, resumes or pauses the music to match; returns the new value.</summary>
    public bool ToggleMusic()
    {
        var wasOn = IsMusicOn;
        _repository.SetMusicOn(!wasOn);
        if (!wasOn)
            StartOrResumeMusic();
        else if (_audio.IsPlaylistPlaying)
            _audio.PauseMusic();
        return !wasOn;
    }

    /// <summary>Resumes the started playlist, or starts <see cref="MusicPlaylistName"/> when none was started.</summary>
    public void StartOrResumeMusic()
    {
        if (_audio.IsPlaylistPlaying)
            _audio.UnpauseMusic();
        else
            _audio.PlayPlaylist(MusicPlaylistName);
    }

    /// <summary>How long the music takes to fade out when the window loses focus, and back in when it returns.</summary>
    public const float FocusFadeSeconds = 0.6f;

    /// <summary>The stored sound volume, 0..1.</summary>
    public float SoundVolume => _repository.GetSoundVolume();

    /// <summary>The stored music volume, 0..1.</summary>
    public float MusicVolume => _repository.GetMusicVolume();

    /// <summary>Stores the sound volume (clamped to 0..1) and applies it at once.</summary>
    public void SetSoundVolume(float volume)
    {
        var v = ValidVolume(volume);
        _repository.SetSoundVolume(v);
        _audio.SoundVolume = v;
    }

    /// <summary>Stores the music volume (clamped to 0..1) and applies it at once.</summary>
    public void SetMusicVolume(float volume)
    {
        var v = ValidVolume(volume);
        _repository.SetMusicVolume(v);
        _audio.MusicVolume = v;
    }

    protected override void Awake()
    {
        base.Awake();
        _audio.SoundVolume = ValidVolume(SoundVolume);
        _audio.MusicVolume = ValidVolume(MusicVolume);
    }

    protected override void Start()
    {
        if (IsMusicOn)
            StartOrResumeMusic();
    }

    protected override void Update()
    {
        if (World is { } world)
            _audio.Update(world.Clock.UnscaledDeltaTime);
    }

    /// <summary>The music fades out while the window is in the background and back in when it returns.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!IsMusicOn)
            return;
        if (paused)
            _audio.FadeOutAndPauseMusic(FocusFadeSeconds);
        else
            _audio.FadeInMusic(FocusFadeSeconds);
    }

    // A stored volume that is not a number in 0..1 (edited by hand) counts as full volume or its nearest bound.
    private static float ValidVolume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
}
