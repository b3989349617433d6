namespace Engine;

/// <summary>The application's identity and its few platform calls (open a web page, quit).</summary>
public sealed class Application
{
    private readonly World _world;

    internal Application(World world) => _world = world;

    public string Version { get; set; } = "0.1.0";

    public string Identifier { get; set; } = "com.veltrane.words";

    public string ProductName { get; set; } = "Veltrane Words";

    /// <summary>The per-user data folder (set by the host: the OS's folder or --data-dir).</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>The platform's web-page opener (http and https only); set by the host.</summary>
    public Func<string, bool> UrlOpener { get; set; } = url =>
    {
        Log.Warning($"Could not open url: {url} (no opener on this host)");
        return false;
    };

    public bool IsPaused => _world.IsPaused;

    public bool OpenUrl(string url) => UrlOpener(url);

    /// <summary>Asks the host to end the game after this frame (quit handlers run first).</summary>
    public void Quit() => _world.RequestQuit();
}
