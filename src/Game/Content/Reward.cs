namespace VeltraneLab;

/// <summary>An amount of coins or hints paid to the player.</summary>
public class Reward
{
    public RewardType Type { get; set; }

    public int Amount { get; set; }
}
