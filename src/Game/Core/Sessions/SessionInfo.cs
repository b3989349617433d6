namespace VeltraneLab;

/// <summary>A snapshot of the current play session.</summary>
public sealed class SessionInfo
{
    public int SessionNumber { get; set; }

    /// <summary>Foreground time of the session in whole seconds (truncated).</summary>
    public int DurationSeconds { get; set; }
}
