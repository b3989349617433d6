using Engine.Storage;

namespace Engine.Platform;

/// <summary>Where the game keeps the player's data, following the conventions of each system.</summary>
public static class PlatformPaths
{
    /// <summary>
    /// The per-user data folder: $XDG_DATA_HOME/&lt;identifier&gt; or ~/.local/share/&lt;identifier&gt; on
    /// Linux, %APPDATA%\&lt;identifier&gt; on Windows, ~/Library/Application Support/&lt;identifier&gt; on macOS.
    /// </summary>
    /// <exception cref="ArgumentException">The identifier is not a plain folder name.</exception>
    public static string DefaultDataFolder(string identifier) =>
        DefaultDataFolder(identifier, PlatformEnvironment.Current());

    /// <summary>
    /// The data folder to use: the <c>--data-dir</c> value when one was given (made absolute),
    /// otherwise <see cref="DefaultDataFolder(string)"/>.
    /// </summary>
    public static string ResolveDataFolder(string identifier, string? dataDirOverride) =>
        string.IsNullOrWhiteSpace(dataDirOverride)
            ? DefaultDataFolder(identifier)
            : Path.GetFullPath(dataDirOverride);

    internal static string DefaultDataFolder(string identifier, PlatformEnvironment environment)
    {
        FileNames.Check(identifier, nameof(identifier));
        return Path.Combine(UserDataRoot(environment), identifier);
    }

    private static string UserDataRoot(PlatformEnvironment environment)
    {
        switch (environment.Os)
        {
            case DesktopOs.Windows when Path.IsPathFullyQualified(environment.AppData):
                return environment.AppData;
            // The XDG rules say a relative value is invalid and must be ignored.
            case DesktopOs.Linux when !string.IsNullOrEmpty(environment.XdgDataHome) && Path.IsPathRooted(environment.XdgDataHome):
                return environment.XdgDataHome;
        }

        var home = environment.Home;
        if (!Path.IsPathRooted(home))
        {
            var fallback = Path.Combine(AppContext.BaseDirectory, "userdata");
            Log.Warning($"Could not find the user's home folder; keeping data in {fallback}");
            return fallback;
        }

        return environment.Os switch
        {
            DesktopOs.Windows => Path.Combine(home, "AppData", "Roaming"),
            DesktopOs.MacOS => Path.Combine(home, "Library", "Application Support"),
            _ => Path.Combine(home, ".local", "share"),
        };
    }
}
