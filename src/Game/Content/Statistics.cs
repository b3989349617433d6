namespace VeltraneLab;

/// <summary>Lifetime counters of the player; stored as one JSON text under "StatisticsKey".</summary>
public sealed class Statistics
{
    public int HintsUsed { get; set; }

    /// <summary>First completions of common levels plus completions of daily puzzles.</summary>
    public int LevelsCompleted { get; set; }

    public int CommonLevelsCompleted { get; set; }

    public int DailyPuzzlesCompleted { get; set; }

    public int BonusWordsFound { get; set; }

    public int SingleHintsCollected { get; set; }

    public int MultiHintsCollected { get; set; }

    public int TargetHintsCollected { get; set; }
}
