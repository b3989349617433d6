/*
 * Provides one shared object that fills every slot of GameServices until a slot is assigned, so
 * the game rules can call their partners without null checks. Queries give neutral answers: no
 * onboarding word, no current screen, no screen controller. Only PlaceWordOnCharacterGrid and
 * CompleteLevel have an effect, a grid write and a log line.
 */
using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Stand-ins for the parts of the game that are not wired yet: each call does nothing, except that
/// a found word is still written into the character grid, which the rules rely on.
/// </summary>
internal sealed class StandInServices :
    IAdsBridge, IGameSounds, IGameFeedback, ITutorialHooks, IDailyChallengeHooks, IGameAnalytics,
    IScreenNavigator, IGameScreenHooks, IPopupNavigator, IPurchaseEvents, ILevelCompletion
{
    /// <summary>
    /// Sharing one instance across all slots works because the class holds no instance state.
    /// </summary>
    public static readonly StandInServices Instance = new();

    public Word? CurrentOnboardingWord => null;

    public bool Exists => false;

    public ScreenNames? CurrentScreenId => null;

    // Nothing is ever bought through the stand-in store.
    public event Action<IPurchasedProduct, object?>? ProductPurchased
    {
        // Handlers are dropped, not stored, so a subscription made here does not carry over to a
        // store assigned later.
        add { }
        remove { }
    }

    public void Initialize()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void PlaySound(Sfx sfx)
    {
    }

    public void SetAlreadyFound()
    {
    }

    public void SetWrong()
    {
    }

    public void SetCorrect()
    {
    }

    public void SetBonusWord()
    {
    }

    public void ShakeWord(Word word)
    {
    }

    public void ShakeBonusWords()
    {
    }

    public void PlaceWordOnCharacterGrid(Level level, Word word)
    {
        // Without an attached progress there is no grid to write to, so the word is skipped.
        if (level.Progress != null)
            CharacterGridWriter.PlaceWord(level.Progress, word);
    }

    public void ShowWordsOnBoard(IReadOnlyList<Word> words)
    {
    }

    public void ShowWordOnBoard(Word word)
    {
    }

    public void ShowPraise()
    {
    }

    public void AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime)
    {
    }

    public void AnimateBonusWordsReward(int coins)
    {
    }

    public void OnWordFound(Level level, Word foundWord, bool levelCompleted)
    {
    }

    public void OnBonusWordFound()
    {
    }

    public void OnPlayDailyChallenge(Level level)
    {
    }

    public void LoadLevel(Level level)
    {
    }

    public void OnLevelInitialized(Level level)
    {
    }

    /// <summary>
    /// This overload serves the daily puzzle, the three-parameter one the tutorial; false lets the
    /// walk over the found words continue.
    /// </summary>
    public bool OnWordFound(Level level, Word word) => false;

    public void OnLevelStarted(Level level)
    {
    }

    public void OnProductPurchased(IPurchasedProduct product, object? storeProduct)
    {
    }

    public void Show(ScreenNames screen, bool back, bool animateHiding, bool animateShowing)
    {
    }

    public void ShowSwipeTip()
    {
    }

    public void UpdateHints()
    {
    }

    /// <summary>
    /// No popup opens, so the closed callback is not invoked.
    /// </summary>
    public void Show(PopupNames popup, object? data, Action? closed, bool animate)
    {
    }

    /// <summary>
    /// With no current level the id is null and formats as empty text.
    /// </summary>
    public void CompleteLevel(GameController controller) =>
        CommonLogger.Log(string.Format(CultureInfo.InvariantCulture, "Level {0} completed", controller.CurrentLevel?.Id));
}
