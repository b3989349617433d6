/*
 * Lets the game rules run their daily puzzle calls with no effect, through one shared instance
 * without state.
 */
namespace VeltraneLab;

/// <summary>No daily puzzle bookkeeping: no awarded word, nothing recorded.</summary>
public sealed class NullDailyChallenge : IDailyChallengeHooks, INullPartner
{
    public static readonly NullDailyChallenge Instance = new();

    private NullDailyChallenge()
    {
    }

    public void OnPlayDailyChallenge(Level level)
    {
    }

    public void LoadLevel(Level level)
    {
    }

    public void OnLevelInitialized(Level level)
    {
    }

    /// <summary>
    /// False keeps the caller's walk going past this word; true would end it here.
    /// </summary>
    public bool OnWordFound(Level level, Word word) => false;

    public void OnLevelCompleted(Level level)
    {
    }
}
