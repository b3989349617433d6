namespace VeltraneLab;

/// <summary>Fast periodic waveforms from one sine table (a synthesised second of music calls these millions of times).</summary>
internal static class Wave
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    /// <summary>sin(2π·phase) for a phase in turns (any value; only its fraction counts).</summary>
    public static float Sine(double phase)
    {
        var p = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)p;
        var f = (float)(p - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    /// <summary>A soft triangle-like tone: odd partials falling off with the square of their number.</summary>
    public static float Soft(double phase) =>
        Sine(phase) + Sine(phase * 3) * (1f / 9f) + Sine(phase * 5) * (1f / 25f);

    private static float[] BuildSine()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
