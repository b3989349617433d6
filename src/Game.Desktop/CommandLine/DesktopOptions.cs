namespace Veltrane.Desktop.CommandLine;

/// <summary>What the command line asked for; defaults are a normal interactive run.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    /// <summary>Write the whole save into this file and exit (--export-save).</summary>
    public string? ExportSave { get; init; }

    /// <summary>Check this file and make it the save, then exit (--import-save).</summary>
    public string? ImportSave { get; init; }

    /// <summary>Language code for the game's texts (e.g. "fr"); null = the system's.</summary>
    public string? Language { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Window size in pixels from --size; null = the saved or default size.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public long? Frames { get; init; }

    /// <summary>Screenshot of the last frame, taken at quit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Screenshots after given frames (--screenshot-at FRAME:PATH, repeatable).</summary>
    public IReadOnlyList<(long Frame, string Path)> ScreenshotsAt { get; init; } = [];

    public string? Script { get; init; }

    /// <summary>Advance the frame clock by exactly 1/60 s per frame (deterministic runs).</summary>
    public bool FixedStep { get; init; }

    public string? LogFile { get; init; }

    /// <summary>Show the engine gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>A scene of the game shown alone (--scene); null = the game or the gallery.</summary>
    public TestScene? Scene { get; init; }

    /// <summary>The level the board scene shows (--level, 1-based global number); null = its default.</summary>
    public int? Level { get; init; }

    /// <summary>The local wall-clock time at start (--now); the clock runs on from it. Null = the system's.</summary>
    public DateTime? Now { get; init; }

    /// <summary>No vsync and no frame cap (measurements).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Log the player's position and found words whenever they change (the kill checks read it).</summary>
    public bool TraceProgress { get; init; }

    /// <summary>Write a CSV row per frame (work time, screen, collections, compiled methods, log lines) to this file (--trace-frames).</summary>
    public string? TraceFrames { get; init; }

    /// <summary>The demo ad network is off (--no-ads).</summary>
    public bool NoAds { get; init; }

    /// <summary>Keep the window hidden (off-screen runs).</summary>
    public bool Hidden { get; init; }

    /// <summary>Only check a screenshot file and exit (used by the end-to-end runs).</summary>
    public string? CheckImage { get; init; }

    /// <summary>Regions of the checked screenshot that must hold a colour (--expect, repeatable).</summary>
    public IReadOnlyList<ImageExpectation> Expectations { get; init; } = [];

    /// <summary>Write every synthesised sound and the music as WAV files into this folder, then exit.</summary>
    public string? ExportAudio { get; init; }

    /// <summary>Write the application icon as a PNG file to this path, then exit.</summary>
    public string? WriteIcon { get; init; }
}
