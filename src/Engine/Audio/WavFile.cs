using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>In-memory WAV files: the game synthesises its sounds into 16-bit PCM WAV bytes at start-up.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    /// <summary>Encodes samples (-1..1, interleaved when stereo) as 16-bit PCM WAV; values outside the range are clipped.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A sample rate must be positive.");
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "Mono or stereo only.");
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            var v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], (short)MathF.Round(v * short.MaxValue));
        }

        return bytes;
    }

    /// <summary>A sine tone with short fades at both ends (test sounds, placeholders).</summary>
    public static byte[] Tone(float frequency, float seconds, int sampleRate = 22050, float volume = 0.5f)
    {
        var count = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[count];
        var fade = Math.Max(1, Math.Min(count / 4, sampleRate / 100));
        for (var i = 0; i < count; i++)
        {
            var envelope = Math.Min(1f, Math.Min(i, count - 1 - i) / (float)fade);
            samples[i] = volume * envelope * MathF.Sin(2 * MathF.PI * frequency * i / sampleRate);
        }

        return Encode(samples, sampleRate);
    }

    /// <summary>Whether the bytes start like a RIFF WAVE file with room for its header.</summary>
    public static bool IsWav(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= HeaderSize && bytes[..4].SequenceEqual("RIFF"u8) && bytes[8..12].SequenceEqual("WAVE"u8);
}
