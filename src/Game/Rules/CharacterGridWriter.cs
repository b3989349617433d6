namespace VeltraneLab;

/// <summary>
/// The one writer of a level's character grid: the rules reveal letters through it when a word is
/// found or a hint opens a letter; the views only read the grid.
/// </summary>
public static class CharacterGridWriter
{
    /// <summary>
    /// Writes every letter of <paramref name="word"/> into its cell of the progress's grid. Cells
    /// outside the grid (broken content) are skipped instead of failing the word.
    /// </summary>
    public static void PlaceWord(LevelSave progress, Word word)
    {
        for (var i = 0; i < word.Value.Length; i++)
            PlaceLetter(progress, word, i);
    }

    /// <summary>Writes letter <paramref name="letterIndex"/> of <paramref name="word"/> into its cell; a cell outside the grid is skipped.</summary>
    public static void PlaceLetter(LevelSave progress, Word word, int letterIndex)
    {
        var grid = progress.CharacterGrid;
        var (row, column) = word.GetCell(letterIndex);
        if (row >= 0 && row < grid.Count && column >= 0 && column < grid[row].Count)
            grid[row][column] = word.Value[letterIndex];
    }
}
