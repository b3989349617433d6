namespace VeltraneLab;

/// <summary>Pitches of the game's key, F major, so every sound and the music agree with each other.</summary>
internal static class Pitch
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The frequency of a scale degree of F major (0 = F), counted from F of the given octave; degrees past 6 climb octaves.</summary>
    public static double Degree(int degree, int octave = 5)
    {
        var octaves = (int)Math.Floor(degree / 7.0);
        var step = MajorSteps[degree - octaves * 7];
        // F of octave 5 is 8 semitones above A4.
        var semitones = (octave - 5 + octaves) * 12 + step + 8;
        return 440.0 * Math.Pow(2, semitones / 12.0);
    }
}
