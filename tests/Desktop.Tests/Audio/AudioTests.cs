/*
 * Pins the byte layout that the WAV encoder writes, then checks how two audio classes answer loads
 * and plays, feeding both with tones the encoder class makes.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Desktop.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void Encoded_samples_make_a_16_bit_pcm_wav()
    {
        var wav = WavFile.Encode([0f, 1f, -1f, 2f], 22050);

        Assert.True(WavFile.IsWav(wav));
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples scale by 32767 on both sides, so -1 becomes -32767 and not -32768, and 2 is
        // clamped to full scale instead of wrapping.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, short.MaxValue],
            Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))));
    }

    [Fact]
    public void The_fake_records_calls_and_keeps_the_music_state()
    {
        var audio = new RecordingAudio();

        Assert.False(audio.LoadSound("bad", new byte[10]));
        Assert.True(audio.LoadSound("tone", WavFile.Tone(440, 0.1f)));
        audio.PlaySound("tone");
        audio.LoadMusic(WavFile.Tone(220, 0.5f));
        audio.PlayMusic();
        // Read before the pause, because pausing clears the state.
        var playing = audio.IsMusicPlaying;
        audio.PauseMusic();

        Assert.True(playing);
        Assert.False(audio.IsMusicPlaying);
        Assert.Equal(["tone"], audio.Played);
        // The refused "bad" load leaves no entry in the call list.
        Assert.Equal(["load:tone", "play:tone", "music:load", "music:play", "music:pause"], audio.Calls);
    }

    [Fact]
    public void Silent_audio_accepts_everything_and_plays_nothing()
    {
        var audio = new NullAudio();

        Assert.True(audio.LoadSound("tone", WavFile.Tone(440, 0.1f)));
        audio.PlaySound("missing");
        audio.LoadMusic(WavFile.Tone(220, 0.5f));
        audio.PlayMusic();

        Assert.True(audio.HasSound("tone"));
        Assert.False(audio.IsMusicPlaying);
        // The request for music is remembered although nothing ever plays.
        Assert.True(audio.MusicRequested);
    }
}
