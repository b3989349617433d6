namespace VeltraneLab;

/// <summary>No advert library: nothing starts, no interstitial is shown.</summary>
public sealed class NullAds : IAdsBridge, INullPartner
{
    public static readonly NullAds Instance = new();

    private NullAds()
    {
    }

    public void Initialize()
    {
    }

    public void ShowInterstitial()
    {
    }
}
