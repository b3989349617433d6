using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The maker's library on the desktop: a demo ad network of our own behind the library's method
/// names. It reports a rewarded video loaded <see cref="FirstVideoDelay"/> seconds after start and
/// <see cref="ReloadDelay"/> seconds after each use; a video or an interstitial plays as the
/// full-window "Demo advert" overlay with a countdown and a skip button (skipping sends
/// "OnRewardedClosed", watching to the end "OnRewardedCompleted" then "OnRewardedClosed");
/// interstitials come at most once per <see cref="InterstitialGap"/> seconds and never in the first
/// one; a banner strip shows while a screen asks for it; consent is requested at start. Every call
/// is written as a "library" line of the analytics log.
/// </summary>
public sealed class DemoAdNetwork : IMakerLibrary, IDisposable
{
    public const float FirstVideoDelay = 3f;
    public const float ReloadDelay = 4f;
    public const float VideoSeconds = 5f;
    public const float InterstitialSeconds = 3f;
    public const float InterstitialGap = 180f;

    private readonly World _world;
    private readonly AnalyticsLog _log;
    private float _time;
    private float? _nextLoadAt = FirstVideoDelay;
    private float? _lastInterstitialAt;
    private bool _raiseReady;

    public DemoAdNetwork(World world, AnalyticsLog log)
    {
        _world = world;
        _log = log;
        Overlay = VeltraneManager.PersistentNode(world, "DemoAdNetwork").AddComponent(new DemoAdOverlay(this));
        DemoAdOverlayBuilder.Build(Overlay);
        _log.Write("library", "start", VeltraneManager.LibraryClassName);
        world.Messages.Send(Veltrane.Analytics.NodeName, "ShowGDPRConsent", string.Empty);
    }

    /// <summary>Rewarded videos loaded and not yet shown.</summary>
    public int LoadedVideos { get; private set; }

    /// <summary>What plays now, or none.</summary>
    public DemoAdKind? Playing { get; private set; }

    /// <summary>Seconds left of what plays now.</summary>
    public float SecondsLeft { get; private set; }

    public bool BannerShown { get; private set; }

    public DemoAdOverlay Overlay { get; }

    public void Call(string methodName, params object[] args)
    {
        _log.Write("library", "call", methodName, args.Select((a, i) => ("arg" + i.ToString(CultureInfo.InvariantCulture), (object?)a)).ToArray());
        switch (methodName)
        {
            case "ShowRewarded":
                ShowRewarded();
                break;
            case "ShowInterstitial":
                ShowInterstitial();
                break;
            case "ShowBanner":
                BannerShown = true;
                break;
            case "HideBanner":
                BannerShown = false;
                break;
        }
    }

    /// <summary>Removes the overlay (the network was switched off); a video playing ends unpaid.</summary>
    public void Dispose()
    {
        Playing = null;
        BannerShown = false;
        if (!Overlay.Node.IsDestroyed)
            Overlay.Node.Destroy();
    }

    /// <summary>The player pressed Skip: a video pays nothing.</summary>
    public void Skip()
    {
        if (Playing is not { } kind)
            return;
        Finish(kind, completed: false);
    }

    /// <summary>Advances the network's clock (the overlay calls this each frame).</summary>
    internal void Tick(float deltaTime)
    {
        _time += deltaTime;
        if (_raiseReady)
        {
            // The load message was delivered at the start of this frame; now the button may look.
            _raiseReady = false;
            VeltraneManager.OnRewardedLoaded();
        }

        if (_nextLoadAt is { } at && _time >= at)
        {
            _nextLoadAt = null;
            LoadedVideos = Math.Min(2, LoadedVideos + 1);
            _log.Write("library", "loaded", "rewarded");
            _world.Messages.Send(Veltrane.AdManager.NodeName, "OnRewardedLoaded", string.Empty);
            _raiseReady = true;
        }

        if (Playing is not { } kind)
            return;
        SecondsLeft = Math.Max(0f, SecondsLeft - deltaTime);
        if (SecondsLeft <= 0f)
            Finish(kind, completed: true);
    }

    private void ShowRewarded()
    {
        if (Playing != null || LoadedVideos == 0)
        {
            // Nothing to show: the video closes at once, unpaid.
            _world.Messages.Send(Veltrane.AdManager.NodeName, "OnRewardedClosed", "no fill");
            return;
        }

        LoadedVideos--;
        Start(DemoAdKind.RewardedVideo, VideoSeconds);
    }

    private void ShowInterstitial()
    {
        if (Playing != null || _time < InterstitialGap || (_lastInterstitialAt is { } last && _time - last < InterstitialGap))
            return;
        _lastInterstitialAt = _time;
        Start(DemoAdKind.Interstitial, InterstitialSeconds);
    }

    private void Start(DemoAdKind kind, float seconds)
    {
        Playing = kind;
        SecondsLeft = seconds;
        _log.Write("library", "show", kind.ToString());
        Overlay.Show(kind);
    }

    private void Finish(DemoAdKind kind, bool completed)
    {
        Playing = null;
        SecondsLeft = 0f;
        Overlay.Hide();
        _log.Write("library", completed ? "completed" : "skipped", kind.ToString());
        if (kind != DemoAdKind.RewardedVideo)
            return;
        if (completed)
            _world.Messages.Send(Veltrane.AdManager.NodeName, "OnRewardedCompleted", string.Empty);
        _world.Messages.Send(Veltrane.AdManager.NodeName, "OnRewardedClosed", string.Empty);
        _nextLoadAt ??= _time + ReloadDelay;
    }
}

/// <summary>What the demo network plays.</summary>
public enum DemoAdKind
{
    RewardedVideo,
    Interstitial,
}
