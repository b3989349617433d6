namespace VeltraneLab;

/// <summary>What a collected wheel reward adds to the global save and the statistics.</summary>
public static class FortuneWheelRewardPayment
{
    /// <summary>
    /// Coins go to the balance without notifying; hints go to their stock and to the collected-hints
    /// statistic. An amount below zero (bad content) pays nothing, so the wheel never takes.
    /// </summary>
    public static void Pay(GameSave gameSave, Statistics statistics, Reward reward)
    {
        var amount = Math.Max(0, reward.Amount);
        switch (reward.Type)
        {
            case RewardType.Coins:
                gameSave.AddCoins(amount, notify: false);
                break;
            case RewardType.SingleHints:
                gameSave.SingleHints += amount;
                statistics.SingleHintsCollected += amount;
                break;
            case RewardType.MultiHints:
                gameSave.MultiHints += amount;
                statistics.MultiHintsCollected += amount;
                break;
            case RewardType.TargetHints:
                gameSave.TargetHints += amount;
                statistics.TargetHintsCollected += amount;
                break;
        }
    }
}
