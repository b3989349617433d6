using Engine.Audio;

namespace VeltraneLab;

/// <summary>
/// The game's audio toolkit over the engine's sound device: sound items by name, one music stream
/// for the playlist. Names without a loaded sound play nothing.
/// </summary>
public sealed class EngineAudioToolkit : IAudioToolkit
{
    private readonly IAudio _audio;

    public EngineAudioToolkit(IAudio audio)
    {
        _audio = audio;
    }

    public bool IsPlaylistPlaying => _audio.IsMusicPlaying;

    public void PlaySound(string itemName)
    {
        if (_audio.HasSound(itemName))
            _audio.PlaySound(itemName);
    }

    public void PlayPlaylist(string playlistName) => _audio.PlayMusic();

    public void PauseMusic() => _audio.PauseMusic();

    public void UnpauseMusic() => _audio.ResumeMusic();
}
