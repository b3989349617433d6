using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// Checks a parsed level before it is played, so content that could hang the game, leave a blank
/// board or never be finished is refused up front: a grid of 1 to <see cref="MaxGridSize"/> cells each
/// way, at least one board word, no empty or repeated word, every word inside the grid, crossing words
/// agreeing on their shared cells, every board word spellable from the wheel's letters and coins on
/// letters that exist.
/// </summary>
public static class LevelValidator
{
    /// <summary>Most rows or columns a board may have.</summary>
    public const int MaxGridSize = 16;

    /// <summary>Most letters a wheel may hold.</summary>
    public const int MaxLetters = 32;

    /// <summary>Why the level cannot be played, or null when it can.</summary>
    public static string? FindProblem(string letters, IReadOnlyList<Word> words, int rows, int columns)
    {
        if (rows < 1 || rows > MaxGridSize || columns < 1 || columns > MaxGridSize)
            return Format("the grid is {0} x {1}; each side must be 1 to {2}", rows, columns, MaxGridSize);
        if (letters.Length == 0 || letters.Length > MaxLetters)
            return Format("the level has {0} letters; it needs 1 to {1}", letters.Length, MaxLetters);
        if (words.Count == 0)
            return "the level has no board words";

        var available = CountLetters(letters);
        var grid = new char[rows, columns];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var w = 0; w < words.Count; w++)
        {
            var word = words[w];
            if (string.IsNullOrEmpty(word.Value))
                return Format("word {0} is empty", w);
            if (!seen.Add(word.Value))
                return Format("the word {0} is on the board twice", word.Value);

            long endRow = (long)word.BoardRowStartIndex + (word.IsVertical ? word.Value.Length - 1 : 0);
            long endColumn = (long)word.BoardColStartIndex + (word.IsVertical ? 0 : word.Value.Length - 1);
            if (word.BoardRowStartIndex < 0 || word.BoardColStartIndex < 0 || endRow >= rows || endColumn >= columns)
                return Format("the word {0} at {1}:{2} does not fit the {3} x {4} grid", word.Value, word.BoardRowStartIndex, word.BoardColStartIndex, rows, columns);

            var needed = CountLetters(word.Value);
            foreach (var (letter, count) in needed)
            {
                if (available.GetValueOrDefault(letter) < count)
                    return Format("the word {0} cannot be spelled from the letters {1}", word.Value, letters);
            }

            foreach (var coin in word.CoinIndices)
            {
                if (coin < 0 || coin >= word.Value.Length)
                    return Format("the word {0} has a coin on letter {1}, which it does not have", word.Value, coin);
            }

            for (var i = 0; i < word.Value.Length; i++)
            {
                var (row, column) = word.GetCell(i);
                var letter = word.Value[i];
                if (grid[row, column] != '\0' && grid[row, column] != letter)
                    return Format("the words disagree at {0}:{1} ({2} against {3})", row, column, grid[row, column], letter);
                grid[row, column] = letter;
            }
        }

        return null;
    }

    private static Dictionary<char, int> CountLetters(string text)
    {
        var counts = new Dictionary<char, int>();
        foreach (var c in text)
            counts[c] = counts.GetValueOrDefault(c) + 1;
        return counts;
    }

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
