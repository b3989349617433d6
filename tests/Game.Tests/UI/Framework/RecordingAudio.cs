using VeltraneLab;

namespace Game.Tests.UI.Framework;

/// <summary>An audio toolkit that keeps the names of the sounds played.</summary>
internal sealed class RecordingAudio : IAudioToolkit
{
    public List<string> Sounds { get; } = [];

    public bool IsPlaylistPlaying { get; private set; }

    public void PlaySound(string itemName) => Sounds.Add(itemName);

    public void PlayPlaylist(string playlistName) => IsPlaylistPlaying = true;

    public void PauseMusic()
    {
    }

    public void UnpauseMusic()
    {
    }
}
