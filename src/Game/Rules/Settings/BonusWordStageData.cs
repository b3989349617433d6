namespace VeltraneLab;

/// <summary>One bonus-word reward stage; the last stage of the list repeats for every later one.</summary>
public sealed class BonusWordStageData
{
    /// <summary>Bonus words needed to complete the stage (at least one).</summary>
    public int RequiredWords { get; set; }

    /// <summary>Coins paid when the stage completes.</summary>
    public int RewardAmount { get; set; }
}
