namespace VeltraneLab;

/// <summary>What the purchase event reports of a store product: its id and whether it is paid in coins.</summary>
public interface IAnalyticsProduct
{
    string ProductId { get; }

    /// <summary>True for a product priced in coins, false for a real-money one.</summary>
    bool IsCoinPriced { get; }
}

/// <summary>The purchase service's record of a bought product, as the revenue report reads it.</summary>
public interface IStorePurchaseRecord
{
    /// <summary>The localized price and currency; none when the service gave no metadata.</summary>
    StorePriceMetadata? Metadata { get; }

    /// <summary>The receipt text (JSON with "Store", "TransactionID", "Payload").</summary>
    string? Receipt { get; }
}

/// <summary>A product's localized price as the purchase service reports it.</summary>
public sealed record StorePriceMetadata(decimal LocalizedPrice, string IsoCurrencyCode);
