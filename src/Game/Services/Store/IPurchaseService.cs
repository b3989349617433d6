namespace VeltraneLab;

/// <summary>
/// The platform's in-app purchase service, as the store uses it. Every callback of the listener
/// arrives on the main thread.
/// </summary>
public interface IPurchaseService
{
    /// <summary>Registers the products and starts the service; the listener hears when it is ready.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener);

    /// <summary>The service's record of the product, or none.</summary>
    StoreProduct? FindProduct(string id);

    /// <summary>Starts a purchase; the result reaches the listener later.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>The game has granted the purchase: it is consumed or acknowledged, nothing stays pending.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>Asks the service to deliver the player's earlier purchases again (Apple platforms only).</summary>
    void RestoreTransactions();

    /// <summary>Whether the service can restore transactions on this platform.</summary>
    bool CanRestoreTransactions { get; }
}
