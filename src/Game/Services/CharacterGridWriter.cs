namespace VeltraneLab;

/// <summary>Writes revealed letters into a level's character grid.</summary>
public static class CharacterGridWriter
{
    /// <summary>
    /// Writes every letter of <paramref name="word"/> into its cell of the progress's grid. Cells
    /// outside the grid (broken content) are skipped instead of failing the word.
    /// </summary>
    public static void PlaceWord(LevelSave progress, Word word)
    {
        var grid = progress.CharacterGrid;
        for (var i = 0; i < word.Value.Length; i++)
        {
            var (row, column) = word.GetCell(i);
            if (row >= 0 && row < grid.Count && column >= 0 && column < grid[row].Count)
                grid[row][column] = word.Value[i];
        }
    }
}
