namespace VeltraneLab;

/// <summary>
/// The partners that level completion, the next-level flow and the hints call. Each starts as a
/// stand-in that does nothing; the features that provide them replace it.
/// </summary>
public sealed class ProgressionPartners
{
    public IHintBoard HintBoard { get; set; } = ProgressionStandIns.Instance;

    public IPopupStack Popups { get; set; } = ProgressionStandIns.Instance;

    public IProgressionAnalytics Analytics { get; set; } = ProgressionStandIns.Instance;

    public ITutorialProgressHooks Tutorial { get; set; } = ProgressionStandIns.Instance;

    public IDailyCompletionHooks DailyChallenge { get; set; } = ProgressionStandIns.Instance;

    public IScreenBlocker ScreenBlocker { get; set; } = ProgressionStandIns.Instance;

    public IThemeUnlocks Themes { get; set; } = ProgressionStandIns.Instance;
}
