using Engine;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// The switch of the demo ad network: on unless the game was started with --no-ads, the
/// environment has VELTRANE_NO_ADS=1 (scripted runs of other suites), or the player turned the
/// settings row "settings/demoads" off (stored as "demo-ads-on", committed at once). Off means the
/// library is absent: no video is ever available, no advert shows and no consent is requested.
/// </summary>
public static class DemoAds
{
    public const string PreferenceKey = "demo-ads-on";

    public const string EnvironmentVariable = "VELTRANE_NO_ADS";

    /// <summary>
    /// Whether this host runs the demo network at all: the desktop executable turns it on (unless
    /// --no-ads); tests and tools leave it off, so no advert or consent dialog covers their games.
    /// </summary>
    public static bool HostRunsNetwork { get; set; }

    /// <summary>Whether the network is forced off for this process (--no-ads or the environment).</summary>
    public static bool ForcedOff(bool noAdsOption, Func<string, string?>? environment = null)
    {
        var value = (environment ?? Environment.GetEnvironmentVariable)(EnvironmentVariable);
        return noAdsOption || value is "1" or "true" or "yes";
    }

    /// <summary>The player's setting (on by default).</summary>
    public static bool IsSettingOn(IPreferences preferences) => preferences.GetInt(PreferenceKey, 1) != 0;

    /// <summary>Stores the player's setting, commits it, and starts or stops the network at once.</summary>
    public static void SetSettingOn(IPreferences preferences, bool on)
    {
        preferences.SetInt(PreferenceKey, on ? 1 : 0);
        try
        {
            preferences.Save();
        }
        catch (Exception e)
        {
            CommonLogger.LogError("Could not commit the demo ads setting: " + e.Message);
        }

        VeltraneManager.RestartLibrary();
    }

    /// <summary>The bridge's services for a desktop game: the analytics log in the data folder and the demo network unless switched off.</summary>
    public static MakerServices CreateServices(World world, IPreferences preferences) => CreateServices(world, preferences, !HostRunsNetwork);

    /// <summary>The bridge's services with the network forced off or not.</summary>
    public static MakerServices CreateServices(World world, IPreferences preferences, bool noAdsOption, Func<string, string?>? environment = null)
    {
        var folder = world.App.DataFolder;
        var log = new AnalyticsLog(string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, AnalyticsLog.FileName), world.Time);
        var forcedOff = ForcedOff(noAdsOption, environment);
        return new MakerServices(preferences, log)
        {
            NetworkSwitchable = !forcedOff,
            CreateLibrary = w =>
            {
                if (forcedOff || !IsSettingOn(preferences))
                {
                    CommonLogger.Log("Demo ad network off: no adverts, no videos");
                    return null;
                }

                CommonLogger.Log("Demo ad network on");
                return new DemoAdNetwork(w, log);
            },
        };
    }
}
