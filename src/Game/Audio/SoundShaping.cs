namespace VeltraneLab;

/// <summary>
/// Finishing of synthesised sounds: short fades so nothing clicks, and levels set by loudness so no
/// sound stands out, with every peak kept well under full scale.
/// </summary>
internal static class SoundShaping
{
    /// <summary>Loudness of every effect: the loudest 50 ms of each sits at this RMS (about -18 dBFS).</summary>
    public const float EffectLoudness = 0.125f;

    /// <summary>The music sits about 7 dB under the effects.</summary>
    public const float MusicLoudness = 0.056f;

    /// <summary>No sample goes above this (-6 dBFS).</summary>
    public const float PeakCeiling = 0.5f;

    public const double FadeInSeconds = 0.002;
    public const double FadeOutSeconds = 0.03;

    /// <summary>Fades the ends (unless the buffer loops) and sets the loudness; returns the samples.</summary>
    public static float[] Finish(SoundBuffer buffer, float loudness)
    {
        var s = buffer.Samples;
        if (!buffer.Looping)
            FadeEnds(s, buffer.SampleRate);
        var current = LoudestWindowRms(s, buffer.SampleRate);
        if (current <= 0)
            return s;
        var gain = loudness / current;
        var peak = Peak(s) * gain;
        if (peak > PeakCeiling)
            gain *= PeakCeiling / peak;
        for (var i = 0; i < s.Length; i++)
            s[i] *= gain;
        return s;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var v in samples)
            peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>The RMS of the loudest 50 ms window (windows overlap by half): how loud a sound is heard.</summary>
    public static float LoudestWindowRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Max(1, sampleRate / 20);
        if (samples.Length <= window)
            return Rms(samples);
        var loudest = 0f;
        for (var start = 0; start + window <= samples.Length; start += window / 2)
            loudest = Math.Max(loudest, Rms(samples.Slice(start, window)));
        return loudest;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0f;
        double sum = 0;
        foreach (var v in samples)
            sum += v * (double)v;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    private static void FadeEnds(float[] s, int sampleRate)
    {
        var fadeIn = Math.Min(s.Length / 2, (int)(FadeInSeconds * sampleRate));
        var fadeOut = Math.Min(s.Length / 2, (int)(FadeOutSeconds * sampleRate));
        for (var i = 0; i < fadeIn; i++)
            s[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++)
            s[s.Length - 1 - i] *= i / (float)fadeOut;
    }
}
