namespace VeltraneLab;

/// <summary>One sector of the fortune wheel: a reward and its weight.</summary>
public sealed class FortuneWheelReward : Reward
{
    public int Probability { get; set; } = 1;
}
