namespace VeltraneLab;

/// <summary>
/// The one place where the game controller's partners are plugged in. Each starts as a stand-in
/// that does nothing; the features that provide them replace it here.
/// </summary>
public sealed class GameServices
{
    public IAdsBridge Ads { get; set; } = StandInServices.Instance;

    public IGameSounds Sounds { get; set; } = StandInServices.Instance;

    public IGameFeedback Feedback { get; set; } = StandInServices.Instance;

    public ITutorialHooks Tutorial { get; set; } = StandInServices.Instance;

    public IDailyChallengeHooks DailyChallenge { get; set; } = StandInServices.Instance;

    public IGameAnalytics Analytics { get; set; } = StandInServices.Instance;

    public IScreenNavigator Screens { get; set; } = StandInServices.Instance;

    public IGameScreenHooks GameScreen { get; set; } = StandInServices.Instance;

    public IPopupNavigator Popups { get; set; } = StandInServices.Instance;

    public IPurchaseEvents Store { get; set; } = StandInServices.Instance;

    public ILevelCompletion LevelCompletion { get; set; } = StandInServices.Instance;
}
