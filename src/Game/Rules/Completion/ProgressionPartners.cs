namespace VeltraneLab;

/// <summary>
/// The partners that level completion, the next-level flow and the hints call. Each starts as a
/// stand-in that does nothing; the features that provide them replace it.
/// </summary>
public sealed class ProgressionPartners
{
    public IHintBoard HintBoard { get; init; } = ProgressionStandIns.Instance;

    public IPopupStack Popups { get; init; } = ProgressionStandIns.Instance;

    public IProgressionAnalytics Analytics { get; init; } = ProgressionStandIns.Instance;

    public ITutorialProgressHooks Tutorial { get; init; } = ProgressionStandIns.Instance;

    public IDailyCompletionHooks DailyChallenge { get; init; } = ProgressionStandIns.Instance;

    public IScreenBlocker ScreenBlocker { get; init; } = ProgressionStandIns.Instance;

    public IThemeUnlocks Themes { get; init; } = ProgressionStandIns.Instance;
}
