namespace VeltraneLab;

/// <summary>What the daily puzzle is told when one of its levels starts, when words are found and when it is completed.</summary>
public interface IDailyChallengeHooks
{
    void OnPlayDailyChallenge(Level level);

    /// <summary>A saved progress was attached to the level.</summary>
    void LoadLevel(Level level);

    /// <summary>A fresh progress was attached to a daily puzzle.</summary>
    void OnLevelInitialized(Level level);

    /// <summary>A word found on a daily puzzle whose board is not complete; true stops the walk over the found words.</summary>
    bool OnWordFound(Level level, Word word);

    /// <summary>Today's puzzle is done.</summary>
    void OnLevelCompleted(Level level);
}
