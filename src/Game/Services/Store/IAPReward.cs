namespace VeltraneLab;

/// <summary>What one purchase of a product gives.</summary>
public sealed class IAPReward
{
    public int Coins { get; set; }

    public int SingleHints { get; set; }

    public int MultiHints { get; set; }

    public int TargetHints { get; set; }

    /// <summary>The reward as the game controller grants it.</summary>
    public PurchaseReward ToPurchaseReward() => new(Coins, SingleHints, MultiHints, TargetHints);
}
