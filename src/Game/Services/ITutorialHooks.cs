namespace VeltraneLab;

/// <summary>What the tutorial asks of word judging and is told about found words and completed levels.</summary>
public interface ITutorialHooks
{
    /// <summary>The board word of the first level the player must find next, or none.</summary>
    Word? CurrentOnboardingWord { get; }

    void OnWordFound(Level level, Word foundWord, bool levelCompleted);

    void OnBonusWordFound();

    /// <summary>The player pressed next on the level completed screen of <paramref name="completedLevel"/>.</summary>
    void OnNextLevel(Level completedLevel);

    /// <summary>The level completed screen of <paramref name="completedLevel"/> was shown.</summary>
    void OnLevelCompletedScreenShown(Level completedLevel);
}
