using Engine;

namespace Veltrane;

/// <summary>
/// The game's view of the rewarded videos: two slots counting loaded videos and whether one is
/// playing. One per process, on the node "AdManager", which survives scene changes and hears the
/// library's "OnRewardedLoaded", "OnRewardedClosed" and "OnRewardedCompleted". A video that never
/// reports back counts as closed after <see cref="VeltraneManager.RewardedTimeoutSeconds"/>.
/// </summary>
public sealed class AdManager : Component, IMessageReceiver
{
    public const string NodeName = "AdManager";

    public bool rewardedLoaded1;
    public bool rewardedLoaded2;
    public bool rewardedPlaying;

    private static AdManager? _instance;
    private float _playingFor;

    /// <summary>The live manager, or none.</summary>
    public static AdManager? instance => Live;

    internal static AdManager? Live => _instance is { } a && a.NodeOrNullAlive ? a : null;

    private bool NodeOrNullAlive => World != null && !Node.IsDestroyed && World == Engine.World.Current;

    public bool ReceiveMessage(string method, string data)
    {
        switch (method)
        {
            case "OnRewardedLoaded":
                OnRewardedLoaded(data);
                return true;
            case "OnRewardedClosed":
                OnRewardedClosed(data);
                return true;
            case "OnRewardedCompleted":
                OnRewardedCompleted(data);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A video finished loading: the first free slot is filled.</summary>
    public void OnRewardedLoaded(string data)
    {
        if (!rewardedLoaded1)
            rewardedLoaded1 = true;
        else
            rewardedLoaded2 = true;
    }

    /// <summary>The video closed before its end: no reward.</summary>
    public void OnRewardedClosed(string data)
    {
        if (!rewardedPlaying)
            return;
        rewardedPlaying = false;
        VeltraneManager.OnRewardedFinished(false);
    }

    /// <summary>The video ran to its end: the reward is earned.</summary>
    public void OnRewardedCompleted(string data)
    {
        if (!rewardedPlaying)
            return;
        rewardedPlaying = false;
        VeltraneManager.OnRewardedFinished(true);
    }

    /// <summary>A video starts: one loaded video is used up.</summary>
    internal void StartPlaying()
    {
        rewardedPlaying = true;
        _playingFor = 0f;
        if (rewardedLoaded1)
            rewardedLoaded1 = false;
        else
            rewardedLoaded2 = false;
    }

    protected override void Awake()
    {
        if (Live is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.Name = NodeName;
    }

    protected override void Update()
    {
        if (!rewardedPlaying || World is not { } world)
            return;
        _playingFor += world.Clock.UnscaledDeltaTime;
        if (_playingFor < VeltraneManager.RewardedTimeoutSeconds)
            return;
        VeltraneLab.CommonLogger.LogWarn("Could not hear back from the rewarded video: counted as closed");
        OnRewardedClosed(string.Empty);
    }
}
