namespace VeltraneLab;

/// <summary>Plays rewarded videos: whether one is ready, and playing one with its outcome reported once.</summary>
public interface IRewardedVideoPlayer : IRewardedVideos
{
    /// <summary>Whether a video started and has not reported back yet.</summary>
    bool RewardedPlaying();

    /// <summary>Plays a video; <paramref name="finished"/> hears once whether the player earned the reward.</summary>
    void PlayRewarded(Action<bool> finished);
}

/// <summary>
/// The game's partners for adverts, rewarded videos, the banner and the purchase revenue report, all through the static
/// <see cref="VeltraneManager"/> bridge started with <paramref name="services"/>.
/// </summary>
public sealed class MakerAdsBridge(MakerServices services) : IAdsBridge, IRewardedVideoPlayer, IBannerAds, IPurchaseRevenue
{
    public MakerServices Services { get; } = services;

    public void Initialize()
    {
        // The consent dialog's addresses are configuration of the tuning record.
        if (Singletons.TryGet<GameController>() is { } game)
        {
            Services.TermsOfServiceUrl = game.GameSettings.TermsOfServiceUrl;
            Services.PrivacyPolicyUrl = game.GameSettings.PrivacyPolicyUrl;
        }

        VeltraneManager.Services = Services;
        VeltraneManager.Initialize();
    }

    public void ShowInterstitial() => VeltraneManager.ShowInterstitial();

    public bool RewardedAvailable() => VeltraneManager.RewardedAvailable();

    public bool RewardedPlaying() => VeltraneManager.RewardedPlaying();

    public void PlayRewarded(Action<bool> finished) => VeltraneManager.PlayRewarded(success => finished(success));

    public void ShowBanner() => VeltraneManager.ShowBanner();

    public void HideBanner() => VeltraneManager.HideBanner();

    public float GetBannerHeight(float screenHeight) => BannerRule.Height(screenHeight);

    /// <summary>The revenue report of a real-money purchase, to the library.</summary>
    public void IAP(int microAmount, string currency, string transactionId) => VeltraneManager.IAP(microAmount, currency, transactionId);
}
