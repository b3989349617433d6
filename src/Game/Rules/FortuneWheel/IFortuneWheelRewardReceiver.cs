namespace VeltraneLab;

/// <summary>Pays a collected wheel reward and shows it (the game controller's OnFortuneWheelReward).</summary>
public interface IFortuneWheelRewardReceiver
{
    void OnFortuneWheelReward(FortuneWheelReward reward);
}
