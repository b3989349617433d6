using VeltraneLab;

namespace Game.Tests.Board;

/// <summary>An audio toolkit that writes down the sound items played.</summary>
internal sealed class RecordingAudio : IAudioToolkit
{
    public List<string> Sounds { get; } = [];

    public bool IsPlaylistPlaying => false;

    public void PlaySound(string itemName) => Sounds.Add(itemName);

    public void PlayPlaylist(string playlistName)
    {
    }

    public void PauseMusic()
    {
    }

    public void UnpauseMusic()
    {
    }
}
