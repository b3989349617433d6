/*
 * Checks the synthesised sounds by decoding their WAV bytes: names, format, length, level,
 * balance, loop seam and pitch order. xUnit hands the same BuiltBank to each test, and the tests
 * only read from it. Decode asserts the header before it returns samples, and the loudness and
 * pitch helpers build on it, so a malformed header fails those tests as well.
 */
using System.Buffers.Binary;
using VeltraneLab;

namespace Game.Tests.Audio;

/// <summary>The synthesised bank, built once for all these checks.</summary>
public sealed class BuiltBank
{
    public SoundBank Bank { get; } = GameSoundBank.Build();
}

public class SoundBankTests(BuiltBank built) : IClassFixture<BuiltBank>
{
    private readonly SoundBank _bank = built.Bank;

    [Fact]
    public void Every_sound_the_game_asks_for_has_an_item_and_the_music_a_playlist()
    {
        // A new Sfx member needs a sound of the same name. Both lists are sorted and compared
        // whole, so a missing item and an extra one both fail.
        var expected = Enum.GetNames<Sfx>().Concat(Enumerable.Range(1, 8).Select(n => "LetterSequence" + n));

        Assert.Equal(expected.Order(), _bank.Sounds.Keys.Order());
        Assert.Equal(["Default"], _bank.Playlists.Keys);
    }

    [Fact]
    public void Every_item_is_a_16_bit_mono_wav_of_a_sensible_length_with_quiet_ends_and_headroom()
    {
        foreach (var (name, wav) in _bank.Sounds)
        {
            var (rate, samples) = Decode(wav);
            // With one channel, samples divided by rate gives seconds.
            var seconds = samples.Length / (double)rate;
            Assert.InRange(seconds, 0.05, 6.0);
            Assert.True(Math.Abs(samples[0]) < 0.01 && Math.Abs(samples[^1]) < 0.01, $"{name} starts or ends with a click");
            var peak = samples.Max(Math.Abs);
            // The lower bound rejects a nearly silent item; the small allowance above the ceiling
            // leaves room for 16-bit rounding.
            Assert.InRange(peak, 0.05f, SoundShaping.PeakCeiling + 0.001f);
        }
    }

    [Fact]
    public void Effects_are_within_a_few_decibels_of_each_other_and_the_music_sits_under_them()
    {
        var loudness = _bank.Sounds.ToDictionary(p => p.Key, p => Decibels(Loudness(p.Value)));
        var music = Decibels(Loudness(_bank.Playlists["Default"]));

        var loudest = loudness.Values.Max();
        // 4.5 dB is a ratio of about 1.7 in level.
        Assert.All(loudness, p => Assert.True(loudest - p.Value <= 4.5, $"{p.Key} is {loudest - p.Value:F1} dB under the loudest"));
        // Measured from the quietest effect, so every effect is at least 3 dB above the music.
        Assert.InRange(loudness.Values.Min() - music, 3, 12);
    }

    [Fact]
    public void The_music_loops_for_over_a_minute_without_a_step_at_the_seam()
    {
        var (rate, samples) = Decode(_bank.Playlists["Default"]);

        Assert.InRange(samples.Length / (double)rate, 60, 90);
        var largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));
        // Looping plays the first sample right after the last, so that jump is held to the largest
        // step found between neighbours.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the loop's seam jumps more than any step inside it");
    }

    [Fact]
    public void Each_letter_of_a_selection_sounds_higher_than_the_one_before()
    {
        var pitches = Enumerable.Range(1, 8).Select(n => ZeroCrossingsPerSecond(_bank.Sounds["LetterSequence" + n])).ToList();

        for (var i = 1; i < pitches.Count; i++)
            Assert.True(pitches[i] > pitches[i - 1], $"LetterSequence{i + 1} is not higher than LetterSequence{i}");
    }

    /// <summary>
    /// Reads fixed offsets of the plain 44-byte header: format 1 (PCM), one channel, 16 bits. The
    /// data size must equal the rest of the file, so an extra chunk before or after the samples
    /// fails.
    /// </summary>
    private static (int Rate, float[] Samples) Decode(byte[] wav)
    {
        Assert.True(Engine.Audio.WavFile.IsWav(wav));
        var s = wav.AsSpan();
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(s[24..]);
        var size = BinaryPrimitives.ReadInt32LittleEndian(s[40..]);
        Assert.Equal(wav.Length - 44, size);
        var samples = new float[size / 2];
        // Each sample takes two bytes, so sample 2 starts at byte 48. Dividing by 32767 maps the
        // highest value to 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(44 + i * 2)..]) / 32767f;
        return (rate, samples);
    }

    private static float Loudness(byte[] wav)
    {
        var (rate, samples) = Decode(wav);
        return SoundShaping.LoudestWindowRms(samples, rate);
    }

    /// <summary>
    /// Level 1 is 0 dB and 0.5 is about -6 dB; silence gives negative infinity.
    /// </summary>
    private static double Decibels(float level) => 20 * Math.Log10(level);

    // Over the first 0.1 s, where the plucked fundamental dominates.
    private static double ZeroCrossingsPerSecond(byte[] wav)
    {
        var (rate, samples) = Decode(wav);
        // At 44100 Hz this is 4410 samples. The clip must be at least this long, or the loop runs
        // past its end.
        var n = rate / 10;
        var crossings = 0;
        for (var i = 1; i < n; i++)
        {
            // Counts a change of sign, with zero taken as positive.
            if (samples[i - 1] < 0 != samples[i] < 0)
                crossings++;
        }

        // A pure tone crosses zero twice per cycle, so 440 Hz gives about 88 crossings here and a
        // result near 880. Only the order of results matters to the caller.
        return crossings * 10.0;
    }
}
