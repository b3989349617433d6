namespace VeltraneLab;

/// <summary>The fortune wheel's persisted state.</summary>
public sealed class FortuneWheelInfo
{
    /// <summary>Local time at which the last spin's reward was collected.</summary>
    public DateTime? LastCollectedAt { get; set; }

    /// <summary>Spins paid for by a rewarded video since the game was installed; never reset.</summary>
    public int WatchAdSpins { get; set; }
}
