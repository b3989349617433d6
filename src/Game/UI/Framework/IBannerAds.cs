namespace VeltraneLab;

/// <summary>The banner advert as the screens use it: shown or hidden at each screen show, and its height.</summary>
public interface IBannerAds
{
    void ShowBanner();

    void HideBanner();

    /// <summary>The banner's height in pixels of a screen <paramref name="screenHeight"/> pixels high.</summary>
    float GetBannerHeight(float screenHeight);
}
