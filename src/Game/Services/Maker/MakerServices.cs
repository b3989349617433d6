using System.Globalization;
using Engine;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// What the bridge to the maker's library is started with: the preferences it writes directly, the
/// analytics log of the SDK and tracker stand-ins, how the library object is made (none: the
/// platform has no library), the consent dialog's two addresses and the device's language.
/// </summary>
public sealed class MakerServices
{
    public MakerServices(IPreferences preferences, AnalyticsLog analyticsLog)
    {
        Preferences = preferences;
        AnalyticsLog = analyticsLog;
    }

    public IPreferences Preferences { get; }

    public AnalyticsLog AnalyticsLog { get; }

    /// <summary>Makes the library object for a world; returning none means no library (no adverts, no videos, no consent request).</summary>
    public Func<World, IMakerLibrary?> CreateLibrary { get; set; } = static _ => null;

    /// <summary>Whether the player may switch the demo ad network on and off (it is not forced off for this run).</summary>
    public bool NetworkSwitchable { get; set; }

    public string TermsOfServiceUrl { get; set; } = string.Empty;

    public string PrivacyPolicyUrl { get; set; } = string.Empty;

    /// <summary>The operating system's culture name (e.g. "de-DE"), which picks the consent dialog's language.</summary>
    public Func<string> DeviceCulture { get; set; } = static () => CultureInfo.CurrentUICulture.Name;
}
