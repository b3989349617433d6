using System.Globalization;
using System.Text.Json;
using Engine;
using VeltraneLab;

namespace Veltrane;

/// <summary>
/// The analytics glue, one per process on the node "VeltraneManager" (which survives scene
/// changes): counts the process starts in "veltranedata", sends the start-of-run events
/// ("played_3_sessions" … "played_6_sessions", "D3" once after more than three days, the "Menu"
/// screen view), owns the web tracker, and hears the library's "ShowGDPRConsent".
/// </summary>
public sealed class Analytics : Component, IMessageReceiver
{
    public const string NodeName = "VeltraneManager";

    public const string ThreeDaysKey = "D3";

    private static Analytics? _instance;
    private readonly MakerServices _services;
    private WebTracker? _webTracker;

    public Analytics(MakerServices services) => _services = services;

    /// <summary>The live component, or none.</summary>
    public static Analytics? instance => _instance is { } a && a.World != null && !a.Node.IsDestroyed && a.World == Engine.World.Current ? a : null;

    public UserData userData { get; private set; } = new();

    /// <summary>The tracker, created and set up on first use.</summary>
    public WebTracker WebTracker => _webTracker ??= CreateTracker();

    public bool ReceiveMessage(string method, string data)
    {
        if (method != "ShowGDPRConsent")
            return false;
        ShowGDPRConsent(data);
        return true;
    }

    /// <summary>Opens the consent dialog unless consent is stored (or the dialog is already up).</summary>
    public void ShowGDPRConsent(string data)
    {
        if (_services.Preferences.HasKey(GDPRManager.ConsentKey) || GDPRManager.Live != null || World is not { } world)
            return;
        VeltraneManager.PersistentNode(world, GDPRManager.NodeName).AddComponent(new GDPRManager(_services));
    }

    protected override void Awake()
    {
        if (instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        Node.Name = NodeName;
        _instance = this;
        CountSession();
    }

    protected override void Start()
    {
        var count = userData.sessionCount;
        if (count is >= 3 and <= 6)
            VeltraneManager.LogFirebaseEvent(string.Create(CultureInfo.InvariantCulture, $"played_{count}_sessions"));

        var prefs = _services.Preferences;
        if (!prefs.HasKey(ThreeDaysKey) && userData.InstallDateUtc is { } installed && World is { } world
            && (world.Time.GetUtcNow().UtcDateTime - installed).TotalDays > 3)
        {
            prefs.SetInt(ThreeDaysKey, 1);
            VeltraneManager.LogFirebaseEvent(ThreeDaysKey);
        }

        VeltraneManager.GA("Menu", string.Empty, string.Empty, 0);
    }

    private void CountSession()
    {
        var prefs = _services.Preferences;
        UserData? data = null;
        if (prefs.HasKey(UserData.PreferencesKey))
        {
            try
            {
                data = UserData.FromJson(prefs.GetString(UserData.PreferencesKey));
                data.sessionCount += 1;
            }
            catch (JsonException e)
            {
                // A broken record must not stop the game: the count starts again.
                CommonLogger.LogWarn($"Could not read {UserData.PreferencesKey}: {e.Message} (a fresh record is written)");
                data = null;
            }
        }

        data ??= new UserData
        {
            installDate = (World?.Time ?? TimeProvider.System).GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            sessionCount = 1,
        };
        userData = data;
        prefs.SetString(UserData.PreferencesKey, data.ToJson());
    }

    private WebTracker CreateTracker()
    {
        var holder = Node.AddChild("WebTracker");
        holder.SetActive(false);
        var app = World?.App;
        var tracker = holder.AddComponent(new WebTracker(_services.AnalyticsLog)
        {
            AppVersion = app?.Version ?? string.Empty,
            BundleIdentifier = app?.Identifier ?? string.Empty,
            ProductName = app?.ProductName ?? string.Empty,
            AnonymizeIP = true,
            LogLevel = "Warning",
            DispatchPeriodSeconds = 5,
            SampleFrequencyPercent = 100,
            SessionTimeoutSeconds = 1800,
            EnableAdId = true,
            AndroidTrackingCode = Settings.androidTrackingCode,
        });
        holder.SetActive(true);
        return tracker;
    }
}
