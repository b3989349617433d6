namespace VeltraneLab;

/// <summary>
/// The maker's advert and marketing library as the bridge reaches it: one object whose instance
/// methods are called by name ("ShowInterstitial", "ShowRewarded", "ShowBanner", "HideBanner",
/// "LogFirebaseEvent", "SetFirebaseUserProperty", "FBDeferredAppLink", "IAP"). It answers through
/// messages to the nodes "AdManager" and "VeltraneManager" (<see cref="Engine.MessageBus"/>).
/// </summary>
public interface IMakerLibrary
{
    /// <summary>Calls one of the library's methods; returns at once.</summary>
    void Call(string methodName, params object[] args);
}
