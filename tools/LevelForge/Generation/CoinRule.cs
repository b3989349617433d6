using LevelForge.Levels;

namespace LevelForge.Generation;

/// <summary>
/// Where coins go: every board word of five or more letters carries one coin, on its middle letter
/// (index length / 2) or, when that cell is shared with a crossing word, on the nearest letter to
/// the middle that is not (looking left of the middle first). A coin therefore always belongs to
/// exactly one word and is paid once. Words with no free letter carry none.
/// </summary>
public static class CoinRule
{
    public const int MinLength = 5;

    public static IReadOnlyList<int> CoinsFor(string word, bool vertical, int row, int column, ISet<(int, int)> crossingCells)
    {
        if (word.Length < MinLength)
            return [];
        var middle = word.Length / 2;
        for (var d = 0; d < word.Length; d++)
        {
            foreach (var i in new[] { middle - d, middle + d })
            {
                if (i < 0 || i >= word.Length)
                    continue;
                var cell = vertical ? (row + i, column) : (row, column + i);
                if (!crossingCells.Contains(cell))
                    return [i];
            }
        }

        return [];
    }

    /// <summary>The cells covered by more than one word.</summary>
    public static HashSet<(int, int)> CrossingCells(IEnumerable<BoardWord> words)
    {
        var seen = new HashSet<(int, int)>();
        var shared = new HashSet<(int, int)>();
        foreach (var w in words)
        {
            for (var i = 0; i < w.Value.Length; i++)
            {
                if (!seen.Add(w.Cell(i)))
                    shared.Add(w.Cell(i));
            }
        }

        return shared;
    }
}
