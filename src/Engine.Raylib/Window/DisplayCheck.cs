using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Tells whether a window can be opened before raylib tries: without a display raylib dies inside
/// its window set-up, which cannot be caught, so the host asks here first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise a message for the player.</summary>
    public static string? Problem() => Problem(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        CanOpenX);

    internal static string? Problem(bool usesX, string? display, string? wayland, Func<string, bool> canOpenX)
    {
        if (!usesX)
            return null;
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run the game on a desktop, or under xvfb-run for a virtual screen."
                : "No X display: WAYLAND_DISPLAY is set but DISPLAY is not; the game's window needs X (XWayland).";
        }

        return canOpenX(display)
            ? null
            : $"No display: the X display '{display}' cannot be opened. Run the game on a desktop, or under xvfb-run for a virtual screen.";
    }

    private static bool CanOpenX(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11))
            return false;
        // The library stays loaded: the window code loads it again right after.
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return false;
        NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var screen);
        NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width);
        NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height);
        return TryOpen(open, close, screen, width, height);
    }

    /// <summary>
    /// The X screen's size in pixels as the check found it (all monitors of that screen together), so
    /// work can size itself before the window opens and tells the monitor; null before the check, off X,
    /// or when the server did not say.
    /// </summary>
    public static System.Numerics.Vector2? ScreenSize { get; private set; }

    private static unsafe bool TryOpen(nint open, nint close, nint screen, nint width, nint height)
    {
        var openDisplay = (delegate* unmanaged[Cdecl]<byte*, nint>)open;
        var closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)close;
        var connection = openDisplay(null);
        if (connection == 0)
            return false;
        if (screen != 0 && width != 0 && height != 0)
        {
            var number = ((delegate* unmanaged[Cdecl]<nint, int>)screen)(connection);
            var w = ((delegate* unmanaged[Cdecl]<nint, int, int>)width)(connection, number);
            var h = ((delegate* unmanaged[Cdecl]<nint, int, int>)height)(connection, number);
            ScreenSize = w > 0 && h > 0 ? new System.Numerics.Vector2(w, h) : null;
        }

        closeDisplay(connection);
        return true;
    }
}
