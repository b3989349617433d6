namespace VeltraneLab;

/// <summary>The impulsive offer of the day and the restoring of earlier purchases.</summary>
public sealed partial class IAPController
{
    /// <summary>
    /// The product to offer now: none below the offers' minimum level or when an offer was already
    /// shown today (local calendar date); else the available offer product with the lowest
    /// priority, the earliest in the catalogue on a tie.
    /// </summary>
    public IAPProduct? GetAvailableImpulsiveProduct()
    {
        if (!_partners.Wallet.HasReachedCommonLevel(_androidIAPSettings.ImpulsivePopupsMinLevel))
            return null;
        if (_repository.GetLastShownImpulsiveAt() is { } lastShown && lastShown.Date == WallClock.Today(WallClock.Of(this)))
            return null;
        IAPProduct? best = null;
        foreach (var product in IAPProducts)
        {
            if (product.Info.UsedInImpulsivePopup && product.IsAvailable && (best == null || product.Info.ShowPriority < best.Info.ShowPriority))
                best = product;
        }

        return best;
    }

    object? IImpulsiveOffers.GetAvailableImpulsiveProduct() => GetAvailableImpulsiveProduct();

    /// <summary>Stores now (local time) as the day's offer and commits it, so a restart the same day offers nothing.</summary>
    public void MarkImpulsivePopupAsShownForToday()
    {
        _repository.SetLastShownImpulsiveAt(WallClock.Now(WallClock.Of(this)));
        _repository.CommitChanges();
    }

    /// <summary>
    /// Asks the service for the player's earlier purchases (Apple platforms); they arrive as
    /// completed purchases, and those already granted grant nothing.
    /// </summary>
    public void RestorePurchases()
    {
        CommonLogger.Log("Trying to restore purchases");
        if (!IsInitialized)
        {
            CommonLogger.LogWarn("Could not restore purchases: the purchase service is not initialized");
            return;
        }

        if (_service.CanRestoreTransactions)
            _service.RestoreTransactions();
    }
}
