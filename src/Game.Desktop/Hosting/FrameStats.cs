using System.Diagnostics;
using Engine;

namespace Veltrane.Desktop.Hosting;

/// <summary>Times start-up and the game's own work per frame (input, updates, layout, draw submission) for the log.</summary>
public sealed class FrameStats
{
    private readonly TimeProvider _time;
    private long _frames;
    private long _workTicks;
    private long _start;
    private bool _firstReported;
    private long _firstPresent;
    private long _lastPresent;
    private long _presents;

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

    /// <summary>Called after every presented frame; logs once how long after the process started the first one was shown.</summary>
    public void Presented()
    {
        _lastPresent = Stopwatch.GetTimestamp();
        if (_presents++ == 0)
            _firstPresent = _lastPresent;
        if (_firstReported)
            return;
        _firstReported = true;
        try
        {
            using var self = Process.GetCurrentProcess();
            var age = _time.GetUtcNow() - self.StartTime.ToUniversalTime();
            Log.Info($"Start-up: first frame presented {age.TotalMilliseconds:F0} ms after the process started");
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            Log.Info("Start-up: first frame presented");
        }
    }

    /// <summary>Logs once "Start-up: WHAT N ms after the process started" (the moment a later milestone is reached).</summary>
    public void Milestone(string what)
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            var age = _time.GetUtcNow() - self.StartTime.ToUniversalTime();
            Log.Info($"Start-up: {what} {age.TotalMilliseconds:F0} ms after the process started");
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            Log.Info($"Start-up: {what}");
        }
    }

    public void Report(int drawCalls, (int Quads, int Texts, int Meshes, int Particles) commands)
    {
        if (_frames == 0)
            return;
        var ms = Stopwatch.GetElapsedTime(0, _workTicks).TotalMilliseconds / _frames;
        var interval = _presents > 1 ? Stopwatch.GetElapsedTime(_firstPresent, _lastPresent).TotalMilliseconds / (_presents - 1) : 0;
        Log.Info($"Frames: {_frames}, game work {ms:F2} ms per frame, {interval:F2} ms from one presented frame to the next; "
            + $"last frame: {drawCalls} draw calls for {commands.Quads} quads, {commands.Texts} texts, {commands.Meshes} meshes, {commands.Particles} particle sets");
    }
}
