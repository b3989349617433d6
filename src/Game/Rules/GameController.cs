using Engine;

namespace VeltraneLab;

/// <summary>
/// The gameplay hub, one for the whole run: loads the catalogue and the global save at creation,
/// starts levels, judges every submitted word, pays coins, and saves when the application is
/// paused or quits. It owns the level's progress (it writes the character grid itself); reactions
/// on screen and the other features are reached through <see cref="Partners"/>.
/// </summary>
public sealed partial class GameController : SingletonComponent<GameController>
{
    private readonly GamePartners _partners;
    private readonly GameRepository _gameRepository;
    private readonly LevelRepository _levelRepository;
    private bool _subscribedToStore;

    /// <param name="environment">Content, storage, the checked tuning record and the language.</param>
    /// <param name="partners">Everything the rules call outside themselves; none: <see cref="GamePartners.None"/>.</param>
    public GameController(GameEnvironment environment, GamePartners? partners = null)
    {
        GameSettings = environment.Settings;
        _partners = partners ?? GamePartners.None;
        _gameRepository = new GameRepository(new PreferencesGameStorage(environment.Preferences, environment.Localization), GameSettings);
        _levelRepository = new LevelRepository(environment.Resources, environment.DataFolder, environment.Localization);
        RealWords = new RealWords(environment.Resources, environment.Localization.CurrentLanguageCode);
    }

    /// <summary>Raised when a hint is used.</summary>
    public event Action<HintType>? OnHintUsed;

    /// <summary>Raised with the balance to display, or with none: show the saved balance.</summary>
    public event Action<int?>? OnCoinsChanged;

    /// <summary>Raised when the bonus-word count changes with notification.</summary>
    public event Action? OnBonusWordsChanged;

    /// <summary>The real words of the language, read off the frame from <see cref="Load"/> on.</summary>
    public RealWords RealWords { get; }

    /// <summary>The tuning record.</summary>
    public GameSettings GameSettings { get; }

    /// <summary>The partners the controller was built with.</summary>
    public GamePartners Partners => _partners;

    /// <summary>The level being played, or the one to play next; none when every common level is solved.</summary>
    public Level? CurrentLevel { get; private set; }

    /// <summary>The first unsolved common level; none when all are solved.</summary>
    public Level? CurrentCommonLevel { get; private set; }

    /// <summary>Position, coins, hint stocks and bonus-word counters; a zeroed record until loaded.</summary>
    public GameSave GameSave { get; private set; } = new(1, 1, 1, 0, 0, 0, 0, 0, 0);

    /// <summary>Lifetime counters; zeroed until loaded.</summary>
    public Statistics Statistics { get; private set; } = new();

    /// <summary>The catalogue's albums, shared with the level repository.</summary>
    public IReadOnlyList<Album> Albums { get; private set; } = [];

    /// <summary>True once loading has finished.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The player is choosing a tile for a target hint.</summary>
    public bool PlayerSelectingHint { get; set; }

    /// <summary>The catalogue and the level saves.</summary>
    public LevelRepository LevelRepository => _levelRepository;

    /// <summary>The global save and statistics in the preferences store.</summary>
    public GameRepository GameRepository => _gameRepository;

    /// <summary>
    /// Reads the catalogue, the global save and the statistics, and selects the current common
    /// level. Settings the rules cannot run on stop the start here: the controller stays
    /// uninitialized and the loader never moves on.
    /// </summary>
    public void Load()
    {
        var problems = GameSettingsReader.FindProblems(GameSettings);
        if (problems.Count > 0)
        {
            CommonLogger.LogError("Could not start the game, the settings cannot be used: " + string.Join("; ", problems));
            return;
        }

        _levelRepository.LoadLevels();
        RealWords.StartLoading();
        GameSave = _gameRepository.GetGameSave();
        GameSave.CoinsChanged += RelayCoinsChanged;
        GameSave.CoinsMoved += CountCoins;
        GameSave.BonusWordsChanged += RelayBonusWordsChanged;
        Statistics = _gameRepository.LoadStatistics();
        Records = _gameRepository.LoadRecords();
        Albums = _levelRepository.Albums;
        CurrentCommonLevel = FindCurrentCommonLevel();
        CurrentLevel = CurrentCommonLevel;
        ExpandCurrentChapter();
        Initialized = true;
    }

    /// <summary>
    /// Writes the global save and the statistics, flushes the preferences store, then writes the
    /// current level's progress file. Nothing is written before loading has finished, so an early
    /// pause never overwrites the player's save with defaults.
    /// </summary>
    public void Save()
    {
        if (!Initialized)
            return;
        _gameRepository.SetGameSave(GameSave);
        _gameRepository.SaveStatistics(Statistics);
        _gameRepository.SaveRecords(Records);
        _gameRepository.CommitChanges();
        if (CurrentLevel != null)
            _levelRepository.SaveLevel(CurrentLevel);
        Committer.MarkCommitted(ProgressFingerprint());
    }

    /// <summary>Starts <paramref name="level"/>; none shows the main menu.</summary>
    public void PlayLevel(Level? level)
    {
        if (level == null)
        {
            _partners.Screens.Show(ScreenNames.MainMenu, back: false, animateHiding: true, animateShowing: true);
            return;
        }

        if (!level.IsPlayable)
        {
            // Content that failed its checks has no board to show; the player stays on the menus.
            CommonLogger.LogError("Could not play level " + level.Id + ": " + level.LevelData.Problem);
            _partners.Screens.Show(ScreenNames.MainMenu, back: false, animateHiding: true, animateShowing: true);
            return;
        }

        CountDayPlayed();

        // A level always starts outside target-hint mode.
        EndPlayerSelectingHint();
        CurrentLevel = level;
        if (level.IsDailyPuzzle)
            _partners.DailyChallenge.OnPlayDailyChallenge(level);
        else if (!IsCompletedCommonLevel(level))
            CurrentCommonLevel = level;

        if (level.Progress == null)
        {
            var save = _levelRepository.GetLevelSave(level);
            if (save != null)
            {
                level.Progress = save;
                _partners.DailyChallenge.LoadLevel(level);
            }
            else
            {
                level.Progress = new LevelSave(level);
                if (level.IsDailyPuzzle)
                    _partners.DailyChallenge.OnLevelInitialized(level);
                _partners.Analytics.OnLevelStarted(level);
            }
        }

        _partners.Screens.Show(ScreenNames.Game, back: false, animateHiding: true, animateShowing: true);
        // The ads bridge decides whether an interstitial is actually shown; the first level never asks.
        if (level.GlobalNumber != 1)
            _partners.Ads.ShowInterstitial();
    }

    /// <summary>Tells the coin displays what to show: a balance, or none for the saved balance (coin flights).</summary>
    public void NotifyCoinsChanged(int? balance) => OnCoinsChanged?.Invoke(balance);

    /// <summary>Tells listeners that a hint of the type was used.</summary>
    public void NotifyHintUsed(HintType hintType) => OnHintUsed?.Invoke(hintType);

    protected override void Awake()
    {
        base.Awake();
        _partners.Ads.Initialize();
        try
        {
            Load();
        }
        catch (Exception exception)
        {
            // The loader then stays on screen instead of the game starting on half-loaded data.
            CommonLogger.LogError("Could not load the game: " + exception);
        }
    }

    protected override void Start()
    {
        if (_subscribedToStore)
            return;
        _subscribedToStore = true;
        _partners.Store.ProductPurchased += OnProductPurchased;
    }

    protected override void OnDestroy()
    {
        if (_subscribedToStore)
            _partners.Store.ProductPurchased -= OnProductPurchased;
        GameSave.CoinsChanged -= RelayCoinsChanged;
        GameSave.BonusWordsChanged -= RelayBonusWordsChanged;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save();
            return;
        }

        try
        {
            if (_partners.Screens.Exists && _partners.Screens.CurrentScreenId == ScreenNames.Game)
                _partners.Ads.ShowInterstitial();
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not show interstitial at resume: " + exception.Message);
        }
    }

    protected override void OnApplicationQuit() => Save();

    private void RelayCoinsChanged(int balance) => OnCoinsChanged?.Invoke(balance);

    private void RelayBonusWordsChanged() => OnBonusWordsChanged?.Invoke();
}
