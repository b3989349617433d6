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

    /// <summary>The records read ahead since the process started, for the first game of the run.</summary>
    public VeltraneLab.ContentPreload? Preload { get; init; }

    // Until the first screen of the run shows: the frame rate cap comes back then, and a level shown first is logged.
    private bool _started;

    // The frame the code warm-up starts on: half a second after the first screen showed (0 = not yet known).
    private long _warmUpFrame;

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
        var testScene = _options.Gallery || _options.Scene != null;
        // The font's glyphs and the sound device get ready on worker threads while the window opens.
        var fonts = FontLoader.Start(appFolder, Path.Combine(appFolder, "content"));
        var opening = Task.Run(RaylibAudio.Open);
        var opened = new Lazy<RaylibAudio>(() => OpenedAudio(opening));
        var warmUp = WarmUp.Start();
        // Where the screen's size is known before the window (X), the game's world is built while the window opens.
        var early = !testScene && DisplayCheck.ScreenSize != null;
        // The game's picture is painted meanwhile, and its level readers compiled.
        var (gameWarmUp, picture) = testScene ? (Task.CompletedTask, Task.FromResult<Engine.Texture?>(null))
            : GameWarmUp.Start(Path.Combine(dataFolder, PreferencesStore.DefaultFileName));
        var placements = new WindowPlacementStore(new DataFolder(dataFolder));
        var placement = StartPlacement(placements.Load());
        var reference = new Vector2(1080, 1920);
        // --now moves the wall clock (dates, countdowns) and lets it run on from there.
        TimeProvider clock = _options.Now is { } now ? new StartedClock(now, TimeProvider.System) : TimeProvider.System;
        // Saves are written off the frame; whatever is still queued is written before the process ends.
        // A restarted game gets a writer of its own (Play).
        var writes = new FileWriteQueue();

        var signals = _signals;
        var phases = System.Diagnostics.Stopwatch.StartNew();
        // Opening the window keeps this thread waiting on the X server and the GL driver for most of a
        // tenth of a second: meanwhile a worker builds the game's world and brings it to its first
        // screen (drawing nothing), so the level is there as soon as the window is. The test scenes,
        // and systems where the screen's size is not known before the window, are built after it.
        // The font's measurer is handed over as soon as the glyphs are rasterised, on the font's worker.
        var rasterised = early ? Task.Run(fonts.FinishLoaded) : null;
        var measurer = new DeferredTextMeasurer();
        rasterised?.ContinueWith(t => { if (t.Result is { } face) measurer.Use(new RaylibTextMeasurer(face)); }, TaskScheduler.Default);
        var building = early
            ? Task.Run(() => BuildEarly(measurer, new OpeningAudio(new Lazy<Engine.Audio.IAudio>(() => opened.Value)), clock, dataFolder, writes, placement, reference, DisplayCheck.ScreenSize!.Value))
            : null;
        using var window = RaylibWindow.Open(placement, reference, vsync: !_options.Uncapped, hidden: _options.Hidden);
        var windowMs = phases.Elapsed.TotalMilliseconds;
        // The window shows the loading colour at once instead of staying blank while the game loads,
        // and the frames of loading are not held back to the frame rate.
        window.SetFrameCap(false);
        window.PresentFilled(RaylibRenderer.DefaultBackground);
        stats.ReportFirstFrame();

        // Without its TTF the game draws with raylib's own font, which needs the open window.
        using var font = rasterised?.GetAwaiter().GetResult() ?? fonts.Finish();
        measurer.Use(new RaylibTextMeasurer(font));
        using var renderer = new RaylibRenderer(font) { Viewport = window.Viewport };
        // While the world is still being built: the atlases and the theme's picture go to the GPU.
        font.Upload();
        if (building != null && Task.WaitAny(building, picture) == 1 && picture.Result is { } painted)
            renderer.Upload(painted);
        if (building is { IsCompleted: false })
            WarmUp.Draw(renderer, measurer, window.Viewport.Size);
        var exitCode = 0;
        Early? built = null;
        try
        {
            built = building?.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error($"Could not keep the game running: {e}");
            exitCode = 1;
        }

        var waitMs = phases.Elapsed.TotalMilliseconds - windowMs;
        using var audio = opened.Value;
        warmUp.Wait();
        gameWarmUp.Wait();
        var world = built?.World ?? NewWorld(clock, measurer, dataFolder);
        world.AttachRenderer(renderer);
        world.SetScreenSize(window.Viewport.Size);
        world.DisplaySize = window.MonitorSize;
        world.MakeCurrent();

        using var windowInput = new RaylibInput(window, world);
        windowInput.Resized += viewport => renderer.Viewport = viewport;
        var script = _script.Count > 0 ? new ScriptInput(_script, world) : null;
        IInputSource input = script != null ? new CompositeInput(windowInput, script) : windowInput;

        try
        {
            var attached = phases.Elapsed.TotalMilliseconds;
            var loaded = exitCode == 0 && (built?.Loaded ?? LoadFirstScene(world, audio, renderer, writes));
            // Where the time before the first frame goes, for start-up work.
            var invariant = System.Globalization.CultureInfo.InvariantCulture;
            Log.Info(built != null
                ? string.Create(invariant, $"Start-up phases: window {windowMs:F0} ms, world built while it opened in {built.BuildMs:F0} ms (first scene {built.FirstSceneMs:F0} ms, {built.Frames} frames to the first screen {built.FramesMs:F0} ms), waited {waitMs:F0} ms for it, renderer {attached - windowMs - waitMs:F0} ms")
                : string.Create(invariant, $"Start-up phases: window {windowMs:F0} ms, font and world {attached - windowMs:F0} ms, first scene {phases.Elapsed.TotalMilliseconds - attached:F0} ms"));
            // The test scenes show at once: nothing to wait for.
            if (testScene)
                window.SetFrameCap(true);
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

    /// <summary>What the worker built while the window opened; the host takes over each part.</summary>
    private sealed record Early(World World, bool Loaded, int Frames, double BuildMs, double FirstSceneMs, double FramesMs);

    /// <summary>Frames stepped on the worker at most before the window takes over (the game reaches its first screen in three).</summary>
    private const int EarlyFrames = 10;

    /// <summary>
    /// On a worker, while the window opens: the world, its first scene loaded and stepped (without a
    /// renderer, so nothing is drawn and no GL call is made) until the first screen shows. Text is
    /// measured with the font once it is rasterised (or, without the TTF, once the window gives raylib's own).
    /// </summary>
    private Early BuildEarly(DeferredTextMeasurer measurer, Engine.Audio.IAudio audio, TimeProvider clock, string dataFolder,
        FileWriteQueue writes, WindowPlacement placement, Vector2 reference, Vector2 screen)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var world = NewWorld(clock, measurer, dataFolder);
        var size = placement.Clamped();
        world.SetScreenSize(Viewport.Fit(new Vector2(size.Width, size.Height), reference).Size);
        // The monitor is known once the window is open; until then the X screen stands for it.
        world.DisplaySize = screen;
        world.MakeCurrent();
        var scene = System.Diagnostics.Stopwatch.GetTimestamp();
        var stepping = scene;
        var frames = 0;
        bool loaded;
        try
        {
            loaded = LoadFirstScene(world, audio, null, writes);
            stepping = System.Diagnostics.Stopwatch.GetTimestamp();
            while (loaded && frames < EarlyFrames && !_signals.Received
                && world.Scenes.FindFirst<VeltraneLab.ScreenController>() is not { CurrentScreenId: not null })
            {
                world.Step(FixedDelta);
                frames++;
            }
        }
        catch (Exception e)
        {
            // As in the frame loop: the host still quits in order with what was built.
            Log.Error($"Could not keep the game running: {e}");
            loaded = false;
        }

        return new Early(world, loaded, frames,
            System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            System.Diagnostics.Stopwatch.GetElapsedTime(scene, stepping).TotalMilliseconds,
            System.Diagnostics.Stopwatch.GetElapsedTime(stepping).TotalMilliseconds);
    }

    private static World NewWorld(TimeProvider clock, Engine.Rendering.ITextMeasurer measurer, string dataFolder)
    {
        var world = new World(clock, measurer);
        world.App.DataFolder = dataFolder;
        world.App.UrlOpener = new Engine.Platform.UrlOpener().OpenUrl;
        return world;
    }

    /// <summary>The run's first game: on the worker before the window (no renderer yet), else once the window is open.</summary>
    private bool LoadFirstScene(World world, Engine.Audio.IAudio audio, RaylibRenderer? renderer, FileWriteQueue writes)
    {
        ConnectRestart(world);
        return FirstScene.Load(world, new DesktopServices(_options, audio, renderer) { Writes = writes, Preload = Preload });
    }

    /// <summary>Steps frames until the run ends (true) or the game asked for a restart (false).</summary>
    private bool Loop(RaylibWindow window, World world, IInputSource input, ScriptInput? script, QuitSignals signals, RaylibAudio audio, FrameStats stats)
    {
        var trace = _options.TraceProgress ? new ProgressTrace() : null;
        using var frames = _options.TraceFrames is { } tracePath ? FrameTrace.Open(tracePath) : null;
        while (true)
        {
            var delta = _options.FixedStep ? FixedDelta : window.FrameTime;
            window.BeginFrame();
            frames?.Begin();
            stats.Begin();
            world.Step(delta, input);
            trace?.AfterFrame(world);
            audio.Update();
            stats.End();
            var frame = _earlierFrames + world.Clock.Frame;
            frames?.End(world, frame, stats.LastWorkMs);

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
            if (!_started && frame < 600 && world.Scenes.FindFirst<VeltraneLab.ScreenController>() is { CurrentScreenId: { } shown })
            {
                _started = true;
                window.SetFrameCap(true);
                if (shown == VeltraneLab.ScreenNames.Game)
                    stats.Milestone("the level playable");
            }
            else if (!_started && frame >= 600)
            {
                _started = true;
                window.SetFrameCap(true);
            }

            if (_started && _warmUpFrame == 0)
                _warmUpFrame = frame + 30;
            else if (frame == _warmUpFrame)
                CodeWarmUp.Start(typeof(VeltraneLab.GameController), typeof(World), typeof(RaylibRenderer));

            if (last || _restart.IsRequested)
                return last;
        }
    }

    /// <summary>The sound device once it is open; silence when opening it failed in an unexpected way.</summary>
    private static RaylibAudio OpenedAudio(Task<RaylibAudio> opening)
    {
        // Waits for the worker thread; GetResult rethrows the task's own exception unwrapped, so
        // the warning shows its real message.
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
        // A requested size replaces the whole saved placement, not just its width and height.
        // Fullscreen is applied last so that it also holds together with a size.
        if (_options.Size is { } size)
            placement = new WindowPlacement(size.Width, size.Height);
        if (_options.Fullscreen)
            placement = placement with { Fullscreen = true };
        return placement;
    }
}
