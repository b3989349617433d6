namespace VeltraneLab;

/// <summary>What the tutorial shows on the game screen and in popups.</summary>
public interface ITutorialViews
{
    /// <summary>Starts the first level's guidance on <paramref name="word"/>.</summary>
    void ShowOnboarding(Level level, Word? word);

    /// <summary>A board word was found while guiding: shows the next one, or ends when the level is complete.</summary>
    void OnOnboardingWordFound(Word foundWord, Word? nextWord, bool levelCompleted);

    /// <summary>Ends the guidance at once and gives the game controls back.</summary>
    void EndOnboarding();

    /// <summary>The controls the showcase lifts for one hint type.</summary>
    List<ShowcasedControl> GetShowcasedHintButtons(HintData hint);

    /// <summary>The bonus-words button as a showcased control, or none.</summary>
    ShowcasedControl? BonusWordsButton { get; }

    /// <summary>Opens the showcase popup with the steps.</summary>
    void ShowShowcase(List<TutorialShowcaseRequest> requests);

    /// <summary>Opens the message popup with one term.</summary>
    void ShowMessage(string term);
}
