namespace Engine;

/// <summary>
/// The frame clock every node, tween and sequence runs on. The host advances it once per frame:
/// real time in the window, a fixed step in tests.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Longest step taken in one frame, so a stall does not jump animations far ahead.</summary>
    public const float MaxDelta = 0.25f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Number of frames begun so far.</summary>
    public long Frame { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    public void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaxDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        Frame++;
    }
}
