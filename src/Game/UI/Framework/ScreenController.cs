using Engine;

namespace VeltraneLab;

/// <summary>
/// Keeps exactly one screen current and switches screens with their transitions, remembering the one
/// screen shown before for <see cref="GoBack"/>. Reads the back key for the screen side (after the
/// popups: a press while a popup shows never reaches a screen).
/// </summary>
public sealed class ScreenController : SingletonComponent<ScreenController>, IScreenNavigator, IRequiredConnections
{
    private ScreenNames? _previousScreenId;
    private PopupController? _popups;
    private bool _prepared;

    /// <summary>The screen shown at start; the scene sets it.</summary>
    public ScreenNames HomeScreenId { get; set; } = ScreenNames.Game;

    /// <summary>Every screen of the main scene.</summary>
    public List<Screen> Screens { get; } = [];

    /// <summary>A screen transition is animating: switches, button clicks and the back key wait.</summary>
    public bool IsBusy { get; set; }

    public Screen? CurrentScreen { get; private set; }

    public ScreenNames? CurrentScreenId => CurrentScreen?.Id;

    /// <summary>The screen that was current before the last switch, or none.</summary>
    public ScreenNames? PreviousScreenId => _previousScreenId;

    /// <summary>Raised after each switch with the previous screen (or none) and the new one.</summary>
    public event Action<ScreenNames?, ScreenNames>? OnScreenChanged;

    /// <summary>The banner advert the screens show and hide.</summary>
    public IBannerAds Banner { get; set; } = new BannerRule();

    /// <summary>The animated background effect; none until the effects hub is in the scene.</summary>
    public IBackgroundVfx? BackgroundVfx { get; set; }

    /// <summary>
    /// Whether the player has finished the tutorial. Without it the game starts as on a first run:
    /// straight into the current level.
    /// </summary>
    public ITutorialState? Tutorial { get; set; }

    IEnumerable<(string Name, object? Value)> IRequiredConnections.RequiredConnections => [(nameof(Tutorial), Tutorial)];

    /// <summary>The popup controller whose popups take the back key first; the scene's when not set.</summary>
    public PopupController? Popups
    {
        get => _popups ?? Singletons.TryGet<PopupController>();
        set => _popups = value;
    }

    bool IScreenNavigator.Exists => true;

    /// <summary>
    /// Switches to <paramref name="screenId"/>: ignored while a transition runs or when that screen is
    /// already current; <paramref name="back"/> reverses swipe directions.
    /// </summary>
    public void Show(ScreenNames screenId, bool back, bool animateHiding, bool animateShowing)
    {
        if (IsBusy || (CurrentScreen != null && CurrentScreen.Id == screenId))
            return;
        var target = GetScreenById(screenId);
        if (target == null)
        {
            CommonLogger.LogError("[ScreenController] Could not find screen with the given screenId: " + screenId);
            return;
        }

        UnblockScreen(target);
        if (CurrentScreen != null)
        {
            _previousScreenId = CurrentScreen.Id;
            CurrentScreen.Hide(back, immediate: !animateHiding);
        }

        CommonLogger.Log("Screen: " + target.Id);
        target.Show(back, immediate: !animateShowing);
        // Listeners hear of the change before the new screen becomes current.
        OnScreenChanged?.Invoke(_previousScreenId, target.Id);
        CurrentScreen = target;
    }

    /// <summary>Back to the screen shown before, or forward to the home screen when there is none.</summary>
    public void GoBack()
    {
        if (_previousScreenId is { } previous)
            Show(previous, back: true, animateHiding: true, animateShowing: true);
        else
            Show(HomeScreenId, back: false, animateHiding: true, animateShowing: true);
    }

    /// <summary>The first screen with that id; none, with an error, when there is none.</summary>
    public Screen? GetScreenById(ScreenNames id)
    {
        foreach (var screen in Screens)
        {
            if (screen.Id == id)
                return screen;
        }

        CommonLogger.LogError("[ScreenTransitionController] No Screen exists with the id " + id);
        return null;
    }

    /// <summary>The first screen of type <typeparamref name="T"/>, or none.</summary>
    public T? GetScreen<T>()
        where T : Screen
    {
        foreach (var screen in Screens)
        {
            if (screen is T typed)
                return typed;
        }

        return null;
    }

    public void BlockCurrentScreen() => SetBlockOnScreen(CurrentScreen, true);

    public void UnblockScreen(Screen? screen) => SetBlockOnScreen(screen, false);

    /// <summary>Stops (true) or resumes (false) input on the screen; nothing for none.</summary>
    public void SetBlockOnScreen(Screen? screen, bool block) => screen?.SetBlocked(block);

    /// <summary>Stops or resumes input on the screen with that id; nothing for none or a missing screen.</summary>
    public void SetBlockOnScreen(ScreenNames? screenId, bool block)
    {
        if (screenId is { } id)
            SetBlockOnScreen(Screens.Find(s => s.Id == id), block);
    }

    protected override void Start()
    {
        if (_prepared)
            return;
        _prepared = true;
        foreach (var screen in Screens)
            Prepare(screen);
        StartFirstScreen();
    }

    protected override void Update()
    {
        var input = World!.Input;
        if (!input.BackPressed || Popups is { IsShowingPopups: true })
            return;
        if (IsBusy || CurrentScreen == null)
            return;
        input.UseBack();
        CurrentScreen.GoBack();
    }

    private void Prepare(Screen screen)
    {
        screen.Controller = this;
        screen.Node.GetOrAddComponent<AlphaGroup>();
        screen.Node.SetActive(true);
        screen.Hide(back: false, immediate: true);
        try
        {
            screen.Initialize();
        }
        catch (Exception exception)
        {
            // One broken screen must not keep the others from starting.
            CommonLogger.LogError($"Could not initialize screen {screen.Id}: {exception}");
        }
    }

    private void StartFirstScreen()
    {
        var game = Singletons.TryGet<GameController>();
        if (Tutorial?.HasCompletedTutorial != true && game != null)
        {
            game.PlayLevel(game.CurrentCommonLevel);
            // The game controller reaches the screens through its partners; until they lead here the
            // level's screen is shown directly, so a start never leaves the window without a screen.
            if (CurrentScreen == null)
                Show(game.CurrentLevel != null ? ScreenNames.Game : ScreenNames.MainMenu, back: false, animateHiding: true, animateShowing: true);
            return;
        }

        Show(HomeScreenId, back: false, animateHiding: true, animateShowing: true);
    }
}
