using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// The tutorial's memory: one boolean key per reported stage, per introduced hint type, for the
/// daily-puzzle message and for a skipped onboarding. Keys are the same in every language; nothing
/// here commits the store (the game's next save does).
/// </summary>
public sealed class TutorialRepository
{
    public const string TutorialStageFinishedKeyFormat = "tutorial-stage-finished-{0}";
    public const string HintTutorialShownKeyFormat = "tutorial-hint-shown-{0}";
    public const string DailyPuzzleTutorialShownKey = "DailyPuzzleTutorialShownKey";

    /// <summary>The player skipped the first level's guidance; it does not come back.</summary>
    public const string OnboardingSkippedKey = "tutorial-onboarding-skipped";

    private readonly IGameStorage _gameStorage;

    public TutorialRepository(IGameStorage gameStorage)
    {
        _gameStorage = gameStorage;
    }

    public static string GetTutorialStageKey(TutorialAnalyticsStage stage) =>
        string.Format(CultureInfo.InvariantCulture, TutorialStageFinishedKeyFormat, (int)stage);

    public static string GetTutorialHintKey(HintType hintType) =>
        string.Format(CultureInfo.InvariantCulture, HintTutorialShownKeyFormat, hintType.ToString().ToLowerInvariant());

    public bool IsTutorialStageFinished(TutorialAnalyticsStage stage) => _gameStorage.GetBool(GetTutorialStageKey(stage), false);

    public void SetTutorialStageFinished(TutorialAnalyticsStage stage) => _gameStorage.SetBool(GetTutorialStageKey(stage), true);

    public bool IsHintTutorialShown(HintType hintType) => _gameStorage.GetBool(GetTutorialHintKey(hintType), false);

    public void SetHintTutorialAsShown(HintType hintType) => _gameStorage.SetBool(GetTutorialHintKey(hintType), true);

    public bool IsDailyPuzzleTutorialShown() => _gameStorage.GetBool(DailyPuzzleTutorialShownKey, false);

    public void SetDailyPuzzleTutorialAsShown() => _gameStorage.SetBool(DailyPuzzleTutorialShownKey, true);

    public bool IsOnboardingSkipped() => _gameStorage.GetBool(OnboardingSkippedKey, false);

    public void SetOnboardingSkipped() => _gameStorage.SetBool(OnboardingSkippedKey, true);

    /// <summary>Forgets the skipped guidance and every introduction shown; the stages stay reported.</summary>
    public void ClearShownTutorials()
    {
        _gameStorage.SetBool(OnboardingSkippedKey, false);
        foreach (var hintType in Enum.GetValues<HintType>())
            _gameStorage.SetBool(GetTutorialHintKey(hintType), false);
        _gameStorage.SetBool(DailyPuzzleTutorialShownKey, false);
    }
}
