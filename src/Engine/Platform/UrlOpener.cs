using System.Diagnostics.CodeAnalysis;

namespace Engine.Platform;

/// <summary>
/// Opens web pages in the player's browser. Only absolute http and https addresses with a host are
/// accepted; anything else (files, scripts, other schemes, relative or malformed addresses) is refused
/// and logged. The address reaches the system's opener as one argument, without a shell.
/// </summary>
public sealed class UrlOpener
{
    private readonly IProcessLauncher _launcher;
    private readonly DesktopOs _os;

    public UrlOpener()
        : this(new ProcessLauncher())
    {
    }

    public UrlOpener(IProcessLauncher launcher)
        : this(launcher, PlatformEnvironment.CurrentOs)
    {
    }

    internal UrlOpener(IProcessLauncher launcher, DesktopOs os)
    {
        _launcher = launcher;
        _os = os;
    }

    /// <summary>The program that opens an address on this system.</summary>
    public string OpenerProgram => _os switch
    {
        DesktopOs.Windows => "explorer.exe",
        DesktopOs.MacOS => "open",
        _ => "xdg-open",
    };

    /// <summary>True when the opener was started; false (with a warning) when refused or it failed.</summary>
    public bool OpenUrl(string? url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            Log.Warning($"Could not open url: {url} (only http and https addresses are opened)");
            return false;
        }

        try
        {
            // The normalised form: exactly what was checked, with spaces and control characters escaped.
            _launcher.Start(OpenerProgram, [address.AbsoluteUri]);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open url: {url} ({e.Message})");
            return false;
        }
    }

    private static bool TryParseWebAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && address.Host.Length > 0;
}
