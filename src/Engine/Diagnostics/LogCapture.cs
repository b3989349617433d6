/*
 * Stores the lines Log.Write hands to Add and links to the capture that was current before it, so
 * captures nest and disposing the current one restores the previous.
 */
namespace Engine;

/// <summary>Lines captured by <see cref="Log.Capture"/>; dispose to stop capturing.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    internal LogCapture(LogCapture? previous, bool passThrough)
    {
        Previous = previous;
        PassThrough = passThrough;
    }

    internal LogCapture? Previous { get; }

    internal bool PassThrough { get; }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Warnings => _lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    internal void Add(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
        // Outer captures receive the line too, whatever PassThrough says; that flag only governs
        // the sinks.
        Previous?.Add(level, message);
    }

    public void Dispose() => Log.EndCapture(this);
}
