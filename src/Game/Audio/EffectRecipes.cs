/*
 * Synthesises the game's sound effects in code, with no sample files. Make picks a recipe by Sfx
 * value and Letter builds the numbered notes of a selection; GameSoundBank calls both, then shapes
 * and encodes the buffer they return. A recipe allocates its own buffer through New, layers voices
 * into it at offsets in seconds, and hands it over. GameSoundBank runs recipes on parallel
 * workers, so they must keep sharing nothing mutable.
 */
namespace VeltraneLab;

/// <summary>
/// How each sound effect is made. Soft and friendly on purpose: taps and pops for buttons, chimes
/// for good news, a low gentle buzz for a miss, all in F major so they sit with the music.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Passed to each buffer by New and read back from the buffer when the WAV is encoded.
    /// MusicLoop has its own, lower rate.
    /// </summary>
    public const int SampleRate = 32000;

    /// <summary>Letters of the selection climb one step of the scale each, from F5.</summary>
    public const int LetterSequenceCount = 8;

    /// <summary>How long the wheel's ratchet runs: the popup's spin lasts about this long.</summary>
    public const double FortuneWheelSpinSeconds = 5.2;

    /// <summary>
    /// GameSoundBank calls this for each name in the Sfx enum except the numbered letters, so a new
    /// Sfx value needs an arm here: without one the throw makes the whole bank build fail. The
    /// plain LetterSequence value gives the same sound as letter 1.
    /// </summary>
    public static SoundBuffer Make(Sfx sfx) => sfx switch
    {
        Sfx.CommonTap => Tap(),
        Sfx.Back => Back(),
        Sfx.LevelCompleted => LevelCompleted(),
        Sfx.PopupOpen => Whoosh(up: true),
        Sfx.PopupClose => Whoosh(up: false),
        Sfx.CoinsObtained => Coins(),
        Sfx.Shuffle => Shuffle(),
        Sfx.SingleHint => SingleHint(),
        Sfx.TargetHint => TargetHint(),
        Sfx.MultiHint => MultiHint(),
        Sfx.AlreadyFoundWord => AlreadyFound(),
        Sfx.FoundWord => FoundWord(),
        Sfx.FoundBonusWord => BonusWord(),
        Sfx.WrongWord => WrongWord(),
        Sfx.LetterSequence => Letter(1),
        Sfx.LetterRemoved => LetterRemoved(),
        Sfx.ThemeUnlocked => ThemeUnlocked(),
        Sfx.ItemPurchased => ItemPurchased(),
        Sfx.FortuneWheelRewarded => WheelRewarded(),
        Sfx.FortuneWheelSpin => WheelSpin(),
        Sfx.GameIntro => GameIntro(),
        Sfx.GiftPop => GiftPop(),
        Sfx.Notification => Notification(),
        Sfx.Praise => Praise(),
        Sfx.ProgressGrows => ProgressGrows(),
        Sfx.RealWord => RealWord(),
        _ => throw new ArgumentOutOfRangeException(nameof(sfx), sfx, "No recipe for this sound."),
    };

    /// <summary>The n-th letter of a selection (1-based): a pluck one scale step above the one before.</summary>
    public static SoundBuffer Letter(int n)
    {
        // Scale degrees count from 0, hence n - 1: letters 1 to 8 use degrees 0 to 7, which is one
        // full octave. The quiet tone at twice the frequency only brightens the start, as its
        // level halves every 0.03 s.
        var b = New(0.32);
        var f = Pitch.Degree(n - 1);
        Voice.Pluck(b, 0, f, 0.8f, 0.32, 0.07);
        Voice.Tone(b, 0, 0.2, f * 2, 0.08f, Envelope.Struck(0.002, 0.03));
        return b;
    }

    private static SoundBuffer New(double seconds) => new(SampleRate, seconds);

    /// <summary>
    /// A short falling tone for the body and a 0.02 s noise burst for the click. With a half-life
    /// of 0.015 s the tone drops through about six halvings, to roughly 1/64, before the buffer
    /// ends.
    /// </summary>
    private static SoundBuffer Tap()
    {
        var b = New(0.09);
        Voice.Tone(b, 0, 0.09, 1050, 0.7f, Envelope.Struck(0.001, 0.015), endFrequency: 700);
        Voice.Noise(b, 0, 0.02, 0.25f, Envelope.Struck(0.0005, 0.003), 2200, 1500, 11);
        return b;
    }

    /// <summary>
    /// Two notes stepping down from degree 4 to degree 0, each also sagging to 0.8 of its own
    /// pitch. The second starts at 0.07 s, before the first ends at 0.09 s, so they join without a
    /// gap.
    /// </summary>
    private static SoundBuffer Back()
    {
        var b = New(0.2);
        Voice.Tone(b, 0, 0.09, Pitch.Degree(4, 6), 0.5f, Envelope.Struck(0.001, 0.02), endFrequency: Pitch.Degree(4, 6) * 0.8);
        Voice.Tone(b, 0.07, 0.13, Pitch.Degree(0, 6), 0.55f, Envelope.Struck(0.001, 0.025), endFrequency: Pitch.Degree(0, 6) * 0.8);
        return b;
    }

    /// <summary>
    /// Opening and closing share one recipe with the sweeps reversed. The noise rises for 0.09 s
    /// and falls for the last 0.14 s of 0.26 s, leaving only 0.03 s at full level, so it swells
    /// past.
    /// </summary>
    private static SoundBuffer Whoosh(bool up)
    {
        var b = New(0.26);
        var (from, to) = up ? (380.0, 1700.0) : (1600.0, 360.0);
        Voice.Noise(b, 0, 0.26, 1f, new Envelope(0.09, 0, 1f, 0.14), from, to, up ? 21 : 22, 0.55);
        Voice.Tone(b, 0, 0.22, up ? 420 : 760, 0.05f, new Envelope(0.06, 0, 1f, 0.12), endFrequency: up ? 760 : 420);
        return b;
    }

    private static SoundBuffer Coins()
    {
        var b = New(0.75);
        // The fixed seed gives the same jingle on each build. Jitter stays below 0.025 s against a
        // 0.075 s spacing, so the coins keep their order, and the last starts before 0.4 s,
        // leaving its 0.35 s bell room in the 0.75 s buffer.
        var random = new Random(5);
        for (var i = 0; i < 6; i++)
        {
            var t = i * 0.075 + random.NextDouble() * 0.025;
            var f = 1500 + random.NextDouble() * 800;
            Voice.Bell(b, t, f, 0.45f - i * 0.04f, 0.35, 0.05);
            Voice.Tone(b, t, 0.04, f * 1.48, 0.12f, Envelope.Struck(0.0005, 0.008));
        }

        return b;
    }

    private static SoundBuffer Shuffle()
    {
        var b = New(0.42);
        for (var i = 0; i < 7; i++)
        {
            var t = i * 0.05;
            // Overlapping soft ruffles, like cards slid over each other, with a faint wooden tick in each.
            Voice.Noise(b, t, 0.1, 0.5f, Envelope.Struck(0.006, 0.03), 800 + i * 110, 1300 + i * 120, 30 + i, 0.4);
            Voice.Tick(b, t + 0.01, 520 + (i % 3) * 70, 0.08f, 40 + i);
        }

        return b;
    }

    private static SoundBuffer SingleHint()
    {
        var b = New(0.6);
        Voice.Bell(b, 0, Pitch.Degree(4, 6), 0.6f, 0.6, 0.14);
        Voice.Tone(b, 0, 0.5, Pitch.Degree(4, 7), 0.05f, Envelope.Struck(0.01, 0.1), vibratoHz: 11, vibratoDepth: 0.01);
        return b;
    }

    private static SoundBuffer TargetHint()
    {
        var b = New(0.6);
        // The glide ends on the pitch of the bell, which enters at 0.15 s, just before the glide
        // stops at 0.18 s, so the slide seems to land on it.
        Voice.Tone(b, 0, 0.18, Pitch.Degree(0, 6), 0.35f, Envelope.Held(0.01, 0.06), endFrequency: Pitch.Degree(4, 6), soft: true);
        Voice.Bell(b, 0.15, Pitch.Degree(4, 6), 0.55f, 0.45, 0.12);
        return b;
    }

    private static SoundBuffer MultiHint()
    {
        var b = New(0.8);
        int[] degrees = [0, 2, 4, 7];
        for (var i = 0; i < degrees.Length; i++)
            Voice.Bell(b, i * 0.08, Pitch.Degree(degrees[i], 6), 0.4f, 0.5, 0.12);
        return b;
    }

    /// <summary>
    /// The same low note twice with a 0.01 s gap; the unchanged pitch sets it apart from the rising
    /// pair of RealWord.
    /// </summary>
    private static SoundBuffer AlreadyFound()
    {
        var b = New(0.32);
        Voice.Tone(b, 0, 0.12, Pitch.Degree(2, 4), 0.5f, Envelope.Struck(0.004, 0.04), soft: true);
        Voice.Tone(b, 0.13, 0.18, Pitch.Degree(2, 4), 0.45f, Envelope.Struck(0.004, 0.05), soft: true);
        return b;
    }

    private static SoundBuffer FoundWord()
    {
        var b = New(0.8);
        Voice.Bell(b, 0, Pitch.Degree(4, 5), 0.5f, 0.7, 0.16);
        Voice.Bell(b, 0.09, Pitch.Degree(0, 6), 0.6f, 0.7, 0.2);
        return b;
    }

    private static SoundBuffer BonusWord()
    {
        var b = New(0.9);
        int[] degrees = [0, 2, 4, 6, 7, 9];
        for (var i = 0; i < degrees.Length; i++)
            Voice.Bell(b, i * 0.05, Pitch.Degree(degrees[i], 6), 0.32f, 0.45, 0.09);
        Voice.Tone(b, 0.3, 0.5, Pitch.Degree(2, 7), 0.04f, Envelope.Struck(0.02, 0.12), vibratoHz: 9, vibratoDepth: 0.012);
        return b;
    }

    private static SoundBuffer WrongWord()
    {
        var b = New(0.42);
        // Two low notes a step apart, falling: a shrug, not an alarm.
        Voice.Tone(b, 0, 0.16, 220, 0.45f, Envelope.Held(0.01, 0.05), soft: true, vibratoHz: 30, vibratoDepth: 0.015);
        Voice.Tone(b, 0.15, 0.26, 196, 0.5f, Envelope.Held(0.01, 0.12), soft: true, vibratoHz: 30, vibratoDepth: 0.015);
        return b;
    }

    // A real word the puzzle does not ask for: two soft rising notes, a friendly "hm?".
    private static SoundBuffer RealWord()
    {
        var b = New(0.36);
        Voice.Tone(b, 0, 0.13, Pitch.Degree(0, 4), 0.4f, Envelope.Struck(0.006, 0.05), soft: true);
        Voice.Tone(b, 0.12, 0.2, Pitch.Degree(2, 4), 0.38f, Envelope.Struck(0.006, 0.07), soft: true);
        return b;
    }

    private static SoundBuffer LetterRemoved()
    {
        var b = New(0.16);
        Voice.Tone(b, 0, 0.16, 760, 0.5f, Envelope.Struck(0.002, 0.03), endFrequency: 520, soft: true);
        return b;
    }

    private static SoundBuffer LevelCompleted()
    {
        var b = New(1.8);
        int[] arpeggio = [0, 2, 4, 7];
        for (var i = 0; i < arpeggio.Length; i++)
            Voice.Pluck(b, i * 0.11, Pitch.Degree(arpeggio[i]), 0.45f, 0.6, 0.15);
        // Enters at 0.46 s, shortly after the last pluck at 0.33 s, and holds the same four
        // degrees the arpeggio has just spelled out.
        Chord(b, 0.46, 1.3, [0, 2, 4, 7], 5, 0.22f);
        Voice.Bell(b, 0.46, Pitch.Degree(7), 0.3f, 1.2, 0.35);
        return b;
    }

    private static SoundBuffer ThemeUnlocked()
    {
        var b = New(1.4);
        // The swell takes 0.4 of 1.4 s to peak, at 0.56 s, so the bells begin at 0.35 s while the
        // chord is still growing.
        Chord(b, 0, 1.4, [1, 3, 5], 5, 0.22f, swell: true);
        for (var i = 0; i < 5; i++)
            Voice.Bell(b, 0.35 + i * 0.09, Pitch.Degree(3 + i * 2, 6), 0.16f, 0.5, 0.12);
        return b;
    }

    private static SoundBuffer ItemPurchased()
    {
        var b = New(0.9);
        Voice.Bell(b, 0, Pitch.Degree(4, 6), 0.45f, 0.5, 0.1);
        Voice.Bell(b, 0.1, Pitch.Degree(0, 7), 0.5f, 0.8, 0.2);
        // Reuses the whole coin jingle at reduced gain under the two bells; its 0.75 s fits inside
        // this 0.9 s buffer.
        var coins = Coins();
        b.Mix(coins, 0.35f);
        return b;
    }

    private static SoundBuffer WheelRewarded()
    {
        var b = New(1.3);
        int[] melody = [4, 4, 7];
        for (var i = 0; i < melody.Length; i++)
            Voice.Pluck(b, i * 0.12, Pitch.Degree(melody[i]), 0.45f, 0.5, 0.14);
        // Starts at 0.36 s, exactly where a fourth pluck at 0.12 s spacing would fall, so the
        // chord completes the rhythm.
        Chord(b, 0.36, 0.9, [0, 2, 4], 5, 0.2f);
        return b;
    }

    private static SoundBuffer WheelSpin()
    {
        var b = New(FortuneWheelSpinSeconds);
        // A ratchet that slows like the wheel: ticks close together at first, sparse at the end.
        const int ticks = 64;
        for (var i = 0; i < ticks; i++)
        {
            var progress = i / (double)ticks;
            // Tick times follow 1 - sqrt(1 - progress), whose slope grows with progress. The first
            // gap is about 0.04 s and the last about 0.26 s. The final tick (i = 63) falls at 5.2
            // * 0.96 * 0.875, about 4.37 s, which leaves a quiet tail. Changing the spin length
            // stretches all gaps in proportion.
            var t = FortuneWheelSpinSeconds * 0.96 * (1 - Math.Pow(1 - progress, 0.5));
            Voice.Tick(b, t, 1250 + (i % 2) * 90, 0.5f, 100 + i);
        }

        return b;
    }

    private static SoundBuffer GameIntro()
    {
        var b = New(1.2);
        // Eight steps, degrees 0 to 7, run up a whole octave, and the bell then repeats the top
        // degree.
        for (var i = 0; i < 8; i++)
            Voice.Pluck(b, i * 0.06, Pitch.Degree(i, 5), 0.32f, 0.7, 0.18);
        Voice.Bell(b, 0.5, Pitch.Degree(7), 0.22f, 0.7, 0.25);
        return b;
    }

    private static SoundBuffer GiftPop()
    {
        var b = New(0.5);
        Voice.Tone(b, 0, 0.07, 900, 0.6f, Envelope.Struck(0.001, 0.02), endFrequency: 220);
        Voice.Noise(b, 0, 0.05, 0.4f, Envelope.Struck(0.0005, 0.01), 1800, 800, 61);
        for (var i = 0; i < 3; i++)
            Voice.Bell(b, 0.06 + i * 0.06, Pitch.Degree(4 + i * 2, 6), 0.2f, 0.35, 0.08);
        return b;
    }

    private static SoundBuffer Notification()
    {
        var b = New(0.6);
        Voice.Bell(b, 0, Pitch.Degree(2, 6), 0.5f, 0.5, 0.14);
        Voice.Bell(b, 0.14, Pitch.Degree(4, 6), 0.5f, 0.46, 0.16);
        return b;
    }

    private static SoundBuffer Praise()
    {
        var b = New(0.9);
        int[] degrees = [2, 4, 7];
        for (var i = 0; i < degrees.Length; i++)
            Voice.Pluck(b, i * 0.09, Pitch.Degree(degrees[i], 5), 0.45f, 0.55, 0.12);
        Voice.Bell(b, 0.27, Pitch.Degree(2, 7), 0.12f, 0.6, 0.15);
        return b;
    }

    private static SoundBuffer ProgressGrows()
    {
        var b = New(0.9);
        Voice.Tone(b, 0, 0.9, 330, 0.4f, new Envelope(0.08, 0, 1f, 0.25), endFrequency: 660, soft: true, vibratoHz: 7, vibratoDepth: 0.01);
        // Starts and ends at 1.5 times the main tone (495 to 330, 990 to 660), so it stays a fifth
        // above at both ends of the glide.
        Voice.Tone(b, 0, 0.9, 495, 0.12f, new Envelope(0.08, 0, 1f, 0.25), endFrequency: 990);
        return b;
    }

    /// <summary>A soft held chord of scale degrees; with a swell it rises slowly instead of starting at once.</summary>
    private static void Chord(SoundBuffer b, double start, double length, int[] degrees, int octave, float amplitude, bool swell = false)
    {
        // With a swell, the level climbs for 0.4 of the length, holds briefly and fades over the
        // last half. Otherwise it peaks after 0.02 s and decays towards 0.4 with a 0.3 s
        // half-life, also fading over the last half. Both scale with length, so the fade never
        // overlaps the swell's attack.
        var envelope = swell ? new Envelope(length * 0.4, 0, 1f, length * 0.5) : new Envelope(0.02, 0.3, 0.4f, length * 0.5);
        foreach (var d in degrees)
        {
            Voice.Tone(b, start, length, Pitch.Degree(d, octave), amplitude, envelope, soft: true, vibratoHz: 5, vibratoDepth: 0.003);
            // A half-level copy tuned 0.3 % sharp drifts in and out of phase with the first tone,
            // about twice a second near 700 Hz, which keeps the held chord from sounding static.
            Voice.Tone(b, start, length, Pitch.Degree(d, octave) * 1.003, amplitude * 0.5f, envelope, soft: true);
        }
    }
}
