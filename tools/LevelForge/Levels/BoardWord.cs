namespace LevelForge.Levels;

/// <summary>A board word as the level text stores it: value, direction, first cell, coin letters.</summary>
public sealed record BoardWord(string Value, bool IsVertical, int Row, int Column, IReadOnlyList<int> CoinIndices)
{
    public int EndRow => IsVertical ? Row + Value.Length - 1 : Row;

    public int EndColumn => IsVertical ? Column : Column + Value.Length - 1;

    /// <summary>The cell of letter <paramref name="index"/>.</summary>
    public (int Row, int Column) Cell(int index) => IsVertical ? (Row + index, Column) : (Row, Column + index);
}
