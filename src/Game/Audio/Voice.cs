namespace VeltraneLab;

/// <summary>The instruments the game's sounds are made of, each mixed into a buffer at a start time.</summary>
internal static class Voice
{
    /// <summary>A tone that may glide from one pitch to another, with an optional vibrato.</summary>
    public static void Tone(SoundBuffer b, double start, double length, double frequency, float amplitude, Envelope envelope,
        double endFrequency = 0, bool soft = false, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var rate = b.SampleRate;
        var first = b.IndexOf(start);
        var count = (long)(length * rate);
        var phase = 0.0;
        var target = endFrequency > 0 ? endFrequency : frequency;
        // Glides are exponential, so they sound even from low to high: a constant ratio per sample.
        var glide = Math.Pow(target / frequency, 1.0 / Math.Max(1, count));
        var f = frequency;
        var cursor = envelope.Start(length, rate);
        for (long i = 0; i < count; i++)
        {
            var current = f;
            if (vibratoHz > 0)
                current *= 1 + vibratoDepth * Wave.Sine(vibratoHz * i / rate);
            phase += current / rate;
            f *= glide;
            var v = soft ? Wave.Soft(phase) : Wave.Sine(phase);
            b.Add(first + i, v * amplitude * cursor.Next());
        }
    }

    /// <summary>A soft chime: near-harmonic partials, the higher ones dying sooner.</summary>
    public static void Bell(SoundBuffer b, double start, double frequency, float amplitude, double length = 0.8, double halfLife = 0.18)
    {
        ReadOnlySpan<double> ratios = [1.0, 2.0, 3.01, 4.07];
        ReadOnlySpan<float> levels = [1f, 0.35f, 0.14f, 0.06f];
        for (var k = 0; k < ratios.Length; k++)
        {
            var f = frequency * ratios[k];
            if (f > b.SampleRate * 0.2)
                continue;
            Tone(b, start, length, f, amplitude * levels[k], Envelope.Struck(0.003, halfLife / (1 + k * 0.8)));
        }
    }

    /// <summary>A plucked string: harmonics that fade faster the higher they are.</summary>
    public static void Pluck(SoundBuffer b, double start, double frequency, float amplitude, double length = 0.4, double halfLife = 0.09)
    {
        for (var k = 1; k <= 4; k++)
        {
            var f = frequency * k;
            if (f > b.SampleRate * 0.2)
                continue;
            Tone(b, start, length, f, amplitude / (k * k * 0.8f + 0.2f), Envelope.Struck(0.004, halfLife / k));
        }
    }

    /// <summary>
    /// Filtered noise (whooshes, ruffles, the body of a pop): white noise through a band-pass whose
    /// centre moves from one frequency to another.
    /// </summary>
    public static void Noise(SoundBuffer b, double start, double length, float amplitude, Envelope envelope,
        double fromHz, double toHz, int seed, double resonance = 0.7)
    {
        var rate = b.SampleRate;
        var first = b.IndexOf(start);
        var count = (long)(length * rate);
        var random = new Random(seed);
        float low = 0, band = 0;
        var damping = (float)Math.Clamp(2 * (1 - resonance) + 0.2, 0.2, 2.0);
        var sweep = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, count));
        var centre = fromHz;
        var cursor = envelope.Start(length, rate);
        for (long i = 0; i < count; i++)
        {
            centre *= sweep;
            var f = (float)(2 * Math.Sin(Math.PI * Math.Min(centre, rate * 0.2) / rate));
            var input = (float)(random.NextDouble() * 2 - 1);
            low += f * band;
            var high = input - low - damping * band;
            band += f * high;
            b.Add(first + i, band * amplitude * cursor.Next());
        }
    }

    /// <summary>A short wooden tick (the wheel's ratchet, taps): a fast-falling tone with a breath of noise.</summary>
    public static void Tick(SoundBuffer b, double start, double frequency, float amplitude, int seed)
    {
        Tone(b, start, 0.05, frequency, amplitude, Envelope.Struck(0.001, 0.008), endFrequency: frequency * 0.7);
        Noise(b, start, 0.03, amplitude * 0.8f, Envelope.Struck(0.0005, 0.004), frequency * 1.5, frequency, seed);
    }
}
