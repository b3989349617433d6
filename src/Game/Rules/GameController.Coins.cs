using Engine;

namespace VeltraneLab;

/// <summary>Coins from coin tiles, videos and purchases.</summary>
public sealed partial class GameController
{
    private const float CoinFlightDelayBetweenCoins = 0.1f;
    private const float CoinFlightTime = 0.5f;

    /// <summary>Pays one coin per collected coin tile and flies the coins from the tiles to the balance.</summary>
    /// <param name="coinsToAward">The nodes of the board's coin tiles just collected.</param>
    public void AwardCoins(IReadOnlyList<Node>? coinsToAward)
    {
        var progress = CurrentLevel?.Progress;
        if (coinsToAward == null || coinsToAward.Count == 0 || progress == null)
            return;
        var amount = coinsToAward.Count;
        GameSave.AddCoins(amount, notify: false);
        progress.CollectedCoins += amount;
        _partners.Feedback.AnimateCoins(amount, coinsToAward, null, 0f, CoinFlightDelayBetweenCoins, CoinFlightTime);
    }

    /// <summary>Pays the reward of a rewarded video watched for coins.</summary>
    public void OnVideoWatched() => GameSave.AddCoins(GameSettings.WatchVideoReward, notify: false);

    /// <summary>
    /// Grants a bought product (coins and hints), counts it, and commits the global save at once,
    /// so a purchase is never lost to a crash.
    /// </summary>
    public void OnProductPurchased(IPurchasedProduct iapProduct, object? product)
    {
        var reward = iapProduct.Reward;
        GameSave.AddCoins(reward.Coins, notify: true);
        GameSave.SingleHints += reward.SingleHints;
        GameSave.MultiHints += reward.MultiHints;
        GameSave.TargetHints += reward.TargetHints;
        Statistics.SingleHintsCollected += reward.SingleHints;
        Statistics.MultiHintsCollected += reward.MultiHints;
        Statistics.TargetHintsCollected += reward.TargetHints;
        iapProduct.BoughtTimes++;
        _gameRepository.SetGameSave(GameSave);
        _gameRepository.CommitChanges();
        _partners.GameScreen.UpdateHints();
        _partners.Popups.Show(PopupNames.ThanksForPurchase, null, null, animate: true);
        _partners.Analytics.OnProductPurchased(iapProduct, product);
    }
}
