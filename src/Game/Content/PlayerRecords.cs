namespace VeltraneLab;

/// <summary>
/// The player's records beside the statistics (shown on the statistics page): board words found,
/// hints used by kind, coins earned and spent, the best word streak, the longest word and the days
/// played. Each is stored under its own key (<see cref="GameRepository"/>), so the statistics text
/// keeps its format.
/// </summary>
public sealed class PlayerRecords
{
    /// <summary>Board words found (bonus words are counted by the statistics).</summary>
    public int WordsFound { get; set; }

    public int SingleHintsUsed { get; set; }

    public int TargetHintsUsed { get; set; }

    public int MultiHintsUsed { get; set; }

    /// <summary>Coins added to the balance, whatever paid them.</summary>
    public int CoinsEarned { get; set; }

    /// <summary>Coins taken from the balance (hints bought).</summary>
    public int CoinsSpent { get; set; }

    /// <summary>The most words found in a row, each within the praise's allowed gap of the one before.</summary>
    public int BestWordStreak { get; set; }

    /// <summary>The longest board or bonus word found; the first found of that length stays.</summary>
    public string LongestWord { get; set; } = string.Empty;

    /// <summary>Days on which a level was started.</summary>
    public int DaysPlayed { get; set; }

    /// <summary>The local date ("yyyy-MM-dd") of the last day counted in <see cref="DaysPlayed"/>.</summary>
    public string LastDayPlayed { get; set; } = string.Empty;
}
