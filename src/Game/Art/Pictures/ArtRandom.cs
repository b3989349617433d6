namespace VeltraneLab;

/// <summary>
/// The pictures' own random generator (SplitMix64): the same seed gives the same numbers on every
/// machine and runtime, so a picture never changes between starts.
/// </summary>
public sealed class ArtRandom(int seed)
{
    private ulong _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    /// <summary>A number in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1UL << 24);

    /// <summary>A number in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An integer in [0, count).</summary>
    public int Below(int count) => count <= 0 ? 0 : (int)(Next() * count) % count;

    private ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
