namespace VeltraneLab;

/// <summary>A store product as the game controller grants it.</summary>
public interface IPurchasedProduct
{
    PurchaseReward Reward { get; }

    /// <summary>How many times the player bought it.</summary>
    int BoughtTimes { get; set; }
}
