using Engine;

namespace VeltraneLab;

/// <summary>The analytics SDK's settings content: the game's key and the build list reported with each event.</summary>
public sealed class AnalyticsSdkSettings
{
    /// <summary>The game's key at the analysis service; empty on the desktop, where nothing is sent anywhere.</summary>
    public string GameKey { get; set; } = string.Empty;

    public List<string> Build { get; set; } = ["0"];
}

/// <summary>
/// The desktop stand-in of the analytics SDK: design, business and progression events become
/// "sdk" lines of the analytics log. The log is flushed when the game pauses or quits.
/// </summary>
public sealed class AnalyticsSdk : Component
{
    private readonly AnalyticsLog _log;

    public AnalyticsSdk(AnalyticsLog log, AnalyticsSdkSettings settings)
    {
        _log = log;
        Settings = settings;
    }

    public AnalyticsSdkSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        // The key is a secret of the analysis service: only whether one is set is logged.
        _log.Write("sdk", "initialize", "GameAnalytics", ("build", Settings.Build), ("hasGameKey", Settings.GameKey.Length > 0));
    }

    public void NewDesignEvent(string eventName, float value) =>
        _log.Write("sdk", "design", eventName, ("value", value));

    public void NewBusinessEventGooglePlay(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature) =>
        _log.Write("sdk", "business", itemId, ("store", "google_play"), ("currency", currency), ("amount", amount), ("itemType", itemType), ("cartType", cartType), ("receipt", receipt), ("signature", signature));

    public void NewProgressionEvent(ProgressionStatus status, string p1, string p2, string p3, int score) =>
        _log.Write("sdk", "progression", p1, ("status", status.ToString()), ("progression2", p2), ("progression3", p3), ("score", score));

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            _log.Flush();
    }

    protected override void OnApplicationQuit() => _log.Flush();

    protected override void OnDestroy() => _log.Flush();
}
