namespace VeltraneLab;

/// <summary>What the tutorial asks of word judging and is told about it.</summary>
public interface ITutorialHooks
{
    /// <summary>The board word of the first level the player must find next, or none.</summary>
    Word? CurrentOnboardingWord { get; }

    void OnWordFound(Level level, Word foundWord, bool levelCompleted);

    void OnBonusWordFound();
}
