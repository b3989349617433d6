namespace LevelForge.Generation;

/// <summary>
/// The difficulty curve: album 1 has 3-4 wheel letters and 3-4 words, album 2 moves to 5 letters,
/// album 4 to 6, and from album 5 on every album runs from 6 letters and 5-6 words up to 7 letters
/// and 6-8 words. The few small wheels a language has set how gently it can start. Daily puzzles
/// are of medium difficulty.
/// </summary>
public static class DifficultyCurve
{
    public static Band Daily { get; } = new(5, 6, 4, 6);

    /// <summary>The band of the level at <paramref name="position"/> (0 to 1) of album <paramref name="album"/> (1-based).</summary>
    public static Band For(int album, double position) => album switch
    {
        1 => new Band(3, 4, 3, 4),
        2 => position < 0.25 ? new Band(4, 5, 3, 5) : new Band(5, 5, 4, 6),
        3 => new Band(5, 5, 4, 6),
        4 => position < 0.5 ? new Band(5, 6, 5, 6) : new Band(6, 6, 5, 7),
        _ => position < 0.4 ? new Band(6, 6, 5, 6) : position < 0.8 ? new Band(6, 7, 6, 7) : new Band(7, 7, 6, 8),
    };

    /// <summary>The word counts that candidate levels of a wheel size are made with.</summary>
    public static (int Min, int Max) WordsFor(int wheel) => wheel switch
    {
        <= 3 => (3, 3),
        4 => (3, 5),
        5 => (4, 6),
        6 => (5, 7),
        _ => (5, 8),
    };
}
