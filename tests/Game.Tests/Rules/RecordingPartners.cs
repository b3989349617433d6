/*
 * Stands in for the partners of the game controller and turns their calls into lines of text, so
 * that a test can compare what the rules asked for, and in which order. The first word of a line
 * names the area called, such as "ui", "daily" or "analytics", which keeps apart calls that share
 * a method name. Tests set the properties beforehand to choose what the controller is told, and
 * read or clear Calls afterwards.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.Rules;

/// <summary>
/// Every partner of the game controller at once, writing each call into <see cref="Calls"/>. The
/// hint board hands out one node per tile under <see cref="Tiles"/>, placed at (column × 100, row × 100).
/// </summary>
internal sealed class RecordingPartners :
    IAdsBridge, IRewardedVideos, IGameSounds, IGameFeedback, IHintBoard, ITutorialHooks, IDailyChallengeHooks, IGameAnalytics,
    IScreenNavigator, IGameScreenHooks, IPopupNavigator, IPurchaseEvents, IThemeUnlocks
{
    /// <summary>
    /// One list for all partners, so the order of calls across different partners can be checked
    /// too.
    /// </summary>
    public List<string> Calls { get; } = [];

    public Word? CurrentOnboardingWord { get; set; }

    /// <summary>
    /// Exists and CurrentScreenId are answers set by the test. Showing a screen is only recorded
    /// and does not change them.
    /// </summary>
    public bool Exists { get; set; }

    public ScreenNames? CurrentScreenId { get; set; }

    /// <summary>The daily puzzle's answer to a found word, by word.</summary>
    public HashSet<string> DailyStopsAt { get; } = [];

    /// <summary>
    /// When set, ShowInterstitial throws this after recording the call, so a test sees both the
    /// attempt and how the failure is handled.
    /// </summary>
    public Exception? InterstitialFailure { get; set; }

    public event Action<IPurchasedProduct, object?>? ProductPurchased;

    public PopupNames? CurrentPopupId { get; set; }

    /// <summary>What <see cref="GetFirstLockedTheme"/> answers.</summary>
    public Theme? LockedTheme { get; set; }

    /// <summary>What <see cref="RewardedAvailable"/> answers.</summary>
    public bool VideoReady { get; set; }

    /// <summary>Where the hint board's tiles go; none: the hint board shows no tile.</summary>
    public Node? Tiles { get; set; }

    /// <summary>Every member of the partners is this recorder.</summary>
    public GamePartners AsPartners() => new()
    {
        Feedback = this,
        HintBoard = this,
        GameScreen = this,
        Screens = this,
        Popups = this,
        Sounds = this,
        Tutorial = this,
        DailyChallenge = this,
        Themes = this,
        Ads = this,
        RewardedVideos = this,
        Store = this,
        Analytics = this,
    };

    /// <summary>
    /// An event can be raised only by the class that declares it, so tests go through this method
    /// to act as the store.
    /// </summary>
    public void RaisePurchase(IPurchasedProduct product, object? record) => ProductPurchased?.Invoke(product, record);

    public void Initialize() => Calls.Add("ads Initialize");

    public void ShowInterstitial()
    {
        Calls.Add("ads ShowInterstitial");
        if (InterstitialFailure != null)
            throw InterstitialFailure;
    }

    public void PlaySound(Sfx sfx) => Calls.Add("sound " + sfx);

    public void SetAlreadyFound() => Calls.Add("ui SetAlreadyFound");

    public void SetWrong() => Calls.Add("ui SetWrong");

    public void SetRealWord() => Calls.Add("ui SetRealWord");

    public void SetCorrect() => Calls.Add("ui SetCorrect");

    public void SetBonusWord() => Calls.Add("ui SetBonusWord");

    public void ShakeWord(Word word) => Calls.Add("ui ShakeWord " + word.Value);

    public void ShakeBonusWords() => Calls.Add("ui ShakeBonusWords");

    /// <summary>
    /// Words are joined without spaces: CAT and NO give "ui ShowWords [CAT,NO]".
    /// </summary>
    public void ShowWordsOnBoard(IReadOnlyList<Word> words) => Calls.Add("ui ShowWords [" + string.Join(",", words.Select(w => w.Value)) + "]");

    public void ShowWordOnBoard(Word word) => Calls.Add("ui ShowWord " + word.Value);

    public void ShowPraise() => Calls.Add("ui Praise");

    /// <summary>
    /// Invariant formatting keeps a decimal point in the delays whatever the culture of the
    /// machine. Of the source nodes only the count is written, and a null target reads "balance".
    /// </summary>
    public void AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime) =>
        Calls.Add(FormattableString.Invariant($"ui AnimateCoins {amount} from {from.Count} to {target?.Name ?? "balance"} {startDelay} {delayBetweenCoins} {flightTime}"));

    public void AnimateBonusWordsReward(int coins) => Calls.Add("ui BonusReward " + coins);

    /// <summary>
    /// The tutorial's overload, told from the daily challenge's OnWordFound below by its third
    /// parameter.
    /// </summary>
    public void OnWordFound(Level level, Word foundWord, bool levelCompleted) => Calls.Add($"tutorial WordFound {foundWord.Value} {levelCompleted}");

    public void OnBonusWordFound() => Calls.Add("tutorial BonusWordFound");

    public void OnPlayDailyChallenge(Level level) => Calls.Add("daily Play " + level.Id);

    public void LoadLevel(Level level) => Calls.Add("daily LoadLevel " + level.Id);

    public void OnLevelInitialized(Level level) => Calls.Add("daily Initialized " + level.Id);

    /// <summary>
    /// Answers true only for words the test put into DailyStopsAt; the call is recorded either way.
    /// </summary>
    public bool OnWordFound(Level level, Word word)
    {
        Calls.Add("daily WordFound " + word.Value);
        return DailyStopsAt.Contains(word.Value);
    }

    public void OnLevelStarted(Level level) => Calls.Add("analytics LevelStarted " + level.Id);

    /// <summary>
    /// Writes the store record that came with the purchase, not the product itself.
    /// </summary>
    public void OnProductPurchased(IPurchasedProduct product, object? storeProduct) => Calls.Add("analytics Purchased " + storeProduct);

    public void Show(ScreenNames screen, bool back, bool animateHiding, bool animateShowing) =>
        Calls.Add($"screen {screen} {back} {animateHiding} {animateShowing}");

    public void ShowSwipeTip() => Calls.Add("screen SwipeTip");

    public void UpdateHints() => Calls.Add("screen UpdateHints");

    /// <summary>
    /// The closed callback is noted but not invoked, so whatever the game does after a popup closes
    /// does not happen by itself here. Missing data reads "none".
    /// </summary>
    public void Show(PopupNames popup, object? data, Action? closed, bool animate) =>
        Calls.Add($"popup {popup} {data ?? "none"} {(closed == null ? "none" : "callback")} {animate}");

    /// <summary>
    /// Like GetFirstLockedTheme, this is a question and leaves no line in Calls.
    /// </summary>
    public bool RewardedAvailable() => VideoReady;

    public void UpdatePlayerSelectingHint(bool isSelecting) => Calls.Add("ui SelectingHint " + isSelecting);

    /// <summary>
    /// Gives null when the test supplied no Tiles node, after recording the call. Otherwise each
    /// call adds a new node, also for a cell that was asked for before.
    /// </summary>
    public Node? ShowLetterForHint(Word levelWord, int letterIndex)
    {
        Calls.Add($"ui HintLetter {levelWord.Value} {letterIndex}");
        if (Tiles == null)
            return null;
        var (row, column) = levelWord.GetCell(letterIndex);
        // A letter in row 1, column 2 becomes a node named "1,2" at position (200, 100): the
        // column sets X and the row sets Y.
        var tile = Tiles.AddChild($"{row},{column}");
        tile.Position = new Vector2(column * 100, row * 100);
        return tile;
    }

    public void ShowHintVfx(HintType hintType, Vector2 location) => Calls.Add(FormattableString.Invariant($"ui HintVfx {hintType} {location.X},{location.Y}"));

    /// <summary>
    /// The popup's name is written before it is cleared; the other order would lose it.
    /// </summary>
    public void HideCurrentPopup()
    {
        Calls.Add("popup HideCurrent " + CurrentPopupId);
        CurrentPopupId = null;
    }

    /// <summary>
    /// Analytics and the daily challenge both declare OnLevelCompleted(Level). Explicit
    /// implementations let each write its own line; a single public method would serve both and
    /// hide which partner was called.
    /// </summary>
    void IGameAnalytics.OnLevelCompleted(Level level) => Calls.Add("analytics LevelCompleted " + level.Id);

    void IDailyChallengeHooks.OnLevelCompleted(Level level) => Calls.Add("daily Completed " + level.Id);

    public void OnHintUsed(Level level, HintType hintType) => Calls.Add($"analytics HintUsed {level.Id} {hintType}");

    public void OnHintPurchased(Level level, HintType hintType) => Calls.Add($"analytics HintPurchased {level.Id} {hintType}");

    public void OnTutorial(TutorialAnalyticsStage stage) => Calls.Add("analytics Tutorial " + stage);

    public void OnNextLevel(Level completedLevel) => Calls.Add("tutorial NextLevel " + completedLevel.Id);

    public void OnLevelCompletedScreenShown(Level completedLevel) => Calls.Add("tutorial CompletedShown " + completedLevel.Id);

    /// <summary>
    /// A null screen is written as "none".
    /// </summary>
    public void SetBlockOnScreen(ScreenNames? screen, bool block) => Calls.Add($"screen Block {screen?.ToString() ?? "none"} {block}");

    public Theme? GetFirstLockedTheme() => LockedTheme;
}
