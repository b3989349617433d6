namespace VeltraneLab;

/// <summary>The in-app store's single purchase event.</summary>
public interface IPurchaseEvents
{
    /// <summary>A product was bought: the product and the purchase service's record (none when paid in coins).</summary>
    event Action<IPurchasedProduct, object?>? ProductPurchased;
}
