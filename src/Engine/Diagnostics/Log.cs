namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Receives every log line written through <see cref="Log"/>.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The one log of the process: standard error by default, plus any added sinks (the --log file).
/// Tests capture lines with <see cref="Capture"/>, which only sees lines written on its own flow,
/// so tests running side by side never see each other's lines.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [new StandardErrorSink()];
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var capture = CurrentCapture.Value;
        if (capture != null)
        {
            capture.Add(level, message);
            if (!capture.PassThrough)
                return;
        }

        foreach (var sink in Volatile.Read(ref _sinks))
            sink.Write(level, message);
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Removes the standard error sink (quiet runs); added sinks stay.</summary>
    public static void SilenceStandardError()
    {
        lock (Gate)
            _sinks = _sinks.Where(s => s is not StandardErrorSink).ToArray();
    }

    /// <summary>Collects the lines written on the current flow until disposed.</summary>
    public static LogCapture Capture(bool passThrough = false)
    {
        var capture = new LogCapture(CurrentCapture.Value, passThrough);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        if (CurrentCapture.Value == capture)
            CurrentCapture.Value = capture.Previous;
    }

    /// <summary>The line prefix used by every text sink.</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };

    private sealed class StandardErrorSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            lock (Gate)
                System.Console.Error.WriteLine(Prefix(level) + message);
        }
    }
}
