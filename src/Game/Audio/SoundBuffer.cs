namespace VeltraneLab;

/// <summary>
/// A mono sample buffer that voices are mixed into. Times are in seconds of the whole sound; a buffer
/// may hold only a stretch of it, starting at the constructor's <c>originSeconds</c> (the music is rendered in
/// stretches side by side). A looping buffer wraps whatever runs past its end onto its beginning,
/// so its seam is seamless.
/// </summary>
internal sealed class SoundBuffer
{
    public SoundBuffer(int sampleRate, double seconds, bool looping = false, double originSeconds = 0)
    {
        SampleRate = sampleRate;
        Looping = looping;
        Origin = (long)Math.Round(originSeconds * sampleRate);
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    /// <summary>The first sample index of the sound this buffer holds.</summary>
    public long Origin { get; }

    public int SampleRate { get; }

    public bool Looping { get; }

    public float[] Samples { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>Adds one sample at an absolute index; past the end it wraps when looping, else it is dropped.</summary>
    public void Add(long index, float value)
    {
        index -= Origin;
        if (index < 0)
            return;
        if (index >= Samples.Length)
        {
            if (!Looping)
                return;
            index %= Samples.Length;
        }

        Samples[index] += value;
    }

    /// <summary>The first sample index of a time.</summary>
    public long IndexOf(double seconds) => (long)Math.Round(seconds * SampleRate);

    /// <summary>Mixes another buffer of the same rate into this one at its origin, scaled (wrapping when looping).</summary>
    public void Mix(SoundBuffer other, float gain)
    {
        var s = other.Samples;
        for (var i = 0; i < s.Length; i++)
            Add(other.Origin + i, s[i] * gain);
    }
}
