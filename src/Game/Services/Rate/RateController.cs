namespace VeltraneLab;

/// <summary>
/// Decides whether the game may ask for a store rating now and records each answer; players who give
/// enough stars are sent to the game's store page, and then never asked again.
/// </summary>
public sealed class RateController : SingletonComponent<RateController>
{
    private readonly RateRepository _repository;
    private readonly GameSettings _settings;

    /// <param name="gameStorage">This controller's own storage.</param>
    /// <param name="settings">Attempts, stars, session rules and the store page.</param>
    public RateController(IGameStorage gameStorage, GameSettings settings)
    {
        _repository = new RateRepository(gameStorage);
        _settings = settings;
    }

    public RateInfo RateInfo { get; private set; } = new();

    /// <summary>
    /// True when the prompt is not completed, attempts remain, and the current session is late enough,
    /// long enough and far enough from the session of the last answer.
    /// </summary>
    public bool CanAskForRate()
    {
        if (RateInfo.Completed || RateInfo.AskedTimes >= _settings.RateMaxAskAttempts)
            return false;
        var controller = SessionController.Instance;
        if (controller == null)
            return false;
        var session = controller.GetCurrentSessionInfo();
        return session.SessionNumber >= _settings.RateMinSessionNumber
            && session.DurationSeconds >= _settings.RateMinSessionDurationSeconds
            && (RateInfo.LastAskedAtSession <= 0
                || session.SessionNumber - RateInfo.LastAskedAtSession >= _settings.RateSessionsInterval);
    }

    /// <summary>
    /// Records an answer: <paramref name="userRating"/> stars, or none when the popup was closed.
    /// Enough stars open the store page and complete the prompt; so does the last allowed attempt.
    /// </summary>
    public void CompleteRate(int? userRating)
    {
        var redirect = userRating is { } stars && stars >= _settings.RateMinStarsToRedirect && !RateInfo.Completed;
        RateInfo.AskedTimes += 1;
        RateInfo.Completed = redirect || RateInfo.AskedTimes >= _settings.RateMaxAskAttempts;
        RateInfo.LastAskedAtSession = SessionController.Instance?.GetCurrentSessionInfo().SessionNumber ?? 0;
        _repository.SetRateInfo(RateInfo);
        _repository.CommitChanges();
        if (redirect)
            World?.App.OpenUrl(_settings.AndroidAppUrl);
    }

    protected override void Awake()
    {
        base.Awake();
        RateInfo = _repository.GetRateInfo();
    }
}
