namespace VeltraneLab;

/// <summary>
/// The fortune wheel's rules: a free spin once per interval from a minimum common level, a limited
/// number of extra spins paid by rewarded videos, the weighted choice of the reward and its payment.
/// </summary>
public sealed class FortuneWheelController : SingletonComponent<FortuneWheelController>
{
    private readonly FortuneWheelRepository _repository;
    private readonly GameSettings _settings;
    private readonly ICommonLevelProgress? _progress;
    private readonly IRewardedVideos? _videos;
    private readonly IFortuneWheelRewardReceiver? _receiver;

    /// <param name="gameStorage">This controller's own storage.</param>
    /// <param name="settings">Unlock level, interval, video spins and the reward list.</param>
    /// <param name="videos">The ads bridge, asked whether a rewarded video is ready; none: never.</param>
    /// <param name="progress">The player's reached common level; none reads the game controller's.</param>
    /// <param name="receiver">Pays and shows a collected reward; none: the game controller.</param>
    public FortuneWheelController(
        IGameStorage gameStorage,
        GameSettings settings,
        IRewardedVideos? videos = null,
        ICommonLevelProgress? progress = null,
        IFortuneWheelRewardReceiver? receiver = null)
    {
        _repository = new FortuneWheelRepository(gameStorage);
        _settings = settings;
        _progress = progress;
        _videos = videos;
        _receiver = receiver;
    }

    public FortuneWheelInfo FortuneWheelInfo { get; private set; } = new();

    // Found by the lookup on first access rather than registered at creation.
    protected override bool RegistersAtCreation => false;

    public void Load() => FortuneWheelInfo = _repository.GetFortuneWheelInfo();

    /// <summary>Writes the record and commits it, so a collected spin is never lost to the order of the pause handlers.</summary>
    public void Save()
    {
        _repository.SetFortuneWheelInfo(FortuneWheelInfo);
        _repository.CommitChanges();
    }

    /// <summary>
    /// <see cref="Availability.NotReachedLevel"/> below <see cref="GameSettings.FortuneWheelMinLevel"/>;
    /// <see cref="Availability.Available"/> for the first spin ever and from exactly one interval after
    /// the last collection; <see cref="Availability.NotReadyYet"/> in between (also while the clock
    /// stands before the last collection).
    /// </summary>
    public Availability GetAvailability()
    {
        // Without the player's progress nothing counts as reached.
        var progress = _progress ?? GameController.Instance;
        if (progress == null || progress.ReachedCommonLevel < _settings.FortuneWheelMinLevel)
            return Availability.NotReachedLevel;
        if (FortuneWheelInfo.LastCollectedAt is not { } collected)
            return Availability.Available;
        var elapsed = (Now - collected).TotalSeconds;
        return elapsed < _settings.FortuneWheelIntervalSeconds ? Availability.NotReadyYet : Availability.Available;
    }

    /// <summary>The last collection plus the interval; now when nothing was ever collected.</summary>
    public DateTime GetNextSpinDate() =>
        FortuneWheelInfo.LastCollectedAt is { } collected
            ? collected.AddSeconds(_settings.FortuneWheelIntervalSeconds)
            : Now;

    public TimeSpan GetTimeToNextSpin() => GetNextSpinDate() - Now;

    /// <summary>Whether a spin can be paid by a video now: the free spin is not ready, video spins remain and a video is ready.</summary>
    public bool IsAvailableThroughAds() =>
        GetAvailability() == Availability.NotReadyYet
        && FortuneWheelInfo.WatchAdSpins < _settings.FortuneWheelMaxWatchAdSpins
        && _videos?.RewardedAvailable() == true;

    /// <summary>
    /// A reward of <see cref="GameSettings.FortuneWheelRewards"/> chosen with the chance of its weight
    /// (weight ÷ total) from the shared random generator; none when no reward has a positive weight.
    /// A weight below zero counts as zero.
    /// </summary>
    public FortuneWheelReward? GetRandomReward()
    {
        var rewards = _settings.FortuneWheelRewards;
        var total = 0;
        foreach (var reward in rewards)
            total += Weight(reward);
        var r = GameRandom.Range(0, total);
        var upper = 0;
        foreach (var reward in rewards)
        {
            var lower = upper;
            upper += Weight(reward);
            if (lower <= r && r < upper)
                return reward;
        }

        return null;
    }

    /// <summary>A rewarded video for a spin was watched to the end.</summary>
    public void OnWatchedAdForSpin() => FortuneWheelInfo.WatchAdSpins += 1;

    /// <summary>
    /// The spin animation ended: plays the reward sound, starts the next interval now and pays the
    /// reward. The record goes into the store before the payment, so the game's next commit (within
    /// a second of the balance changing) writes both together: a crash can never keep the reward
    /// and forget the spin, which would pay it again.
    /// </summary>
    public void CollectReward(FortuneWheelReward reward)
    {
        MediaController.Instance?.PlaySound(Sfx.FortuneWheelRewarded);
        FortuneWheelInfo.LastCollectedAt = Now;
        _repository.SetFortuneWheelInfo(FortuneWheelInfo);
        (_receiver ?? GameController.Instance)?.OnFortuneWheelReward(reward);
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

    private static int Weight(FortuneWheelReward? reward) => reward == null ? 0 : Math.Max(0, reward.Probability);

    private DateTime Now => WallClock.Now(WallClock.Of(this));
}
