using Engine.Audio;
using Engine.Raylib.Rendering;
using Veltrane.Desktop.CommandLine;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// What the desktop host hands to the first scene: the options, the sound output and the window's
/// renderer (none while the game's world is built before the window is open; the gallery needs it).
/// </summary>
public sealed record DesktopServices(DesktopOptions Options, IAudio Audio, RaylibRenderer? Renderer)
{
    /// <summary>The saves' writer off the game loop; the host flushes it when the game ends. None writes at once.</summary>
    public Engine.Storage.FileWriteQueue? Writes { get; init; }

    /// <summary>The records read ahead since the process started, for the first game of the run only.</summary>
    public VeltraneLab.ContentPreload? Preload { get; init; }
}
