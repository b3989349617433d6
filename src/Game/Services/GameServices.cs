namespace VeltraneLab;

/// <summary>
/// The one place where the game controller's partners are plugged in. Each starts as a stand-in
/// that does nothing; the features that provide them replace it here.
/// </summary>
public sealed class GameServices
{
    public IAdsBridge Ads { get; init; } = StandInServices.Instance;

    public IGameSounds Sounds { get; init; } = StandInServices.Instance;

    public IGameFeedback Feedback { get; init; } = StandInServices.Instance;

    public ITutorialHooks Tutorial { get; init; } = StandInServices.Instance;

    public IDailyChallengeHooks DailyChallenge { get; init; } = StandInServices.Instance;

    public IGameAnalytics Analytics { get; init; } = StandInServices.Instance;

    public IScreenNavigator Screens { get; init; } = StandInServices.Instance;

    public IGameScreenHooks GameScreen { get; init; } = StandInServices.Instance;

    public IPopupNavigator Popups { get; init; } = StandInServices.Instance;

    public IPurchaseEvents Store { get; init; } = StandInServices.Instance;

    public ILevelCompletion LevelCompletion { get; init; } = StandInServices.Instance;
}
