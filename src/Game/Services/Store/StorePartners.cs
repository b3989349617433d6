namespace VeltraneLab;

/// <summary>What the store talks to besides the purchase service.</summary>
public sealed class StorePartners
{
    /// <summary>The player's coins and reached level.</summary>
    public required IStoreWallet Wallet { get; init; }

    /// <summary>Opens the message popups, and closes the impulsive offer when its purchase is cancelled.</summary>
    public required IPopupNavigator Popups { get; init; }

    /// <summary>Where real-money revenue is reported.</summary>
    public IPurchaseRevenue Revenue { get; init; } = NullPurchaseRevenue.Instance;
}
