namespace VeltraneLab;

/// <summary>What one purchase of a product gives.</summary>
public readonly record struct PurchaseReward(int Coins, int SingleHints, int MultiHints, int TargetHints);
