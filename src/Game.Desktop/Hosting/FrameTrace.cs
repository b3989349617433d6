using System.Globalization;
using System.Text;
using Engine;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// With --trace-frames FILE: one CSV row per frame with the game's work time, the screen and popup
/// shown, garbage collections, bytes allocated and methods compiled on the frame, and the log lines
/// the frame wrote (what happened). A frame slower than twice the median of the frames before it is
/// also named in the log ("Frames: slow frame ..."), so a spike can be tied to what caused it.
/// </summary>
internal sealed class FrameTrace : IDisposable
{
    public const string Header = "frame,work_ms,screen,popup,vertices,gc0,gc1,gc2,alloc_kb,jit_methods,jit_ms,events";

    // The median is taken over this many frames before the current one.
    private const int Window = 240;

    // Frames whose time is too small to matter are never called slow, whatever the median.
    private const double SlowFloorMs = 4;

    private readonly StreamWriter _writer;
    private readonly FrameEvents _events;
    private readonly double[] _recent = new double[Window];
    private readonly double[] _sorted = new double[Window];
    private int _recentCount;
    private int _recentNext;
    private ScreenController? _screens;
    private PopupController? _popups;
    private readonly int[] _collections = new int[3];
    private long _allocated;
    private long _compiled;
    private TimeSpan _compiling;

    // Files opened by this process: after a restart of the game (a save imported) the trace goes on in the same file.
    private static readonly HashSet<string> Opened = [];

    private FrameTrace(StreamWriter writer, bool header)
    {
        _writer = writer;
        if (header)
            _writer.WriteLine(Header);
        _events = new FrameEvents(Environment.CurrentManagedThreadId);
        Log.AddSink(_events);
    }

    /// <summary>The trace writing to <paramref name="path"/>, or none (with a logged reason) when the file cannot be made.</summary>
    public static FrameTrace? Open(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            var again = !Opened.Add(full);
            return new FrameTrace(new StreamWriter(full, append: again, new UTF8Encoding(false), bufferSize: 1 << 16), header: !again);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Could not open the frame trace {path}: {e.Message}; frames are not traced");
            return null;
        }
    }

    /// <summary>Counters as they are before the frame's work.</summary>
    public void Begin()
    {
        for (var g = 0; g < 3; g++)
            _collections[g] = GC.CollectionCount(g);
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>Writes the row of frame <paramref name="frame"/> (as the host counts them) once its work (<paramref name="workMs"/>) is done.</summary>
    public void End(World world, long frame, double workMs)
    {
        var gc0 = GC.CollectionCount(0) - _collections[0];
        var gc1 = GC.CollectionCount(1) - _collections[1];
        var gc2 = GC.CollectionCount(2) - _collections[2];
        var allocatedKb = (GC.GetAllocatedBytesForCurrentThread() - _allocated) / 1024.0;
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _compiled;
        var compileMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _compiling).TotalMilliseconds;
        _screens ??= world.Scenes.FindFirst<ScreenController>();
        _popups ??= world.Scenes.FindFirst<PopupController>();
        var screen = _screens?.CurrentScreenId?.ToString() ?? "";
        var popup = _popups is { IsShowingPopups: true, CurrentPopupId: { } id } ? id.ToString() : "";
        var events = _events.Take();
        var vertices = world.Renderer is Engine.Raylib.Rendering.RaylibRenderer renderer ? renderer.LastFrameVertices : 0;

        var median = Median();
        if (_recentCount >= 30 && workMs > SlowFloorMs && workMs > 2 * median)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Frames: slow frame {frame}: {workMs:F1} ms of work, median {median:F1} ms, on {(screen.Length > 0 ? screen : "no screen")}{(popup.Length > 0 ? " + " + popup : "")}, {vertices} vertices; "
                + $"{compiled} methods compiled ({compileMs:F1} ms), {allocatedKb:F0} KiB allocated, collections {gc0}/{gc1}/{gc2}{(events.Length > 0 ? "; " + events : "")}"));
        }

        _recent[_recentNext] = workMs;
        _recentNext = (_recentNext + 1) % Window;
        _recentCount = Math.Min(_recentCount + 1, Window);

        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frame},{workMs:F3},{screen},{popup},{vertices},{gc0},{gc1},{gc2},{allocatedKb:F1},{compiled},{compileMs:F2},\"{events.Replace("\"", "'", StringComparison.Ordinal)}\""));
    }

    public void Dispose()
    {
        Log.RemoveSink(_events);
        try
        {
            _writer.Dispose();
        }
        catch (IOException e)
        {
            Log.Warning($"Could not finish the frame trace: {e.Message}");
        }
    }

    private double Median()
    {
        if (_recentCount == 0)
            return 0;
        Array.Copy(_recent, _sorted, _recentCount);
        Array.Sort(_sorted, 0, _recentCount);
        return _sorted[_recentCount / 2];
    }

    /// <summary>The log lines the frame loop's thread wrote since the last call, shortened, for the trace.</summary>
    private sealed class FrameEvents(int thread) : ILogSink
    {
        private const int MaxLine = 80;
        private const int MaxText = 400;
        private readonly StringBuilder _text = new();

        public void Write(LogLevel level, string message)
        {
            if (Environment.CurrentManagedThreadId != thread || _text.Length >= MaxText
                || message.StartsWith("Frames: slow frame", StringComparison.Ordinal))
                return;
            if (_text.Length > 0)
                _text.Append(" | ");
            var line = message.AsSpan();
            var end = line.IndexOfAny('\r', '\n');
            if (end >= 0)
                line = line[..end];
            _text.Append(line.Length > MaxLine ? line[..MaxLine] : line);
        }

        public string Take()
        {
            var text = _text.ToString();
            _text.Clear();
            return text;
        }
    }
}
