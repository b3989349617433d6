namespace VeltraneLab;

/// <summary>Reports nothing, on purpose: used while no revenue reporter is plugged in.</summary>
public sealed class NullPurchaseRevenue : IPurchaseRevenue
{
    public static readonly NullPurchaseRevenue Instance = new();

    public void IAP(int microAmount, string currency, string transactionId)
    {
    }
}
