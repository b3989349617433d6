namespace LevelForge.Generation;

/// <summary>A word put on the working grid at a row and column, across or down.</summary>
public readonly record struct Placement(string Word, bool IsVertical, int Row, int Column);
