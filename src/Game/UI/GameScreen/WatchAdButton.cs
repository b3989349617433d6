using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The watch-video button: shows the coins a rewarded video pays ("+50") and is dimmed while no
/// video is ready.
/// </summary>
public sealed class WatchAdButton : Component
{
    public AlphaGroup? CanvasGroup { get; set; }

    public Label? WatchAddRewardText { get; set; }

    /// <summary>Alpha of the button while no video is ready.</summary>
    public float UnavailableAlpha { get; set; } = 0.5f;

    /// <summary>Whether a rewarded video is ready; none means never.</summary>
    public IRewardedVideos? RewardedVideos { get; set; }

    public UIButton? Button { get; set; }

    /// <summary>Whether a rewarded video can be played now.</summary>
    public bool RewardedAvailable => RewardedVideos?.RewardedAvailable() == true;

    /// <summary>Full alpha while a video is ready, dimmed otherwise.</summary>
    public void UpdateRender()
    {
        if (CanvasGroup != null)
            CanvasGroup.Alpha = RewardedAvailable ? 1f : UnavailableAlpha;
    }

    /// <summary>The button owns the bridge's ready callback: a video that becomes ready lights it up.</summary>
    protected override void Start() => VeltraneManager.SetRewardedReady(UpdateRender);

    protected override void Awake()
    {
        var reward = Singletons.TryGet<GameController>()?.GameSettings.WatchVideoReward ?? 0;
        if (WatchAddRewardText != null)
            WatchAddRewardText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", reward);
    }
}
