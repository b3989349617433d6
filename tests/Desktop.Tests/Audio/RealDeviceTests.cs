using Engine.Audio;
using Engine.Raylib.Audio;
using VeltraneLab;

namespace Desktop.Tests.Audio;

/// <summary>The toolkit against raylib's own sound device and music stream (ALSA's null card stands in for speakers).</summary>
public class RealDeviceTests
{
    [Fact]
    public void Paused_music_is_not_playing_on_the_device_but_the_toolkit_keeps_its_playlist_and_resumes_it()
    {
        NullSoundCard.Use();
        using var audio = RaylibAudio.Open();
        Assert.True(audio.IsAvailable, "raylib could not open ALSA's null device");
        var bank = new SoundBank(
            new Dictionary<string, byte[]> { ["CommonTap"] = WavFile.Tone(880, 0.1f) },
            new Dictionary<string, byte[]> { ["Default"] = WavFile.Tone(220, 8f, volume: 0.2f) });
        var toolkit = new EngineAudioToolkit(audio, bank);

        toolkit.PlayPlaylist("Default");
        toolkit.PlaySound("CommonTap");
        toolkit.Update(1 / 60f);
        var playingAtStart = audio.IsMusicPlaying;
        toolkit.PauseMusic();
        var deviceWhilePaused = audio.IsMusicPlaying;
        var toolkitWhilePaused = toolkit.IsPlaylistPlaying;
        toolkit.UnpauseMusic();
        toolkit.Update(1 / 60f);

        Assert.True(playingAtStart);
        // The device answers "not playing" while paused: the toolkit must not take that for "never started".
        Assert.False(deviceWhilePaused);
        Assert.True(toolkitWhilePaused);
        Assert.True(audio.IsMusicPlaying);
    }
}
