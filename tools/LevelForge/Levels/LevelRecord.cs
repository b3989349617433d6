namespace LevelForge.Levels;

/// <summary>One level's content: wheel letters, board words with positions, bonus words, grid size.</summary>
public sealed record LevelRecord(
    string Letters,
    IReadOnlyList<BoardWord> Words,
    IReadOnlyList<string> BonusWords,
    int Rows,
    int Columns);
