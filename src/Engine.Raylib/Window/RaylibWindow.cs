using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Window;

/// <summary>
/// The game's one native window: resizable with a minimum size, Escape left to the game, borderless
/// full screen on request, and the portrait viewport the canvas is drawn into.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Veltrane Words";

    private WindowPlacement _windowed;
    private bool _closed;

    private RaylibWindow(WindowPlacement windowed, Vector2 reference)
    {
        _windowed = windowed;
        Reference = reference;
        Refresh();
    }

    /// <summary>The canvas shape the viewport keeps.</summary>
    public Vector2 Reference { get; }

    public Vector2 Size { get; private set; }

    public Viewport Viewport { get; private set; }

    public bool IsFullscreen => Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Opens the window. Check <see cref="DisplayCheck.Problem()"/> first: without a display raylib
    /// ends the process. <paramref name="vsync"/> false draws as fast as it can (measurements).
    /// </summary>
    public static RaylibWindow Open(WindowPlacement placement, Vector2 reference, bool vsync = true, bool hidden = false)
    {
        placement = placement.Clamped();
        var flags = ConfigFlags.ResizableWindow;
        if (vsync)
            flags |= ConfigFlags.VSyncHint;
        if (hidden)
            flags |= ConfigFlags.HiddenWindow;
        RaylibLog.Install();
        Raylib_cs.Raylib.SetConfigFlags(flags);
        // The monitor is known only once the window is open: open no larger than a big screen, then fit.
        Raylib_cs.Raylib.InitWindow(
            Math.Min(placement.Width, WindowPlacement.FirstOpenMaxSide), Math.Min(placement.Height, WindowPlacement.FirstOpenMaxSide), Title);
        Raylib_cs.Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var fitted = placement.FitTo(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        if (fitted.Width != Raylib_cs.Raylib.GetScreenWidth() || fitted.Height != Raylib_cs.Raylib.GetScreenHeight())
        {
            if (fitted.Width != placement.Width || fitted.Height != placement.Height)
                Log.Warning($"Could not use the saved window size {placement.Width}x{placement.Height}: larger than the monitor; using {fitted.Width}x{fitted.Height}");
            Raylib_cs.Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }

        placement = fitted;
        // Escape is the game's back key, not a way out.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        if (vsync)
            Raylib_cs.Raylib.SetTargetFPS(60);
        if (placement is { X: { } x, Y: { } y } && OnSomeMonitor(x, y))
            Raylib_cs.Raylib.SetWindowPosition(x, y);
        var window = new RaylibWindow(placement, reference) { _capped = vsync };
        if (placement.Fullscreen)
            window.ToggleFullscreen();
        return window;
    }

    /// <summary>Re-reads the window's size; true when it changed (the viewport then moved).</summary>
    public bool Refresh()
    {
        var size = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        if (size == Size)
            return false;
        Size = size;
        Viewport = Viewport.Fit(size, Reference);
        return true;
    }

    /// <summary>Seconds the last frame took (what a real-time clock advances by).</summary>
    public float FrameTime => Raylib_cs.Raylib.GetFrameTime();

    /// <summary>Starts drawing a frame; the renderer draws between this and <see cref="Present"/>.</summary>
    public void BeginFrame() => Raylib_cs.Raylib.BeginDrawing();

    /// <summary>Shows the frame (waits for the frame rate cap or vsync) and samples the next frame's input.</summary>
    public void Present() => Raylib_cs.Raylib.EndDrawing();

    private bool _capped;

    /// <summary>
    /// Turns the 60 frames a second cap off (the frames of loading, which have nothing to pace) or back
    /// on; nothing for a window opened without it.
    /// </summary>
    public void SetFrameCap(bool on)
    {
        if (_capped)
            Raylib_cs.Raylib.SetTargetFPS(on ? 60 : 0);
    }

    /// <summary>Shows a frame of one colour: the window's first frame, while the game loads behind it.</summary>
    public void PresentFilled(Engine.Color color)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Rendering.RaylibRenderer.ToRaylib(color));
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>Switches between a window and borderless full screen (F11, Alt+Enter).</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
            _windowed = CurrentWindowed();
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
        Refresh();
        Log.Info(IsFullscreen ? $"Window: borderless full screen, {Size.X}x{Size.Y}" : $"Window: windowed, {Size.X}x{Size.Y}");
    }

    /// <summary>What to restore next time: the windowed size and position, and whether it was full screen.</summary>
    public WindowPlacement Placement => (IsFullscreen ? _windowed : CurrentWindowed()) with { Fullscreen = IsFullscreen };

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        Raylib_cs.Raylib.CloseWindow();
    }

    /// <summary>Size in pixels of the monitor the window is on.</summary>
    public System.Numerics.Vector2 MonitorSize
    {
        get
        {
            var m = Raylib_cs.Raylib.GetCurrentMonitor();
            return new System.Numerics.Vector2(Raylib_cs.Raylib.GetMonitorWidth(m), Raylib_cs.Raylib.GetMonitorHeight(m));
        }
    }

    private static WindowPlacement CurrentWindowed()
    {
        var position = Raylib_cs.Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), (int)position.X, (int)position.Y);
    }

    /// <summary>A saved position is used only when the window's corner lands on a connected monitor.</summary>
    private static bool OnSomeMonitor(int x, int y)
    {
        var count = Raylib_cs.Raylib.GetMonitorCount();
        for (var m = 0; m < count; m++)
        {
            var origin = Raylib_cs.Raylib.GetMonitorPosition(m);
            var w = Raylib_cs.Raylib.GetMonitorWidth(m);
            var h = Raylib_cs.Raylib.GetMonitorHeight(m);
            if (x >= origin.X - 32 && y >= origin.Y - 32 && x < origin.X + w - 64 && y < origin.Y + h - 64)
                return true;
        }

        return false;
    }
}
