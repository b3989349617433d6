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

    protected override void Start()
    {
        if (IsMusicOn)
            StartOrResumeMusic();
    }
}
