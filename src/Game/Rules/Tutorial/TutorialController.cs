namespace VeltraneLab;

/// <summary>
/// Decides what the tutorial shows: the first level's guidance word by word, each hint type's
/// introduction once (at its level, or earlier once such hints are held), the bonus-words
/// introduction with the first bonus word, the message before the first daily puzzle, and the five
/// stages of a new player reported once each. What was shown is kept in <see cref="TutorialRepository"/>.
/// </summary>
public sealed class TutorialController : SingletonComponent<TutorialController>,
    ITutorialHooks, ITutorialState, IGameScreenTutorial
{
    public const string DailyPuzzleIntroductionTerm = "tutorial/dailypuzzleintroduction";
    public const string FirstBonusWordTerm = "tutorial/firstbonuswordfound";

    /// <summary>The id of the copy of level 1 the guidance is replayed on (its save is "&lt;lang&gt;-leveltutorial.sav").</summary>
    public const string ReplayLevelId = "tutorial";

    private readonly TutorialRepository _repository;
    private readonly Func<int, IReadOnlyList<int>> _randomizedIndices;
    private Level? _currentLevel;
    private Level? _replay;
    private bool _onboarding;

    /// <param name="storage">The tutorial's own storage.</param>
    /// <param name="views">The overlay and popups; the main scene's, found when needed, when none is given.</param>
    /// <param name="randomizedIndices">The random order words are offered in; the shared one when none is given.</param>
    public TutorialController(IGameStorage storage, ITutorialViews? views = null,
        Func<int, IReadOnlyList<int>>? randomizedIndices = null)
    {
        _repository = new TutorialRepository(storage);
        Views = views ?? TutorialViewsRelay.Instance;
        _randomizedIndices = randomizedIndices ?? ListUtils.GetRandomizedIndices;
    }

    /// <summary>Where stages are reported; the game's analytics partner (its null object until one is plugged in).</summary>
    public IGameAnalytics Analytics { get; set; } = NullAnalytics.Instance;

    public ITutorialViews Views { get; set; }

    public TutorialRepository Repository => _repository;

    /// <summary>The board word of the first level the player must find next, or none.</summary>
    public Word? CurrentOnboardingWord { get; private set; }

    /// <summary>The first level's guidance is running.</summary>
    public bool IsOnboarding => _onboarding;

    /// <summary>The player has reached a common level above the first.</summary>
    public bool HasCompletedTutorial
    {
        get
        {
            var game = Singletons.TryGet<GameController>();
            if (game == null)
                return false;
            var reached = game.CurrentCommonLevel?.GlobalNumber ?? game.Statistics.CommonLevelsCompleted + 1;
            return reached > 1;
        }
    }

    /// <summary>
    /// A level starts on the game screen. The first level with nothing found yet is guided (unless
    /// the player skipped it); otherwise the first daily puzzle gets its message, or the hint
    /// introductions due open the showcase. True when a popup was opened.
    /// </summary>
    public bool OnPlayLevel(Level level)
    {
        _currentLevel = level;
        if (_onboarding)
            StopOnboarding();
        CurrentOnboardingWord = null;

        if (IsGuidedStart(level))
        {
            _onboarding = true;
            CurrentOnboardingWord = level.GetNextUnsolvedWord(_randomizedIndices);
            CommonLogger.Log("Tutorial: guiding level 1, word " + CurrentOnboardingWord?.Value);
            Views.ShowOnboarding(level, CurrentOnboardingWord);
            return false;
        }

        if (level.IsDailyPuzzle && !_repository.IsDailyPuzzleTutorialShown())
        {
            _repository.SetDailyPuzzleTutorialAsShown();
            CommonLogger.Log("Tutorial: daily puzzle message");
            Views.ShowMessage(DailyPuzzleIntroductionTerm);
            return true;
        }

        var hints = GetTutorialApplicableHints(level);
        if (hints.Count == 0)
            return false;
        var requests = new List<TutorialShowcaseRequest>();
        foreach (var hint in hints)
        {
            _repository.SetHintTutorialAsShown(hint.HintType);
            requests.Add(new TutorialShowcaseRequest { ControlsToBeShowcased = Views.GetShowcasedHintButtons(hint), TipTerm = hint.TutorialTipTerm });
        }

        CommonLogger.Log("Tutorial: introducing " + string.Join(", ", hints.Select(h => h.HintType)));
        Views.ShowShowcase(requests);
        return true;
    }

    /// <summary>
    /// The hint introductions due on <paramref name="level"/>, in the tuning record's order, leaving
    /// out those already shown: a hint at its tutorial level, and a single, target or multi hint as
    /// soon as the player holds collected hints of its kind.
    /// </summary>
    public List<HintData> GetTutorialApplicableHints(Level level)
    {
        var due = new List<HintData>();
        var game = Singletons.TryGet<GameController>();
        if (game == null)
            return due;
        var statistics = game.Statistics;
        foreach (var hint in game.GameSettings.HintData)
        {
            if (_repository.IsHintTutorialShown(hint.HintType) || due.Exists(h => h.HintType == hint.HintType))
                continue;
            // A level 0 in the record means "no level": a daily puzzle's number must not match it.
            var atItsLevel = hint.TutorialAtLevel > 0 && hint.TutorialAtLevel == level.GlobalNumber;
            var collected = hint.HintType switch
            {
                HintType.Single => statistics.SingleHintsCollected,
                HintType.Target => statistics.TargetHintsCollected,
                HintType.Multi => statistics.MultiHintsCollected,
                _ => 0,
            };
            if (atItsLevel || collected > 0)
                due.Add(hint);
        }

        return due;
    }

    /// <summary>A board word was placed. On the first level: the next word is shown and the first two found entries are reported.</summary>
    public void OnWordFound(Level level, Word foundWord, bool levelCompleted)
    {
        if (level.GlobalNumber != 1 || level.IsDailyPuzzle)
            return;
        // Only a running guidance asks for a next word; a resumed or skipped level accepts any.
        if (_onboarding && level == _currentLevel)
        {
            CurrentOnboardingWord = levelCompleted ? null : level.GetNextUnsolvedWord(_randomizedIndices);
            CommonLogger.Log("Tutorial: next word " + (CurrentOnboardingWord?.Value ?? "none"));
            Views.OnOnboardingWordFound(foundWord, CurrentOnboardingWord, levelCompleted);
            if (levelCompleted || CurrentOnboardingWord == null)
                _onboarding = false;
        }

        var found = level.Progress?.FoundWords.Count ?? 0;
        if (found == 1 && !_repository.IsTutorialStageFinished(TutorialAnalyticsStage.FirstWord))
        {
            Report(TutorialAnalyticsStage.FirstWord);
            return;
        }

        if (found == 2 && !_repository.IsTutorialStageFinished(TutorialAnalyticsStage.SecondWord))
            Report(TutorialAnalyticsStage.SecondWord);
    }

    /// <summary>The first bonus word ever brings the bonus-words button's introduction.</summary>
    public void OnBonusWordFound()
    {
        if (Singletons.TryGet<GameController>() is not { } game || game.Statistics.BonusWordsFound != 1)
            return;
        var button = Views.BonusWordsButton;
        CommonLogger.Log("Tutorial: introducing the bonus words");
        Views.ShowShowcase([new TutorialShowcaseRequest { ControlsToBeShowcased = button == null ? [] : [button], TipTerm = FirstBonusWordTerm }]);
    }

    public void OnLevelCompletedScreenShown(Level completedLevel)
    {
        if (completedLevel.GlobalNumber == 1 && !completedLevel.IsDailyPuzzle && !_repository.IsTutorialStageFinished(TutorialAnalyticsStage.Victory))
            Report(TutorialAnalyticsStage.Victory);
    }

    public void OnNextLevel(Level completedLevel)
    {
        // After the replayed guidance the player goes back to the level they had reached.
        if (completedLevel == _replay && Singletons.TryGet<GameController>() is { CompletedLevelInfo: { } info } game)
        {
            info.NextLevel = game.CurrentCommonLevel;
            _replay = null;
        }

        if (completedLevel.GlobalNumber == 1 && !completedLevel.IsDailyPuzzle && !_repository.IsTutorialStageFinished(TutorialAnalyticsStage.Next))
            Report(TutorialAnalyticsStage.Next);
    }

    /// <summary>The player skipped the guidance: the level plays on as any other and it does not come back.</summary>
    public void SkipOnboarding()
    {
        if (!_onboarding)
            return;
        _repository.SetOnboardingSkipped();
        CommonLogger.Log("Tutorial: guidance skipped");
        StopOnboarding();
    }

    /// <summary>
    /// The settings' "Replay tutorial": forgets the skipped guidance and the introductions shown
    /// (the stages stay reported) and plays level 1 guided. A player past level 1 plays a fresh copy
    /// of it with its own save, so the player's levels, position and coins stay as they are, and
    /// goes back to the reached level after it; a player still on level 1 plays it (guided when
    /// nothing is found on it yet).
    /// </summary>
    public void ReplayTutorial()
    {
        _repository.ClearShownTutorials();
        if (Singletons.TryGet<GameController>() is not { } game || game.Albums.FirstOrDefault()?.Chapters.FirstOrDefault()?.Levels.FirstOrDefault() is not { } first)
        {
            CommonLogger.LogError("Could not replay the tutorial: no first level");
            return;
        }

        CommonLogger.Log("Tutorial: replay");
        if (!first.IsCompleted)
        {
            game.PlayLevel(first);
            return;
        }

        _replay = Level.CopyForReplay(first, ReplayLevelId);
        game.PlayLevel(_replay);
    }

    protected override void Start()
    {
        if (!_repository.IsTutorialStageFinished(TutorialAnalyticsStage.LoadingScreen))
            Report(TutorialAnalyticsStage.LoadingScreen);
    }

    private bool IsGuidedStart(Level level) =>
        level.GlobalNumber == 1 && !level.IsDailyPuzzle && (level.Progress?.FoundWords.Count ?? 0) == 0
        && !_repository.IsOnboardingSkipped();

    private void StopOnboarding()
    {
        _onboarding = false;
        CurrentOnboardingWord = null;
        Views.EndOnboarding();
    }

    private void Report(TutorialAnalyticsStage stage)
    {
        _repository.SetTutorialStageFinished(stage);
        CommonLogger.Log("Tutorial: stage " + stage);
        try
        {
            Analytics.OnTutorial(stage);
        }
        catch (Exception exception)
        {
            CommonLogger.Log("Could not track analytics OnTutorial event: " + exception.Message);
        }
    }
}
