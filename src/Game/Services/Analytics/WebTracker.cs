using Engine;

namespace VeltraneLab;

/// <summary>
/// The desktop stand-in of the web-analytics tracker: screen views and events become "tracker"
/// lines of the analytics log. Its settings are set before its node is activated, as the tracker
/// expects.
/// </summary>
public sealed class WebTracker : Component
{
    private readonly AnalyticsLog _log;

    public WebTracker(AnalyticsLog log) => _log = log;

    public string AppVersion { get; set; } = string.Empty;

    public string BundleIdentifier { get; set; } = string.Empty;

    public string ProductName { get; set; } = string.Empty;

    public bool AnonymizeIP { get; set; }

    public string LogLevel { get; set; } = "Warning";

    public int DispatchPeriodSeconds { get; set; }

    public int SampleFrequencyPercent { get; set; }

    public int SessionTimeoutSeconds { get; set; }

    public bool EnableAdId { get; set; }

    public string AndroidTrackingCode { get; set; } = string.Empty;

    public void LogScreen(string page) => _log.Write("tracker", "screen", page);

    public void LogEvent(string page, string category, string action, long amount) =>
        _log.Write("tracker", "event", page, ("category", category), ("action", action), ("amount", amount));

    protected override void Awake() =>
        _log.Write("tracker", "start", ProductName, ("version", AppVersion), ("identifier", BundleIdentifier), ("trackingId", AndroidTrackingCode),
            ("anonymizeIp", AnonymizeIP), ("dispatchPeriod", DispatchPeriodSeconds), ("sessionTimeout", SessionTimeoutSeconds));
}
