namespace VeltraneLab;

/// <summary>
/// The one random generator every random choice of the game draws from (hints, word choices, the
/// fortune wheel, shuffles). Tests seed it to replay a choice.
/// </summary>
public static class GameRandom
{
    // Steps of the inclusive float range: 2^24 keeps every step exact in a 32-bit float.
    private const int FloatSteps = 1 << 24;

    private static Random _random = new();

    /// <summary>Restarts the generator from a seed, so the draws that follow repeat.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both bounds included.</summary>
    public static float Range(float min, float max)
    {
        var t = _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        var value = min + (max - min) * t;
        // Rounding must not step outside the bounds.
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }
}
