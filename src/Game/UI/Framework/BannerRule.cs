namespace VeltraneLab;

/// <summary>
/// The banner of the desktop build: no advert is drawn, but it keeps the phone's size rule (200
/// pixels of a 1920-pixel-high screen) so screens with a banner keep their content clear of it.
/// </summary>
public sealed class BannerRule : IBannerAds
{
    /// <summary>Banner height on the reference screen height.</summary>
    public const float ReferenceHeight = 200f;

    /// <summary>The screen height the reference banner height belongs to.</summary>
    public const float ReferenceScreenHeight = 1920f;

    /// <summary>Whether the last screen shown asked for the banner.</summary>
    public bool IsShown { get; private set; }

    public void ShowBanner() => IsShown = true;

    public void HideBanner() => IsShown = false;

    public float GetBannerHeight(float screenHeight) => Height(screenHeight);

    /// <summary>Screen height × 200 ÷ 1920.</summary>
    public static float Height(float screenHeight) => screenHeight * ReferenceHeight / ReferenceScreenHeight;
}
