namespace VeltraneLab;

/// <summary>
/// Decides when what the player did is written to disk, so a crash loses at most about a second of
/// play. Each frame it is given a fingerprint of the player's state (position, coins, hint stocks,
/// counters, the current level's found words and opened letters); a change is committed once the
/// state has been quiet for <see cref="QuietSeconds"/>, and at the latest <see cref="MaxDelaySeconds"/>
/// after the first change, so a long burst of play is never held back. Pending values that other
/// controllers set in the shared store are flushed every <see cref="StoreSeconds"/>.
/// Driven by the frame clock: never reads the real clock.
/// </summary>
public sealed class ProgressCommitter
{
    /// <summary>Quiet time after the last change before it is written.</summary>
    public const float QuietSeconds = 0.25f;

    /// <summary>Longest time a change waits to be written while changes keep coming.</summary>
    public const float MaxDelaySeconds = 0.75f;

    /// <summary>Interval of the flush of the shared store (a no-op when nothing is pending).</summary>
    public const float StoreSeconds = 2f;

    private readonly Action _commitProgress;
    private readonly Action _flushStore;
    private long _fingerprint;
    private bool _seen;
    private bool _pending;
    private float _sinceFirstChange;
    private float _sinceLastChange;
    private float _sinceStoreFlush;

    /// <param name="commitProgress">Writes the global save, the statistics and the current level's progress.</param>
    /// <param name="flushStore">Flushes the shared preferences store.</param>
    public ProgressCommitter(Action commitProgress, Action flushStore)
    {
        _commitProgress = commitProgress;
        _flushStore = flushStore;
    }

    /// <summary>True while a change waits to be written.</summary>
    public bool Pending => _pending;

    /// <summary>
    /// Takes the state as written (after a save that happened elsewhere, or at load), so it is not
    /// written again until it changes.
    /// </summary>
    public void MarkCommitted(long fingerprint)
    {
        _fingerprint = fingerprint;
        _seen = true;
        _pending = false;
    }

    /// <summary>One frame: <paramref name="deltaSeconds"/> of unscaled time and the state's fingerprint now.</summary>
    public void Tick(float deltaSeconds, long fingerprint)
    {
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
            deltaSeconds = 0f;
        if (!_seen)
        {
            MarkCommitted(fingerprint);
        }
        else if (fingerprint != _fingerprint)
        {
            _fingerprint = fingerprint;
            if (!_pending)
            {
                _pending = true;
                _sinceFirstChange = 0f;
            }

            _sinceLastChange = 0f;
        }
        else if (_pending)
        {
            _sinceLastChange += deltaSeconds;
        }

        if (_pending)
        {
            _sinceFirstChange += deltaSeconds;
            if (_sinceLastChange >= QuietSeconds || _sinceFirstChange >= MaxDelaySeconds)
            {
                _pending = false;
                _sinceStoreFlush = 0f;
                _commitProgress();
                return;
            }
        }

        _sinceStoreFlush += deltaSeconds;
        if (_sinceStoreFlush >= StoreSeconds)
        {
            _sinceStoreFlush = 0f;
            _flushStore();
        }
    }
}
