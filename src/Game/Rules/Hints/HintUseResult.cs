namespace VeltraneLab;

/// <summary>The outcome of one hint use and the letters it chose to open.</summary>
public sealed class HintUseResult
{
    private HintUseResult(HintUseStatus status)
    {
        Status = status;
    }

    public HintUseStatus Status { get; }

    /// <summary>The letters to open, in order; empty unless <see cref="HintUseStatus.Used"/>.</summary>
    public List<HintTargetItem> TargetItems { get; } = [];

    public static HintUseResult Used() => new(HintUseStatus.Used);

    public static HintUseResult NotEnoughCoins() => new(HintUseStatus.NotEnoughCoins);

    public static HintUseResult NotUsed() => new(HintUseStatus.NotUsed);
}
