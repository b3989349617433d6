namespace VeltraneLab;

/// <summary>The analytics events the game controller reports.</summary>
public interface IGameAnalytics
{
    /// <summary>A level started without a save.</summary>
    void OnLevelStarted(Level level);

    void OnProductPurchased(IPurchasedProduct product, object? storeProduct);
}
