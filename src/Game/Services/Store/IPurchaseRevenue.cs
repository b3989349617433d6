namespace VeltraneLab;

/// <summary>Where the revenue of a real-money purchase is reported (the maker's library).</summary>
public interface IPurchaseRevenue
{
    /// <summary>One purchase: the price in millionths of the currency unit, its ISO code, the transaction.</summary>
    void IAP(int microAmount, string currency, string transactionId);
}
