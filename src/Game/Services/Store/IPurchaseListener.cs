namespace VeltraneLab;

/// <summary>What the purchase service reports back.</summary>
public interface IPurchaseListener
{
    /// <summary>The service is ready; its products with their localized prices.</summary>
    void OnInitialized(IReadOnlyList<StoreProduct> products);

    void OnInitializeFailed(string reason, string? message);

    /// <summary>A purchase went through; the answer tells the service whether it is complete.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
