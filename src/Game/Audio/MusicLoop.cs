namespace VeltraneLab;

/// <summary>
/// The game's music: a calm 64-second loop at 90 beats a minute in F major (24 bars: pad, bass, a
/// soft arpeggio and a simple melody). Notes that ring past the end are folded onto the start, so
/// the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    public const int SampleRate = 22050;
    public const double BeatsPerMinute = 90;
    public const int Bars = 24;
    public const double BeatSeconds = 60 / BeatsPerMinute;
    public const double BarSeconds = BeatSeconds * 4;
    public const double Seconds = BarSeconds * Bars;

    // Chords as scale degrees of F major (0 = F): F, Dm, Bb, C, Gm, Am.
    private static readonly int[] F = [0, 2, 4];
    private static readonly int[] Dm = [5, 7, 9];
    private static readonly int[] Bb = [3, 5, 7];
    private static readonly int[] C = [4, 6, 8];
    private static readonly int[] Gm = [1, 3, 5];
    private static readonly int[] Am = [2, 4, 6];

    private static readonly int[][] Progression =
    [
        F, Dm, Bb, C, F, Dm, Bb, C,
        Dm, Bb, F, C, Dm, Bb, Gm, C,
        Bb, C, Am, Dm, Bb, C, F, F,
    ];

    // The melody, bar by bar: (beat in the bar, scale degree from F5, length in beats).
    private static readonly (double Beat, int Degree, double Beats)[][] Melody =
    [
        [(0, 4, 1.5), (1.5, 2, 0.5), (2, 0, 2)],
        [(0, 2, 1), (1, 4, 1), (2, 5, 2)],
        [(0, 3, 1.5), (1.5, 2, 0.5), (2, 1, 2)],
        [(0, 4, 3), (3, -1, 1)],
        [(0, 4, 1.5), (1.5, 5, 0.5), (2, 7, 2)],
        [(0, 5, 1), (1, 7, 1), (2, 5, 2)],
        [(0, 3, 1), (1, 5, 1), (2, 4, 1), (3, 3, 1)],
        [(0, 4, 2), (2, 1, 2)],
        [(0, 5, 2), (2, 4, 1), (3, 2, 1)],
        [(0, 3, 2), (2, 5, 2)],
        [(0, 4, 1), (1, 2, 1), (2, 0, 2)],
        [(0, 1, 1), (1, 2, 1), (2, 4, 2)],
        [(0, 5, 1.5), (1.5, 7, 0.5), (2, 5, 1), (3, 4, 1)],
        [(0, 3, 3), (3, 5, 1)],
        [(0, 1, 1), (1, 3, 1), (2, 5, 2)],
        [(0, 4, 4)],
        [(0, 5, 1), (1, 3, 1), (2, 7, 2)],
        [(0, 6, 1), (1, 4, 1), (2, 8, 2)],
        [(0, 6, 1.5), (1.5, 4, 0.5), (2, 2, 2)],
        [(0, 5, 2), (2, 7, 2)],
        [(0, 7, 1), (1, 5, 1), (2, 3, 2)],
        [(0, 4, 1), (1, 6, 1), (2, 4, 2)],
        [(0, 2, 2), (2, 0, 2)],
        [(0, 0, 3)],
    ];

    // Bars are rendered in stretches side by side; a note ringing past its stretch is kept in a tail.
    private const int BarsPerStretch = 3;
    private const double TailSeconds = 1.0;

    /// <summary>Renders the loop: stretches of a few bars on worker threads, then folded into one loop.</summary>
    public static float[] Render()
    {
        var stretches = new SoundBuffer[Bars / BarsPerStretch];
        Parallel.For(0, stretches.Length, i =>
        {
            var first = i * BarsPerStretch;
            var b = new SoundBuffer(SampleRate, BarsPerStretch * BarSeconds + TailSeconds, originSeconds: first * BarSeconds);
            for (var bar = first; bar < first + BarsPerStretch; bar++)
            {
                Pad(b, bar, 0.55f);
                Bass(b, bar, 0.5f);
                Arpeggio(b, bar, 0.3f);
                Lead(b, bar, 0.8f);
            }

            stretches[i] = b;
        });
        var loop = new SoundBuffer(SampleRate, Seconds, looping: true);
        foreach (var stretch in stretches)
            loop.Mix(stretch, 1f);
        return SoundShaping.Finish(loop, SoundShaping.MusicLoudness);
    }

    private static void Pad(SoundBuffer b, int bar, float gain)
    {
        var envelope = new Envelope(0.6, 0, 1f, 0.9);
        foreach (var degree in Progression[bar])
        {
            var f = Pitch.Degree(degree, 4);
            // Slightly detuned pairs give the pad its slow shimmer.
            Voice.Tone(b, bar * BarSeconds, BarSeconds + 0.6, f, 0.22f * gain, envelope, soft: true, vibratoHz: 0.3, vibratoDepth: 0.002);
            Voice.Tone(b, bar * BarSeconds, BarSeconds + 0.6, f * 1.004, 0.12f * gain, envelope, soft: true);
        }
    }

    private static void Bass(SoundBuffer b, int bar, float gain)
    {
        var root = Pitch.Degree(Progression[bar][0], 2);
        for (var half = 0; half < 2; half++)
        {
            var start = bar * BarSeconds + half * 2 * BeatSeconds;
            Voice.Tone(b, start, BeatSeconds * 1.9, root, 0.6f * gain, new Envelope(0.02, 0.5, 0.5f, 0.25), soft: true);
        }
    }

    private static void Arpeggio(SoundBuffer b, int bar, float gain)
    {
        ReadOnlySpan<int> pattern = [0, 1, 2, 1, 0, 2, 1, 2];
        var chord = Progression[bar];
        for (var step = 0; step < 8; step++)
        {
            var start = bar * BarSeconds + step * BeatSeconds / 2;
            var level = step % 2 == 0 ? 0.22f : 0.15f;
            Voice.Pluck(b, start, Pitch.Degree(chord[pattern[step]], 5) * 0.5, level * gain, 0.5, 0.12);
        }
    }

    private static void Lead(SoundBuffer b, int bar, float gain)
    {
        foreach (var (beat, degree, beats) in Melody[bar])
        {
            var start = bar * BarSeconds + beat * BeatSeconds;
            var length = beats * BeatSeconds + 0.25;
            var f = Pitch.Degree(degree, 5);
            Voice.Tone(b, start, length, f, 0.3f * gain, new Envelope(0.03, 0.45, 0.45f, 0.25), soft: true, vibratoHz: 5, vibratoDepth: 0.004);
            Voice.Tone(b, start, Math.Min(length, 0.6), f * 2, 0.04f * gain, Envelope.Struck(0.005, 0.12));
        }
    }
}
