/*
 * Stands in for all partners of the controller with one object, so calls to different partners
 * land in a single list and their relative order can be tested. Each entry begins with a group
 * such as "ui", "daily" or "screen", followed by the arguments. Settable properties choose what
 * the partners report back, and RaisePurchase plays the store's part. Tests compare these strings
 * literally, so changing a format here changes expectations across the rule tests.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.Rules;

/// <summary>Every partner of the game controller at once, writing each call into <see cref="Calls"/>.</summary>
internal sealed class RecordingServices :
    IAdsBridge, IGameSounds, IGameFeedback, ITutorialHooks, IDailyChallengeHooks, IGameAnalytics,
    IScreenNavigator, IGameScreenHooks, IPopupNavigator, IPurchaseEvents, ILevelCompletion
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null means no onboarding. On level 1 with CAT set here, the board word CAR is judged wrong.
    /// </summary>
    public Word? CurrentOnboardingWord { get; set; }

    public bool Exists { get; set; }

    /// <summary>
    /// Read together with Exists when the game resumes: an interstitial is expected if screens
    /// exist and this is the game screen.
    /// </summary>
    public ScreenNames? CurrentScreenId { get; set; }

    /// <summary>The daily puzzle's answer to a found word, by word.</summary>
    public HashSet<string> DailyStopsAt { get; } = [];

    public Exception? InterstitialFailure { get; set; }

    public event Action<IPurchasedProduct, object?>? ProductPurchased;

    /// <summary>
    /// Every slot gets this same instance, which is what keeps the calls in one sequence.
    /// </summary>
    public GameServices AsServices() => new()
    {
        Ads = this,
        Sounds = this,
        Feedback = this,
        Tutorial = this,
        DailyChallenge = this,
        Analytics = this,
        Screens = this,
        GameScreen = this,
        Popups = this,
        Store = this,
        LevelCompletion = this,
    };

    /// <summary>
    /// Does nothing until a subscriber is attached, so the controller has to be started first.
    /// </summary>
    public void RaisePurchase(IPurchasedProduct product, object? record) => ProductPurchased?.Invoke(product, record);

    public void Initialize() => Calls.Add("ads Initialize");

    public void ShowInterstitial()
    {
        // Recorded before the throw, so a failing interstitial still shows up as requested.
        Calls.Add("ads ShowInterstitial");
        if (InterstitialFailure != null)
            throw InterstitialFailure;
    }

    public void PlaySound(Sfx sfx) => Calls.Add("sound " + sfx);

    public void SetAlreadyFound() => Calls.Add("ui SetAlreadyFound");

    public void SetWrong() => Calls.Add("ui SetWrong");

    public void SetCorrect() => Calls.Add("ui SetCorrect");

    public void SetBonusWord() => Calls.Add("ui SetBonusWord");

    public void ShakeWord(Word word) => Calls.Add("ui ShakeWord " + word.Value);

    public void ShakeBonusWords() => Calls.Add("ui ShakeBonusWords");

    public void PlaceWordOnCharacterGrid(Level level, Word word)
    {
        Calls.Add("ui PlaceWord " + word.Value);
        // Real work, not just a record: crossing words are found by looking at revealed letters,
        // so without this write TO would stay hidden after CAT and NO.
        CharacterGridWriter.PlaceWord(level.Progress!, word);
    }

    public void ShowWordsOnBoard(IReadOnlyList<Word> words) => Calls.Add("ui ShowWords [" + string.Join(",", words.Select(w => w.Value)) + "]");

    public void ShowWordOnBoard(Word word) => Calls.Add("ui ShowWord " + word.Value);

    public void ShowPraise() => Calls.Add("ui Praise");

    public void AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime) =>
        Calls.Add(FormattableString.Invariant($"ui AnimateCoins {amount} from {from.Count} to {target?.Name ?? "balance"} {startDelay} {delayBetweenCoins} {flightTime}"));

    public void AnimateBonusWordsReward(int coins) => Calls.Add("ui BonusReward " + coins);

    public void OnWordFound(Level level, Word foundWord, bool levelCompleted) => Calls.Add($"tutorial WordFound {foundWord.Value} {levelCompleted}");

    public void OnBonusWordFound() => Calls.Add("tutorial BonusWordFound");

    public void OnPlayDailyChallenge(Level level) => Calls.Add("daily Play " + level.Id);

    public void LoadLevel(Level level) => Calls.Add("daily LoadLevel " + level.Id);

    public void OnLevelInitialized(Level level) => Calls.Add("daily Initialized " + level.Id);

    /// <summary>
    /// Returns true for words listed in DailyStopsAt; the other overload, with the completed flag,
    /// belongs to the tutorial.
    /// </summary>
    public bool OnWordFound(Level level, Word word)
    {
        Calls.Add("daily WordFound " + word.Value);
        return DailyStopsAt.Contains(word.Value);
    }

    public void OnLevelStarted(Level level) => Calls.Add("analytics LevelStarted " + level.Id);

    public void OnProductPurchased(IPurchasedProduct product, object? storeProduct) => Calls.Add("analytics Purchased " + storeProduct);

    public void Show(ScreenNames screen, bool back, bool animateHiding, bool animateShowing) =>
        Calls.Add($"screen {screen} {back} {animateHiding} {animateShowing}");

    public void ShowSwipeTip() => Calls.Add("screen SwipeTip");

    public void UpdateHints() => Calls.Add("screen UpdateHints");

    /// <summary>
    /// Absent data and an absent callback are both written as "none", so the purchase popup reads
    /// "popup ThanksForPurchase none none True".
    /// </summary>
    public void Show(PopupNames popup, object? data, Action? closed, bool animate) =>
        Calls.Add($"popup {popup} {data ?? "none"} {(closed == null ? "none" : "callback")} {animate}");

    public void CompleteLevel(GameController controller) => Calls.Add("complete " + controller.CurrentLevel?.Id);
}
