using System.Globalization;

namespace VeltraneLab;

// The player's records beside the statistics: words, hints by
// kind, coins in and out, the best streak, the longest word and the days played.
public sealed partial class GameController
{
    /// <summary>The player's records beside the statistics, loaded and saved with them.</summary>
    public PlayerRecords Records { get; private set; } = new();

    /// <summary>Counts one use of a hint of <paramref name="type"/>.</summary>
    public void CountHintUse(HintType type)
    {
        switch (type)
        {
            case HintType.Single:
                Records.SingleHintsUsed++;
                break;
            case HintType.Target:
                Records.TargetHintsUsed++;
                break;
            case HintType.Multi:
                Records.MultiHintsUsed++;
                break;
        }
    }

    /// <summary>Counts a level started today into the days played, once per local date.</summary>
    public void CountDayPlayed()
    {
        if (World == null)
            return;
        var today = World.Time.GetLocalNow().DateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (Records.LastDayPlayed == today)
            return;
        Records.LastDayPlayed = today;
        Records.DaysPlayed++;
    }

    private void CountFoundWord(string word, bool bonus)
    {
        if (!bonus)
            Records.WordsFound++;
        Records.BestWordStreak = Math.Max(Records.BestWordStreak, _foundWordStreak);
        if (word.Length > Records.LongestWord.Length)
            Records.LongestWord = word;
    }

    private void CountCoins(int amount)
    {
        if (amount > 0)
            Records.CoinsEarned += amount;
        else
            Records.CoinsSpent -= amount;
    }
}
