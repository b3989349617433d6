namespace VeltraneLab;

/// <summary>The board's completeness and the bonus-word stages.</summary>
public sealed partial class GameController
{
    /// <summary>True when every board word of the current level has been found.</summary>
    public bool IsBoardComplete()
    {
        var level = CurrentLevel;
        var found = level?.Progress?.FoundWords;
        if (level == null || found == null)
            return false;
        foreach (var word in level.Words)
        {
            if (!found.Contains(word.Value))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The current bonus-word stage: words found towards it, words it needs and its reward. Stage k
    /// uses entry min(k, count − 1) of the stage list, so the last entry repeats.
    /// </summary>
    public BonusWordRewardInfo GetBonusWordRewardInfo()
    {
        var stages = GameSettings.BonusWordsStages;
        if (stages.Count == 0)
            throw new InvalidOperationException("The settings hold no bonus-word stage");
        var received = GameSave.BonusWordRewardsReceived;
        var used = 0;
        for (var k = 0; k < received; k++)
            used += stages[Math.Min(k, stages.Count - 1)].RequiredWords;
        var current = stages[Math.Min(received, stages.Count - 1)];
        return new BonusWordRewardInfo(GameSave.BonusWords - used, current.RequiredWords, current.RewardAmount);
    }
}
