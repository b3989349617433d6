using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The file the desktop stand-ins of the analytics SDK, the web tracker and the maker's library
/// write: one JSON object per line (time, channel, kind, name, then the call's values). Lines are
/// queued on the frame and written off it (a pool thread, or <see cref="Flush"/> at pause and quit),
/// so a slow disk never holds a frame. A write failure is logged once and the lines are dropped;
/// the file is moved to "analytics.log.1" once it passes <see cref="RotateBytes"/>.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";

    /// <summary>Size at which the file is rotated.</summary>
    public const long RotateBytes = 4L * 1024 * 1024;

    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly ConcurrentQueue<string> _queue = new();
    private readonly object _writeLock = new();
    private readonly string? _path;
    private readonly bool _background;
    private readonly TimeProvider _time;
    private int _drainScheduled;
    private bool _failureLogged;

    /// <summary>A log that writes to <paramref name="path"/>; none keeps the lines in memory (<see cref="Written"/>).</summary>
    /// <param name="path">The file, or none.</param>
    /// <param name="time">The clock of the lines' time field.</param>
    /// <param name="background">Write on a pool thread as lines come; false writes only at <see cref="Flush"/>.</param>
    public AnalyticsLog(string? path, TimeProvider time, bool background = true)
    {
        _path = path;
        _time = time;
        _background = background;
    }

    /// <summary>The file written to, or none.</summary>
    public string? Path => _path;

    /// <summary>How many lines a log without a file keeps (the newest).</summary>
    public const int MemoryLines = 10_000;

    /// <summary>Lines written so far when the log has no file (tests read them), at most <see cref="MemoryLines"/>.</summary>
    public List<string> Written { get; } = [];

    /// <summary>Queues one line: channel ("sdk", "tracker", "library"), kind, name and the call's values.</summary>
    public void Write(string channel, string kind, string name, params (string Key, object? Value)[] values)
    {
        _queue.Enqueue(Format(channel, kind, name, values));
        if (_background && Interlocked.Exchange(ref _drainScheduled, 1) == 0)
            ThreadPool.QueueUserWorkItem(static log => log.DrainScheduled(), this, preferLocal: false);
    }

    /// <summary>Writes every queued line now (pause, quit, tests).</summary>
    public void Flush() => Drain();

    private void DrainScheduled()
    {
        Interlocked.Exchange(ref _drainScheduled, 0);
        Drain();
    }

    private void Drain()
    {
        lock (_writeLock)
        {
            if (_queue.IsEmpty)
                return;
            var text = new StringBuilder();
            var lines = new List<string>();
            while (_queue.TryDequeue(out var line))
            {
                lines.Add(line);
                text.Append(line).Append('\n');
            }

            if (_path == null)
            {
                lock (Written)
                {
                    Written.AddRange(lines);
                    if (Written.Count > MemoryLines)
                        Written.RemoveRange(0, Written.Count - MemoryLines);
                }

                return;
            }

            try
            {
                RotateIfFull();
                File.AppendAllText(_path, text.ToString(), NoMark);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                if (_failureLogged)
                    return;
                _failureLogged = true;
                Log.Warning($"Could not write {FileName}: {e.Message} (analytics lines are dropped)");
            }
        }
    }

    private void RotateIfFull()
    {
        var info = new FileInfo(_path!);
        if (!info.Exists || info.Length < RotateBytes)
            return;
        File.Move(_path!, _path + ".1", overwrite: true);
    }

    private string Format(string channel, string kind, string name, (string Key, object? Value)[] values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("time", _time.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            writer.WriteString("channel", channel);
            writer.WriteString("kind", kind);
            writer.WriteString("name", name);
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case null:
                        writer.WriteNullValue();
                        break;
                    case bool b:
                        writer.WriteBooleanValue(b);
                        break;
                    case int i:
                        writer.WriteNumberValue(i);
                        break;
                    case long l:
                        writer.WriteNumberValue(l);
                        break;
                    case float f:
                        writer.WriteNumberValue(f);
                        break;
                    case double d:
                        writer.WriteNumberValue(d);
                        break;
                    case IEnumerable<string> list:
                        writer.WriteStartArray();
                        foreach (var item in list)
                            writer.WriteStringValue(item);
                        writer.WriteEndArray();
                        break;
                    default:
                        writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                        break;
                }
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
