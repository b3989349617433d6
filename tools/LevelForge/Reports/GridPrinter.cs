/*
 * Renders one level as plain text: a header with the wheel and grid size, the grid itself, then
 * the board and bonus words. Print first lays the words into a letter array and gathers coin cells
 * in a set, then walks the array row by row, so where two words cross, the later word's letter is
 * shown.
 */
using System.Text;
using LevelForge.Levels;

namespace LevelForge.Reports;

/// <summary>Draws a level as a text grid for reviews: '.' for an empty cell, '$' before a coin letter.</summary>
public static class GridPrinter
{
    public static string Print(LevelRecord level)
    {
        var grid = new char[level.Rows, level.Columns];
        var coins = new HashSet<(int, int)>();
        foreach (var w in level.Words)
        {
            for (var i = 0; i < w.Value.Length; i++)
            {
                var (r, c) = w.Cell(i);
                // Letters that fall outside the declared grid are skipped, so a badly placed word
                // does not stop the printout.
                if (r >= 0 && c >= 0 && r < level.Rows && c < level.Columns)
                    grid[r, c] = w.Value[i];
            }

            foreach (var i in w.CoinIndices)
                coins.Add(w.Cell(i));
        }

        var sb = new StringBuilder();
        sb.Append($"wheel {level.Letters} ({level.Letters.Length} letters), {level.Rows} x {level.Columns}\n");
        for (var r = 0; r < level.Rows; r++)
        {
            sb.Append("    ");
            for (var c = 0; c < level.Columns; c++)
                sb.Append(grid[r, c] == '\0' ? " ." : coins.Contains((r, c)) ? "$" + grid[r, c] : " " + grid[r, c]);
            sb.Append('\n');
        }

        sb.Append("    board: ").Append(string.Join(", ", level.Words.Select(w => w.Value))).Append('\n');
        sb.Append($"    bonus ({level.BonusWords.Count}): ").Append(string.Join(", ", level.BonusWords)).Append('\n');
        return sb.ToString();
    }
}
