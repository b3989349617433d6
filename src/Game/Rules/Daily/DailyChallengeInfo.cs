namespace VeltraneLab;

/// <summary>The daily puzzle's persisted dates (local calendar dates at 00:00).</summary>
public sealed class DailyChallengeInfo
{
    /// <summary>The date on which the last completed daily puzzle was started.</summary>
    public DateTime? LastCompletedAt { get; set; }

    /// <summary>The date on which a daily puzzle was last started.</summary>
    public DateTime? LastPlayedAt { get; set; }
}
