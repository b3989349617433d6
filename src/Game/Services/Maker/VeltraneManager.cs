using System.Globalization;
using System.Text.Json;
using Engine;
using VeltraneLab;

/// <summary>
/// The static bridge to the maker's library ("quillmere.veltrane.android.VeltraneManager"):
/// adverts, rewarded videos, the revenue report and marketing events go out through it, and the
/// analytics forwarders reach the SDK and the tracker. Answers come back as messages to the nodes
/// "AdManager" (<see cref="Veltrane.AdManager"/>) and "VeltraneManager" (<see cref="Veltrane.Analytics"/>).
/// </summary>
public static class VeltraneManager
{
    /// <summary>The library's class name.</summary>
    public const string LibraryClassName = "quillmere.veltrane.android.VeltraneManager";

    /// <summary>
    /// How long a rewarded video may run without reporting back before it counts as closed, in
    /// seconds; without it a silent library would block the watch-ad popup for good.
    /// </summary>
    public const float RewardedTimeoutSeconds = 180f;

    private static OnRewardedCompleted? onRewardedCompleted;
    private static OnRewardedReady? onRewardedReady;
    private static World? initializedWorld;
    private static IMakerLibrary? veltraneManager;
    private static AnalyticsSdk? analyticsSdk;

    /// <summary>The outcome of a rewarded video: true when the player earned the reward.</summary>
    public delegate void OnRewardedCompleted(bool success);

    /// <summary>A rewarded video became ready.</summary>
    public delegate void OnRewardedReady();

    /// <summary>What <see cref="Initialize"/> starts with; set by the host before the game starts.</summary>
    public static MakerServices? Services { get; set; }

    /// <summary>Whether <see cref="Initialize"/> has run in the current world.</summary>
    public static bool IsInitialized => initializedWorld != null && initializedWorld == World.Current;

    /// <summary>The library object, or none (no library on this platform, or not started).</summary>
    public static IMakerLibrary? Library => IsInitialized ? veltraneManager : null;

    /// <summary>The analytics SDK stand-in, once started.</summary>
    internal static AnalyticsSdk? Sdk => IsInitialized ? analyticsSdk : null;

    /// <summary>
    /// Starts the bridge once per world: the analytics node "VeltraneManager", the library object,
    /// the "AdManager" node and the analytics SDK. A new world (a new game) starts afresh.
    /// </summary>
    public static void Initialize()
    {
        if (IsInitialized)
            return;
        if (World.Current is not { } world)
        {
            CommonLogger.LogError("Could not start the maker's library: no world is running");
            return;
        }

        if (Services is not { } services)
        {
            CommonLogger.LogError("Could not start the maker's library: no services were given");
            return;
        }

        initializedWorld = world;
        onRewardedCompleted = null;
        onRewardedReady = null;
        veltraneManager = null;
        analyticsSdk = null;

        PersistentNode(world, "Analytics").AddComponent(new Veltrane.Analytics(services));
        try
        {
            veltraneManager = services.CreateLibrary(world);
        }
        catch (Exception e)
        {
            CommonLogger.LogError("Could not create the maker's library: " + e.Message);
        }

        PersistentNode(world, "Ads").AddComponent(new Veltrane.AdManager());
        InitializeAnalyticsSdk(world, services);
    }

    /// <summary>
    /// Makes the library object again (after its switch changed): an old one is removed, loaded
    /// videos are forgotten and a video still playing counts as closed.
    /// </summary>
    public static void RestartLibrary()
    {
        if (!IsInitialized || Services is not { } services || World.Current is not { } world)
            return;
        if (veltraneManager is IDisposable disposable)
            disposable.Dispose();
        veltraneManager = null;
        if (Veltrane.AdManager.Live is { } ads)
        {
            ads.rewardedLoaded1 = ads.rewardedLoaded2 = false;
            ads.OnRewardedClosed(string.Empty);
        }

        try
        {
            veltraneManager = services.CreateLibrary(world);
        }
        catch (Exception e)
        {
            CommonLogger.LogError("Could not create the maker's library: " + e.Message);
        }

        OnRewardedLoaded();
    }

    /// <summary>Puts <paramref name="library"/> behind the bridge in place of the one it has (tests, tools).</summary>
    internal static void RestartLibraryWith(IMakerLibrary library)
    {
        if (!IsInitialized)
            return;
        if (veltraneManager is IDisposable disposable)
            disposable.Dispose();
        veltraneManager = library;
    }

    /// <summary>Starts the analytics SDK stand-in: its settings' build list becomes the application's version.</summary>
    public static void InitializeAnalyticsSdk(World world, MakerServices services)
    {
        var settings = new AnalyticsSdkSettings();
        for (var i = 0; i < settings.Build.Count; i++)
            settings.Build[i] = world.App.Version;
        analyticsSdk = PersistentNode(world, "GameAnalytics").AddComponent(new AnalyticsSdk(services.AnalyticsLog, settings));
        analyticsSdk.Initialize();
    }

    public static void ShowInterstitial() => Call("ShowInterstitial");

    /// <summary>
    /// Plays a rewarded video; <paramref name="callback"/> hears once whether it paid. A callback
    /// still waiting from an earlier video is told of a failure first instead of being dropped.
    /// </summary>
    public static void PlayRewarded(OnRewardedCompleted callback)
    {
        if (onRewardedCompleted is { } pending)
        {
            onRewardedCompleted = null;
            pending(false);
        }

        onRewardedCompleted = callback;
        Veltrane.AdManager.Live?.StartPlaying();
        Call("ShowRewarded");
    }

    public static void ShowBanner() => Call("ShowBanner");

    public static void HideBanner() => Call("HideBanner");

    public static void LogFirebaseEvent(string eventName) => Call("LogFirebaseEvent", eventName);

    public static void SetFirebaseUserProperty(string property, string value) => Call("SetFirebaseUserProperty", property, value);

    /// <summary>Forwards a deferred deep link's data to the library unchanged.</summary>
    public static void FBDeepLinkCallback(string data) => Call("FBDeferredAppLink", data);

    /// <summary>The revenue report of a real-money purchase.</summary>
    public static void IAP(int microAmount, string currency, string transactionId) => Call("IAP", microAmount, currency, transactionId);

    /// <summary>Whether a rewarded video is loaded (false without an <see cref="Veltrane.AdManager"/>).</summary>
    public static bool RewardedAvailable() => Veltrane.AdManager.Live is { } ads && (ads.rewardedLoaded1 || ads.rewardedLoaded2);

    public static bool RewardedPlaying() => Veltrane.AdManager.Live is { rewardedPlaying: true };

    /// <summary>Screen height × 200 ÷ 1920, in pixels.</summary>
    public static float GetBannerHeight() => BannerRule.Height(World.Current?.ScreenSize.Y ?? 0f);

    /// <summary>Reports the outcome of the video being played to its callback, once.</summary>
    public static void OnRewardedFinished(bool success)
    {
        var callback = onRewardedCompleted;
        onRewardedCompleted = null;
        callback?.Invoke(success);
    }

    /// <summary>Tells the owner of the ready callback that a video is ready.</summary>
    public static void OnRewardedLoaded() => onRewardedReady?.Invoke();

    /// <summary>Who hears <see cref="OnRewardedLoaded"/>: one slot, the last to set it owns it.</summary>
    public static void SetRewardedReady(OnRewardedReady? ready) => onRewardedReady = ready;

    public static void RegisterFCM()
    {
    }

    /// <summary>A tracker screen view of <paramref name="page"/> when <paramref name="category"/> is empty, else a tracker event.</summary>
    public static void GA(string page, string category, string action, long amount)
    {
        if (Veltrane.Analytics.instance is not { } analytics)
            return;
        var tracker = analytics.WebTracker;
        if (string.IsNullOrEmpty(category))
            tracker.LogScreen(page);
        else
            tracker.LogEvent(page, category, action, amount);
    }

    /// <summary>An SDK progression event sent two seconds later (the game itself sends none).</summary>
    public static void ProgressionEvent(ProgressionStatus status, string p1, string p2, string p3, int score)
    {
        if (Veltrane.Analytics.instance is not { } analytics || Sdk is not { } sdk)
            return;
        analytics.StartSequence(SendLater(sdk, status, p1, p2, p3, score));
    }

    /// <summary>
    /// An SDK design event; then, for a common level's "puzzle_end" event, the tracker's
    /// "Level_NNNN" screen view and, every 50 levels, the library's "L50s".
    /// </summary>
    public static void DesignEvent(string eventName, float value)
    {
        if (Veltrane.Analytics.instance != null)
            Sdk?.NewDesignEvent(eventName, value);

        var parts = eventName.Split(':');
        if (parts.Length < 5 || !parts[0].Contains("puzzle_end", StringComparison.Ordinal) || parts[2] != "quest")
            return;
        // The level part is "level" and the number; a shorter part carries no number.
        if (parts[4].Length < 5)
            return;
        var number = parts[4][5..];
        if (!int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            return;
        GA("Level_" + number, string.Empty, string.Empty, 0);
        if (n % 50 == 0)
            LogFirebaseEvent("L50s");
    }

    /// <summary>An SDK business event for the Google Play store, with the receipt's signed data.</summary>
    public static void BusinessEvent(string currency, int cents, string productId, string cartType, string receipt)
    {
        if (Veltrane.Analytics.instance == null || Sdk is not { } sdk)
            return;
        var parsed = ParseOrNew<Receipt>(receipt, "receipt");
        var payload = ParseOrNew<PayloadAndroid>(parsed.Payload, "receipt payload");
        sdk.NewBusinessEventGooglePlay(currency, cents, "consumable", productId, cartType, payload.json, payload.signature);
    }

    internal static T ParseOrNew<T>(string? text, string what)
        where T : new()
    {
        if (string.IsNullOrEmpty(text))
            return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(text, ReceiptJson.Options) ?? new T();
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // ArgumentException: text holding a lone surrogate, which JSON cannot carry.
            CommonLogger.LogWarn($"Could not parse the {what}: {e.Message}");
            return new T();
        }
    }

    private static System.Collections.IEnumerator SendLater(AnalyticsSdk sdk, ProgressionStatus status, string p1, string p2, string p3, int score)
    {
        yield return Wait.Seconds(2f);
        sdk.NewProgressionEvent(status, p1, p2, p3, score);
    }

    private static void Call(string methodName, params object[] args)
    {
        if (Library is not { } library)
            return;
        try
        {
            library.Call(methodName, args);
        }
        catch (Exception e)
        {
            CommonLogger.LogError($"Could not call {methodName} on the maker's library: {e.Message}");
        }
    }

    /// <summary>A node at the top of the world's scenes that survives scene changes.</summary>
    internal static Node PersistentNode(World world, string name)
    {
        var scene = world.Scenes.Active ?? world.Scenes.CreateScene("Services");
        var node = scene.Add(name);
        world.Scenes.DontDestroyOnLoad(node);
        return node;
    }
}
