namespace VeltraneLab;

/// <summary>The player's balance and progress, as the store needs them.</summary>
public interface IStoreWallet
{
    int Coins { get; }

    /// <summary>Takes coins from the save and tells the coin displays.</summary>
    void RemoveCoins(int amount);

    bool HasReachedCommonLevel(int globalNumber);
}
