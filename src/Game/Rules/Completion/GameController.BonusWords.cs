namespace VeltraneLab;

/// <summary>Paying the bonus-word stages that became due.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// Pays every bonus-word stage whose words are found, one after another, and shows the total
    /// on the bonus-words button. A stage lookup that fails is logged ("Could not check bonus
    /// words: {0}") and ends the loop; stages paid so far stay paid.
    /// </summary>
    public void CheckBonusWords()
    {
        var total = 0;
        try
        {
            while (true)
            {
                var info = GetBonusWordRewardInfo();
                // A stage of no words would pay for ever.
                if (info.Required <= 0)
                    throw new InvalidOperationException("a bonus-word stage needs no words");
                if (info.Found < info.Required)
                    break;
                GameSave.AddCoins(info.Reward, notify: false);
                GameSave.BonusWordRewardsReceived++;
                total += info.Reward;
            }
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not check bonus words: " + exception.Message);
        }

        if (total > 0)
            _partners.Feedback.AnimateBonusWordsReward(total);
    }
}
