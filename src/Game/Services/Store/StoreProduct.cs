namespace VeltraneLab;

/// <summary>The purchase service's record of one product, and of its purchase once one went through.</summary>
public sealed class StoreProduct : IStorePurchaseRecord
{
    public StoreProduct(string definitionId, string localizedPriceString, bool availableToPurchase)
    {
        DefinitionId = definitionId;
        LocalizedPriceString = localizedPriceString;
        AvailableToPurchase = availableToPurchase;
    }

    /// <summary>The product id it was registered with.</summary>
    public string DefinitionId { get; }

    public string LocalizedPriceString { get; }

    public bool AvailableToPurchase { get; }

    /// <summary>The localized price and its currency, as the service reports them; none when it gave none.</summary>
    public StorePriceMetadata? Metadata { get; init; }

    /// <summary>The purchase's receipt text (JSON), or none before a purchase.</summary>
    public string? Receipt { get; init; }

    /// <summary>The purchase's transaction id, or none before a purchase.</summary>
    public string? TransactionId { get; init; }
}
