/*
 * Takes the tutorial's notifications with empty methods on one shared instance; nothing is
 * remembered between calls, so the onboarding word stays null whatever was found or completed
 * before.
 */
namespace VeltraneLab;

/// <summary>No tutorial: no word is asked for, nothing is introduced.</summary>
public sealed class NullTutorial : ITutorialHooks, INullPartner
{
    public static readonly NullTutorial Instance = new();

    private NullTutorial()
    {
    }

    public Word? CurrentOnboardingWord => null;

    public void OnWordFound(Level level, Word foundWord, bool levelCompleted)
    {
    }

    public void OnBonusWordFound()
    {
    }

    public void OnNextLevel(Level completedLevel)
    {
    }

    public void OnLevelCompletedScreenShown(Level completedLevel)
    {
    }
}
