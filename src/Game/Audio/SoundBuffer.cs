namespace VeltraneLab;

/// <summary>
/// A mono sample buffer that voices are mixed into. Times are in seconds from the buffer's start;
/// a looping buffer wraps whatever runs past its end onto its beginning, so its seam is seamless.
/// </summary>
internal sealed class SoundBuffer
{
    public SoundBuffer(int sampleRate, double seconds, bool looping = false)
    {
        SampleRate = sampleRate;
        Looping = looping;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public bool Looping { get; }

    public float[] Samples { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>Adds one sample at an absolute index; past the end it wraps when looping, else it is dropped.</summary>
    public void Add(long index, float value)
    {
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

    /// <summary>Mixes another buffer of the same rate into this one, scaled.</summary>
    public void Mix(SoundBuffer other, float gain)
    {
        var n = Math.Min(Samples.Length, other.Samples.Length);
        for (var i = 0; i < n; i++)
            Samples[i] += other.Samples[i] * gain;
    }
}
