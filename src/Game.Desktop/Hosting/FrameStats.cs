using System.Diagnostics;
using Engine;

namespace Veltrane.Desktop.Hosting;

/// <summary>Times start-up and the game's own work per frame (input, updates, layout, draw submission) for the log.</summary>
public sealed class FrameStats
{
    private readonly TimeProvider _time;
    private long _frames;
    /// <summary>
    /// Sum of raw Stopwatch ticks over all frames, turned into milliseconds only in Report.
    /// </summary>
    private long _workTicks;
    private long _start;
    private bool _firstReported;
    private long _firstPresent;
    private long _lastPresent;
    private long _presents;

    private readonly Task<DateTimeOffset?> _processStart = Task.Run(ProcessStart);

    public FrameStats(TimeProvider time) => _time = time;

    public void Begin() => _start = Stopwatch.GetTimestamp();

    public void End()
    {
        var ticks = Stopwatch.GetTimestamp() - _start;
        LastWorkMs = Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
        _workTicks += ticks;
        _frames++;
    }

    /// <summary>The game's work time of the frame that ended last, in milliseconds.</summary>
    public double LastWorkMs { get; private set; }

    /// <summary>Called after every presented frame of the game; the first one is logged unless a loading frame came before.</summary>
    public void Presented()
    {
        _lastPresent = Stopwatch.GetTimestamp();
        if (_presents++ == 0)
            _firstPresent = _lastPresent;
        ReportFirstFrame();
    }

    /// <summary>Logs once how long after the process started the window showed its first frame (a loading frame counts; it is not timed with the others).</summary>
    public void ReportFirstFrame()
    {
        if (_firstReported)
            return;
        _firstReported = true;
        Milestone("first frame presented");
    }

    /// <summary>Logs once "Start-up: WHAT N ms after the process started" (the moment a later milestone is reached).</summary>
    public void Milestone(string what)
    {
        // The moment first: looking up the process's start takes milliseconds of its own.
        var now = _time.GetUtcNow();
        if (_processStart.GetAwaiter().GetResult() is { } start)
            Log.Info($"Start-up: {what} {(now - start).TotalMilliseconds:F0} ms after the process started");
        else
            Log.Info($"Start-up: {what}");
    }

    // When the process started, looked up on a worker from the first moment (null where the system does not say).
    private static DateTimeOffset? ProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Report(int drawCalls, (int Quads, int Texts, int Meshes, int Particles) commands)
    {
        // No frame was timed, for instance because the first scene failed to load; this also keeps
        // the average below from dividing by zero.
        if (_frames == 0)
            return;
        var ms = Stopwatch.GetElapsedTime(0, _workTicks).TotalMilliseconds / _frames;
        // N presented frames have N - 1 gaps: 61 frames over 1000 ms give 16.67 ms. A single frame
        // has no gap and reports 0.
        var interval = _presents > 1 ? Stopwatch.GetElapsedTime(_firstPresent, _lastPresent).TotalMilliseconds / (_presents - 1) : 0;
        Log.Info($"Frames: {_frames}, game work {ms:F2} ms per frame, {interval:F2} ms from one presented frame to the next; "
            + $"last frame: {drawCalls} draw calls for {commands.Quads} quads, {commands.Texts} texts, {commands.Meshes} meshes, {commands.Particles} particle sets");
    }
}
