using Engine;

namespace VeltraneLab;

/// <summary>
/// The screen a level is played on: the level's title, the word board, the letter wheel, the
/// selected-letters banner, the praise, the swipe tip, the four hint buttons, the watch-video and
/// bonus-words buttons and the coin balance, wired to the game controller. It rebuilds everything
/// for the current level each time it is shown and nudges an idle player by bouncing the hint buttons.
/// </summary>
/// <remarks>
/// The board and the wheel come initialized from their builders (their pools exist before the
/// first level); <see cref="Initialize"/> connects their callbacks.
/// </remarks>
public sealed partial class GameScreen : Screen, IGameScreenHooks
{
    private GameController? _game;

    public override ScreenNames Id => ScreenNames.Game;

    /// <summary>The level's title (or the daily puzzle's date).</summary>
    public required UiTitle TitleText { get; init; }

    /// <summary>The title's binding to "common/levelformat" with its "value" parameter; unbound for a daily puzzle.</summary>
    public required LocalizedLabel TitleTextLocalize { get; init; }

    public required LetterWheel LetterWheel { get; init; }

    public required WordBoard WordBoard { get; init; }

    public required SelectedLetters SelectedLetters { get; init; }

    public required PraiseControl PraiseControl { get; init; }

    public required SwipeTipControl SwipeTipControl { get; init; }

    /// <summary>One button per hint type, the shuffle button included.</summary>
    public List<HintButton> HintButtons { get; } = [];

    public required WatchAdButton WatchAdButton { get; init; }

    public required BonusWordsButton BonusWordsButton { get; init; }

    /// <summary>Active only on the onboarding level.</summary>
    public Node? TutorialTipReserve { get; set; }

    /// <summary>The onboarding overlay; the back key does nothing while it is active.</summary>
    public Component? TutorialControl { get; set; }

    /// <summary>Asked whether it takes over a level each time the screen is shown; none never does.</summary>
    public IGameScreenTutorial? Tutorial { get; set; }

    /// <summary>The store's offer of the day; none offers nothing.</summary>
    public IImpulsiveOffers? ImpulsiveOffers { get; set; }

    private GameController? Game => _game ??= Singletons.TryGet<GameController>();

    private static PopupController? Popups => Singletons.TryGet<PopupController>();

    /// <summary>Connects the board's and the wheel's callbacks and the bonus-word count; once.</summary>
    public override void Initialize()
    {
        base.Initialize();
        WordBoard.OnWordBoardCellClicked += OnWordGridCellClicked;
        LetterWheel.OnWordSelected += OnWordSelected;
        LetterWheel.OnSelectedLettersUpdated += OnSelectedLettersUpdated;
        LetterWheel.OnShuffleKeyPressed += OnShuffleLetters;
        LetterWheel.OnKeyboardLetterRejected += OnKeyboardLetterRejected;

        if (Game is { } game)
            game.OnBonusWordsChanged += OnBonusWordsChanged;
        if (Singletons.TryGet<AccessibilityController>() is { } accessibility)
            accessibility.Changed += OnAccessibilityChanged;
    }

    // A palette switched on or off redraws the level at once when the screen is up.
    private void OnAccessibilityChanged()
    {
        if (Node.ActiveInHierarchy && Game?.CurrentLevel != null)
            UpdateRender();
    }

    /// <summary>
    /// Shows the screen rebuilt for the current level; unless the tutorial takes the level over,
    /// offers the day's store offer or, on its level, the fortune wheel; pays due bonus-word stages.
    /// </summary>
    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        UpdateRender();
        var game = Game;
        if (game?.CurrentLevel is { } level && Tutorial?.OnPlayLevel(level) != true)
            ShowOffers(game, level);
        game?.CheckBonusWords();
        if (!back)
            UiSounds.Play(Sfx.GameIntro);
    }

    /// <summary>Leaving the game screen leaves target-hint mode, so the overlay never follows the player to another screen.</summary>
    public override void Hide(bool back, bool immediate)
    {
        Game?.EndPlayerSelectingHint();
        base.Hide(back, immediate);
    }

    /// <summary>Rebuilds title, board, wheel, banner, praise, tip and buttons for the current level and theme.</summary>
    public void UpdateRender()
    {
        RecordActivity();
        var level = Game?.CurrentLevel;
        if (level != null)
        {
            RenderTitle(level);
            TutorialTipReserve?.SetActive(level.OnboardingLevel);
            WordBoard.Setup(level);
            LetterWheel.Setup(level);
        }

        SelectedLetters.SetSelectedLetters(string.Empty, BoardTheme.Current.AccentColor);
        PraiseControl.Setup();
        SwipeTipControl.Setup();
        UpdateHints();
        WatchAdButton.UpdateRender();
        BonusWordsButton.UpdateRender();
    }

    /// <summary>Refreshes every hint button, in list order.</summary>
    public void UpdateHints()
    {
        foreach (var button in HintButtons)
            button.UpdateRender();
    }

    /// <summary>Shows the advice to drag across the letters.</summary>
    public void ShowSwipeTip() => SwipeTipControl.Show();

    /// <summary>The first hint button of that type, or none.</summary>
    public HintButton? GetHintButton(HintType hintType) => HintButtons.Find(b => b.HintType == hintType);

    protected override void OnDestroy()
    {
        if (_game != null)
            _game.OnBonusWordsChanged -= OnBonusWordsChanged;
        _game = null;
    }

    private void ShowOffers(GameController game, Level level)
    {
        var popups = Popups;
        if (ImpulsiveOffers?.GetAvailableImpulsiveProduct() is { } product)
        {
            popups?.Show(PopupNames.ImpulsiveOffer, [product]);
            ImpulsiveOffers.MarkImpulsivePopupAsShownForToday();
            return;
        }

        if (popups is { IsShowingPopups: true } || level.IsDailyPuzzle || level.IsCompleted)
            return;
        if (level.GlobalNumber == game.GameSettings.FortuneWheelMinLevel && Singletons.TryGet<FortuneWheelController>() is { } wheel
            && wheel.GetAvailability() == Availability.Available)
            popups?.Show(PopupNames.FortuneWheel);
    }

    private void OnBonusWordsChanged() => BonusWordsButton.UpdateRender();

    private void OnKeyboardLetterRejected() => SelectedLetters.ShakeNoMatch();
}
