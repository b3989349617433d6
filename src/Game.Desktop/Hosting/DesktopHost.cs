using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Raylib.Window;
using Engine.Storage;
using Veltrane.Desktop.CommandLine;
using Veltrane.Desktop.Scripting;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Runs the game in its window: opens it, loads the font, builds the world, runs the frame loop,
/// takes screenshots, and quits in order (quit handlers, saves, window placement) however the
/// run ends: window closed, --frames reached, a script's quit, SIGTERM or SIGINT.
/// </summary>
public sealed partial class DesktopHost
{
    private const float FixedDelta = 1f / 60f;

    private readonly DesktopOptions _options;
    private readonly IReadOnlyList<ScriptAction> _script;
    private readonly Dictionary<long, List<string>> _shotsAt = [];

    private readonly QuitSignals _signals;

    /// <param name="signals">Watches SIGTERM and SIGINT from the process's start.</param>
    public DesktopHost(DesktopOptions options, IReadOnlyList<ScriptAction> script, QuitSignals signals)
    {
        _options = options;
        _signals = signals;
        _script = script;
        foreach (var (frame, path) in options.ScreenshotsAt)
        {
            if (!_shotsAt.TryGetValue(frame, out var list))
                _shotsAt[frame] = list = [];
            list.Add(path);
        }
    }

    /// <summary>Runs until the game ends; returns the process exit code.</summary>
    public int Run(string dataFolder)
    {
        var stats = new FrameStats(TimeProvider.System);
        var appFolder = AppContext.BaseDirectory;
        // The font's glyphs and the sound device get ready on worker threads while the window opens.
        var fonts = FontLoader.Start(appFolder, Path.Combine(appFolder, "content"));
        var opening = Task.Run(RaylibAudio.Open);
        var warmUp = WarmUp.Start();
        var gameWarmUp = GameWarmUp.Start();
        var placements = new WindowPlacementStore(new DataFolder(dataFolder));
        var placement = StartPlacement(placements.Load());
        var reference = new Vector2(1080, 1920);

        var signals = _signals;
        var phases = System.Diagnostics.Stopwatch.StartNew();
        using var window = RaylibWindow.Open(placement, reference, vsync: !_options.Uncapped, hidden: _options.Hidden);
        var windowMs = phases.Elapsed.TotalMilliseconds;
        using var font = fonts.Finish();
        var fontMs = phases.Elapsed.TotalMilliseconds - windowMs;
        using var renderer = new RaylibRenderer(font) { Viewport = window.Viewport };
        warmUp.Wait();
        gameWarmUp.Wait();
        var warmUpMs = phases.Elapsed.TotalMilliseconds - windowMs - fontMs;
        // --now moves the wall clock (dates, countdowns) and lets it run on from there.
        TimeProvider clock = _options.Now is { } now ? new StartedClock(now, TimeProvider.System) : TimeProvider.System;
        var world = new World(clock, new RaylibTextMeasurer(font), renderer);
        world.App.DataFolder = dataFolder;
        world.App.UrlOpener = new Engine.Platform.UrlOpener().OpenUrl;
        world.SetScreenSize(window.Viewport.Size);
        world.DisplaySize = window.MonitorSize;
        world.MakeCurrent();

        using var audio = OpenedAudio(opening);
        using var windowInput = new RaylibInput(window, world);
        windowInput.Resized += viewport => renderer.Viewport = viewport;
        var script = _script.Count > 0 ? new ScriptInput(_script, world) : null;
        IInputSource input = script != null ? new CompositeInput(windowInput, script) : windowInput;

        // Saves are written off the frame; whatever is still queued is written before the process ends.
        // A restarted game gets a writer of its own (Play).
        var writes = new FileWriteQueue();
        var exitCode = 0;
        try
        {
            var built = phases.Elapsed.TotalMilliseconds;
            ConnectRestart(world);
            var loaded = FirstScene.Load(world, new DesktopServices(_options, audio, renderer) { Writes = writes });
            // Where the time before the first frame goes, for start-up work.
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Start-up phases: window {windowMs:F0} ms, font wait {fontMs:F0} ms, warm-up wait {warmUpMs:F0} ms, world and audio {built - windowMs - fontMs - warmUpMs:F0} ms, first scene {phases.Elapsed.TotalMilliseconds - built:F0} ms"));
            if (loaded)
                loaded = Play(window, ref world, ref writes, windowInput, input, script, signals, audio, stats, renderer);
            if (!loaded)
                exitCode = 1;
        }
        catch (Exception e)
        {
            Log.Error($"Could not keep the game running: {e}");
            exitCode = 1;
        }

        world.Quit();
        writes.Flush();
        writes.Dispose();
        placements.Save(window.Placement);
        stats.Report(renderer.LastFrameBatches, renderer.LastFrameCommands);
        Log.Info("Quit: done");
        return exitCode;
    }

    /// <summary>Steps frames until the run ends (true) or the game asked for a restart (false).</summary>
    private bool Loop(RaylibWindow window, World world, IInputSource input, ScriptInput? script, QuitSignals signals, RaylibAudio audio, FrameStats stats)
    {
        var trace = _options.TraceProgress ? new ProgressTrace() : null;
        var playable = false;
        while (true)
        {
            var delta = _options.FixedStep ? FixedDelta : window.FrameTime;
            window.BeginFrame();
            stats.Begin();
            world.Step(delta, input);
            trace?.AfterFrame(world);
            audio.Update();
            stats.End();

            var frame = _earlierFrames + world.Clock.Frame;
            var last = world.QuitRequested || signals.Received || (_options.Frames is { } n && frame >= n);
            if (_shotsAt.Remove(frame, out var paths))
                paths.ForEach(p => Screenshot.Save(p));
            if (script != null)
            {
                script.PendingScreenshots.ForEach(p => Screenshot.Save(p));
                script.PendingScreenshots.Clear();
            }

            if (last && _options.Screenshot != null)
                Screenshot.Save(_options.Screenshot);
            window.Present();
            stats.Presented();
            // Looked for during the first seconds only: a tree search each frame is not free.
            if (!playable && frame < 600 && world.Scenes.FindFirst<VeltraneLab.ScreenController>() is { CurrentScreenId: VeltraneLab.ScreenNames.Game })
            {
                playable = true;
                stats.Milestone("the level playable");
            }

            if (last || _restart.IsRequested)
                return last;
        }
    }

    /// <summary>The sound device once it is open; silence when opening it failed in an unexpected way.</summary>
    private static RaylibAudio OpenedAudio(Task<RaylibAudio> opening)
    {
        try
        {
            return opening.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open the sound device: {e.Message}; sounds stay silent");
            return RaylibAudio.Silent();
        }
    }

    private WindowPlacement StartPlacement(WindowPlacement? saved)
    {
        var placement = saved ?? WindowPlacement.Default;
        if (_options.Size is { } size)
            placement = new WindowPlacement(size.Width, size.Height);
        if (_options.Fullscreen)
            placement = placement with { Fullscreen = true };
        return placement;
    }
}
