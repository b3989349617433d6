namespace VeltraneLab;

/// <summary>The daily puzzle's choice of the next awarded word.</summary>
public sealed partial class Level
{
    /// <summary>
    /// In a fresh random order, the first unfound word that already shows at least one letter;
    /// without such a word any unfound word (<see cref="GetNextUnsolvedWord"/>); none when all are found.
    /// </summary>
    public Word? GetNextDailyPuzzleWord()
    {
        var progress = Progress;
        if (progress != null)
        {
            var words = Words;
            foreach (var index in ListUtils.GetRandomizedIndices(words.Count))
            {
                var word = words[index];
                if (progress.FoundWords.Contains(word.Value))
                    continue;
                if (CountHiddenCells(progress, word) < word.Value.Length)
                    return word;
            }
        }

        return GetNextUnsolvedWord(ListUtils.GetRandomizedIndices);
    }

    // A cell outside the grid (broken content) shows nothing, so it counts as hidden.
    private static int CountHiddenCells(LevelSave progress, Word word)
    {
        var grid = progress.CharacterGrid;
        var hidden = 0;
        for (var i = 0; i < word.Value.Length; i++)
        {
            var (row, column) = word.GetCell(i);
            var inside = row >= 0 && row < grid.Count && column >= 0 && column < grid[row].Count;
            if (!inside || grid[row][column] == LevelSave.HiddenCell)
                hidden++;
        }

        return hidden;
    }
}
