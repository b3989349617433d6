namespace VeltraneLab;

/// <summary>
/// The daily puzzle: once per local calendar day, from a minimum common level, the player may play
/// the puzzle named for today. While it runs, one board word at a time is the awarded word whose
/// hidden cells carry coins.
/// </summary>
public sealed class DailyChallengeController : SingletonComponent<DailyChallengeController>, IDailyChallengeHooks
{
    private readonly DailyChallengeRepository _repository;
    private readonly GameSettings _settings;
    private readonly ICommonLevelProgress? _progress;
    private Word? _currentAwardedWord;

    /// <param name="gameStorage">This controller's own storage.</param>
    /// <param name="settings">Gives the level that unlocks the puzzle.</param>
    /// <param name="progress">The player's reached common level; none reads the game controller's.</param>
    public DailyChallengeController(IGameStorage gameStorage, GameSettings settings, ICommonLevelProgress? progress = null)
    {
        _repository = new DailyChallengeRepository(gameStorage);
        _settings = settings;
        _progress = progress;
    }

    /// <summary>
    /// Raised when the awarded word moves on during play: the board redraws that word's coins at once
    /// (the visual feedback hub's coin update).
    /// </summary>
    public event Action<Level, Word>? AwardedWordCoinsChanged;

    public DailyChallengeInfo DailyChallengeInfo { get; private set; } = new();

    /// <summary>The word of the running puzzle that carries coins now, or none.</summary>
    public Word? CurrentAwardedWord => _currentAwardedWord;

    /// <summary>Whether a daily puzzle was started today.</summary>
    public bool HasPlayedToday => DailyChallengeInfo.LastPlayedAt is { } played && played.Date == Today;

    // Found by the lookup on first access rather than registered at creation.
    protected override bool RegistersAtCreation => false;

    public void Load() => DailyChallengeInfo = _repository.GetDailyChallengeInfo();

    /// <summary>Writes the record and commits it, so a completion is never lost to the order of the pause handlers.</summary>
    public void Save()
    {
        _repository.SetDailyChallengeInfo(DailyChallengeInfo);
        _repository.CommitChanges();
    }

    /// <summary>
    /// <see cref="Availability.NotReachedLevel"/> below <see cref="GameSettings.DailyPuzzleMinLevel"/>;
    /// <see cref="Availability.NotReadyYet"/> when the last completed puzzle was started today;
    /// otherwise <see cref="Availability.Available"/>.
    /// </summary>
    public Availability GetDailyPuzzleAvailability()
    {
        // Without the player's progress nothing counts as reached.
        var progress = _progress ?? GameController.Instance;
        if (progress == null || progress.ReachedCommonLevel < _settings.DailyPuzzleMinLevel)
            return Availability.NotReachedLevel;
        if (DailyChallengeInfo.LastCompletedAt is { } completed && completed.Date == Today)
            return Availability.NotReadyYet;
        return Availability.Available;
    }

    /// <summary>
    /// The level the daily-puzzle entry plays (the game controller's PlayDailyChallenge plays it):
    /// none while the puzzle is not available or when no puzzle is named for today.
    /// </summary>
    public Level? GetDailyChallengeToPlay(LevelRepository levels) =>
        GetDailyPuzzleAvailability() == Availability.Available
            ? levels.GetCurrentDailyChallengeLevel(WallClock.Of(this))
            : null;

    /// <summary>A daily puzzle starts: it counts as played today.</summary>
    public void OnPlayDailyChallenge(Level level) => DailyChallengeInfo.LastPlayedAt = Today;

    /// <summary>
    /// A daily puzzle starts with fresh progress: a random word shows one letter and its other cells
    /// carry coins. The board is built afterwards, so nothing is redrawn here.
    /// </summary>
    public void OnLevelInitialized(Level level)
    {
        var progress = level.Progress;
        if (progress == null)
            return;
        try
        {
            var word = level.GetNextUnsolvedWord(ListUtils.GetRandomizedIndices);
            if (word == null)
                return;
            word.UnlockRandomLetter(progress, length => GameRandom.Range(0, length));
            word.SetAwardsForAllLetters(progress);
            _currentAwardedWord = word;
            progress.CurrentAwardedWord = word.Value;
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not choose the awarded word: " + exception.Message);
        }
    }

    /// <summary>A saved progress was attached: restores the awarded word it names (coins recomputed, not redrawn).</summary>
    public void LoadLevel(Level level)
    {
        var progress = level.Progress;
        if (progress == null || string.IsNullOrEmpty(progress.CurrentAwardedWord))
            return;
        var word = level.GetWord(progress.CurrentAwardedWord);
        if (word == null)
            return;
        try
        {
            word.SetAwardsForAllLetters(progress);
            _currentAwardedWord = word;
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not restore the awarded word: " + exception.Message);
        }
    }

    /// <summary>
    /// A word was found on a daily puzzle whose board is not complete. False unless it is the awarded
    /// word; then the next awarded word is chosen (its coins shown at once) and true is returned,
    /// also when no word is left.
    /// </summary>
    public bool OnWordFound(Level level, Word word)
    {
        if (!ReferenceEquals(word, _currentAwardedWord))
            return false;
        var next = level.GetNextDailyPuzzleWord();
        if (next != null && level.Progress is { } progress)
        {
            next.SetAwardsForAllLetters(progress);
            _currentAwardedWord = next;
            progress.CurrentAwardedWord = next.Value;
            AwardedWordCoinsChanged?.Invoke(level, next);
        }

        return true;
    }

    /// <summary>A daily puzzle was completed: it counts for the day on which it was started.</summary>
    public void OnLevelCompleted(Level level)
    {
        if (level.IsDailyPuzzle)
            DailyChallengeInfo.LastCompletedAt = DailyChallengeInfo.LastPlayedAt;
    }

    protected override void Awake()
    {
        base.Awake();
        Load();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            Save();
    }

    protected override void OnApplicationQuit() => Save();

    private DateTime Today => WallClock.Today(WallClock.Of(this));
}
