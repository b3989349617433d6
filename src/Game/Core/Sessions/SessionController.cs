using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// Numbers the player's play sessions and measures the foreground time of the current one. A session
/// begins at every start and again when the game returns after more than
/// <see cref="GameSettings.RateNewSessionThresholdSeconds"/> in the background. Read by the rate prompt.
/// </summary>
public sealed class SessionController : SingletonComponent<SessionController>
{
    private readonly SessionRepository _repository;
    private readonly GameSettings _settings;
    private int _sessionNumber;
    private DateTime _currentSessionCheckpoint;
    private double _sessionCheckpointDuration;
    private DateTime? _minimizedAt;

    /// <param name="gameStorage">This controller's own storage.</param>
    /// <param name="settings">Gives the background time after which a new session begins.</param>
    public SessionController(IGameStorage gameStorage, GameSettings settings)
    {
        _repository = new SessionRepository(gameStorage);
        _settings = settings;
    }

    public SessionInfo GetCurrentSessionInfo() => new()
    {
        SessionNumber = _sessionNumber,
        DurationSeconds = GetSessionDuration(),
    };

    /// <summary>Foreground seconds of the current session, truncated.</summary>
    public int GetSessionDuration() => (int)(_sessionCheckpointDuration + SecondsSince(_currentSessionCheckpoint));

    /// <summary>Commits the storage.</summary>
    public void Save() => _repository.CommitChanges();

    protected override void Awake()
    {
        base.Awake();
        _sessionNumber = _repository.GetSessionNumber();
        BeginSession();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            _sessionCheckpointDuration += SecondsSince(_currentSessionCheckpoint);
            _minimizedAt = Now;
            Save();
            return;
        }

        if (_minimizedAt is { } minimizedAt && (Now - minimizedAt).TotalSeconds > _settings.RateNewSessionThresholdSeconds)
        {
            CommonLogger.Log("New session threshold exceeded. Starting a new session...");
            BeginSession();
        }
        else
        {
            // The time spent in the background is not counted.
            _currentSessionCheckpoint = Now;
        }
    }

    protected override void OnApplicationQuit() => Save();

    private DateTime Now => WallClock.Now(WallClock.Of(this));

    private void BeginSession()
    {
        _sessionNumber += 1;
        _repository.SetSessionNumber(_sessionNumber);
        _currentSessionCheckpoint = Now;
        _sessionCheckpointDuration = 0;
        CommonLogger.Log(string.Format(CultureInfo.InvariantCulture, "Session {0} has started", _sessionNumber));
    }

    // A clock moved backwards must not take foreground time away: a stretch never counts below zero.
    private double SecondsSince(DateTime checkpoint) => Math.Max(0, (Now - checkpoint).TotalSeconds);
}
