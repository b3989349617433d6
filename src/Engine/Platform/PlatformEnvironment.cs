namespace Engine.Platform;

/// <summary>The facts about the machine that decide where the game keeps its data.</summary>
internal sealed record PlatformEnvironment(DesktopOs Os, string Home, string AppData, string? XdgDataHome)
{
    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOS
        : DesktopOs.Linux;

    public static PlatformEnvironment Current() => new(
        CurrentOs,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
}
