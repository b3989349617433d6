namespace VeltraneLab;

/// <summary>
/// Everything the game rules call outside themselves, grouped by role and fixed when the
/// <see cref="GameController"/> is built. Every member starts as the null object of its interface
/// (<see cref="INullPartner"/>: every call does nothing, every question answers "no"); the shipped
/// game plugs its real partners in <see cref="GameComposition.Partners"/>, tests with
/// <c>partners with { Member = recorder }</c>. <see cref="GameComposition.Check"/> names each
/// member still a null object once the main scene is built.
/// </summary>
public sealed record GamePartners
{
    /// <summary>All null objects: a controller that tells nobody anything.</summary>
    public static readonly GamePartners None = new();

    // Board view: what the player sees of the rules' verdicts.

    /// <summary>Verdicts to the banner, reveals and shakes to the board, praise, coin flights, the bonus-words button.</summary>
    public IGameFeedback Feedback { get; init; } = NullFeedback.Instance;

    /// <summary>The board and effects calls of hints.</summary>
    public IHintBoard HintBoard { get; init; } = NullHintBoard.Instance;

    /// <summary>The game screen's swipe tip and hint buttons.</summary>
    public IGameScreenHooks GameScreen { get; init; } = NullGameScreen.Instance;

    // Navigation.

    /// <summary>The screen controller.</summary>
    public IScreenNavigator Screens { get; init; } = NullScreens.Instance;

    /// <summary>The popup controller.</summary>
    public IPopupNavigator Popups { get; init; } = NullPopups.Instance;

    // Features of the game.

    /// <summary>The sound effects.</summary>
    public IGameSounds Sounds { get; init; } = NullSounds.Instance;

    /// <summary>The first level's guide and the feature introductions.</summary>
    public ITutorialHooks Tutorial { get; init; } = NullTutorial.Instance;

    /// <summary>The daily puzzle.</summary>
    public IDailyChallengeHooks DailyChallenge { get; init; } = NullDailyChallenge.Instance;

    /// <summary>The themes still to unlock.</summary>
    public IThemeUnlocks Themes { get; init; } = NullThemes.Instance;

    // Platform: the maker's library, the purchase service and the analytics service.

    /// <summary>The ads bridge: start-up and interstitials.</summary>
    public IAdsBridge Ads { get; init; } = NullAds.Instance;

    /// <summary>The ads bridge's rewarded videos.</summary>
    public IRewardedVideos RewardedVideos { get; init; } = NullRewardedVideos.Instance;

    /// <summary>The in-app store's purchase event.</summary>
    public IPurchaseEvents Store { get; init; } = NullStore.Instance;

    /// <summary>The analytics events.</summary>
    public IGameAnalytics Analytics { get; init; } = NullAnalytics.Instance;

    /// <summary>Every member by its name, in declaration order.</summary>
    public IReadOnlyList<(string Name, object Partner)> Members =>
    [
        (nameof(Feedback), Feedback),
        (nameof(HintBoard), HintBoard),
        (nameof(GameScreen), GameScreen),
        (nameof(Screens), Screens),
        (nameof(Popups), Popups),
        (nameof(Sounds), Sounds),
        (nameof(Tutorial), Tutorial),
        (nameof(DailyChallenge), DailyChallenge),
        (nameof(Themes), Themes),
        (nameof(Ads), Ads),
        (nameof(RewardedVideos), RewardedVideos),
        (nameof(Store), Store),
        (nameof(Analytics), Analytics),
    ];
}
