using VeltraneLab;

namespace Game.Tests.Media;

/// <summary>An audio toolkit that plays nothing and records every call ("sound CommonTap", "music pause" …).</summary>
internal sealed class RecordingAudioToolkit : IAudioToolkit
{
    public List<string> Calls { get; } = [];

    public bool IsPlaylistPlaying { get; private set; }

    public void PlaySound(string itemName) => Calls.Add("sound " + itemName);

    public void PlayPlaylist(string playlistName)
    {
        Calls.Add("music play " + playlistName);
        IsPlaylistPlaying = true;
    }

    public void PauseMusic() => Calls.Add("music pause");

    public void UnpauseMusic() => Calls.Add("music unpause");
}
