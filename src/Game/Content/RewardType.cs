namespace VeltraneLab;

/// <summary>What a <see cref="Reward"/> pays.</summary>
public enum RewardType
{
    Coins = 0,
    SingleHints = 1,
    MultiHints = 2,
    TargetHints = 3,
}
