namespace VeltraneLab;

/// <summary>The bridge to the maker's advert library, as the game controller uses it.</summary>
public interface IAdsBridge
{
    /// <summary>Starts the library; once per process.</summary>
    void Initialize();

    /// <summary>Asks for an interstitial; the bridge decides whether one is actually shown.</summary>
    void ShowInterstitial();
}
