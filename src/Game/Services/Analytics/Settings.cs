namespace Veltrane;

/// <summary>The maker's configuration values for the analytics glue.</summary>
public static class Settings
{
    /// <summary>The game's code name (not read by the game).</summary>
    public static string gameCode = "veltranewords";

    /// <summary>The web tracker's Android tracking id.</summary>
    public static string androidTrackingCode = "UA-000000-1";

    /// <summary>The web tracker's iOS tracking id (not read on this platform).</summary>
    public static string iOSTrackingCode = "UA-000000-2";
}
