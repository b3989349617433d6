namespace LevelForge.Generation;

/// <summary>
/// The difficulty curve, rising with the albums: album 1 has 3-4 wheel letters and 3-4 words,
/// album 2 moves to 5 letters, album 4 to 6; albums 5-9 run from 6 letters and 5-6 words up to
/// 7 letters and 6-8 words; from album 10 every level has 6-7 letters and 6-8 words, most of them
/// 7 letters with 7-8 words; from album 20 all have 7 letters and 7-8 words; from album 30 no board
/// word is shorter than 4 letters; from album 40 every level has 8 board words. Daily puzzles are
/// of medium difficulty.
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
        < 10 => position < 0.4 ? new Band(6, 6, 5, 6) : position < 0.8 ? new Band(6, 7, 6, 7) : new Band(7, 7, 6, 8),
        < 20 => position < 0.3 ? new Band(6, 7, 6, 8) : new Band(7, 7, 7, 8),
        < 30 => new Band(7, 7, 7, 8),
        < 40 => new Band(7, 7, 7, 8, 4),
        _ => new Band(7, 7, 8, 8, 4),
    };

    /// <summary>
    /// A band one step easier, for a slot no candidate can fill: 7 words instead of 8, then 3-letter
    /// words back, then one word fewer at a time (down to 5), then one wheel letter fewer (down to 6).
    /// </summary>
    public static Band? Easier(Band band) =>
        band.MinWords > 7 ? band with { MinWords = band.MinWords - 1 }
        : band.MinWordLength > 3 ? band with { MinWordLength = 3 }
        : band.MinWords > 5 ? band with { MinWords = band.MinWords - 1 }
        : band.MinWheel > 6 ? band with { MinWheel = band.MinWheel - 1 }
        : null;

    /// <summary>The word counts and shortest word that candidate levels of a wheel size are made with, per variant.</summary>
    public static (int Min, int Max, int MinLength) WordsFor(int wheel, int variant = 0) => wheel switch
    {
        <= 3 => (3, 3, 3),
        4 => (3, 5, 3),
        5 => (4, 6, 3),
        6 => (5, 7, 3),
        _ => (variant % 3) switch { 0 => (5, 8, 3), 1 => (7, 8, 3), _ => (7, 8, 4) },
    };
}
