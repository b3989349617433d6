/*
 * Carries a purchase from the request to its reward. BuyProduct checks the product, then either
 * settles a coin purchase on the spot or hands a real-money one to the service, which answers
 * later through ProcessPurchase or OnPurchaseFailed. Both paths grant through RaisePurchased,
 * while PurchaseInProgress bars new purchases until the service answers for that product.
 * OnInitialized must have run before real money can be spent, whereas coin purchases do not need
 * the service.
 */
namespace VeltraneLab;

/// <summary>Buying, and what the purchase service reports back.</summary>
public sealed partial class IAPController
{
    public const string NotEnoughCoinsTerm = "shop/notenoughcoinsforpackage";
    public const string PurchaseFailedTerm = "shop/purchasefailed";

    /// <summary>
    /// Time on the Now clock before which coin purchases are refused; negative infinity lets the
    /// first one through.
    /// </summary>
    private double _coinPurchaseSettlesAt = double.NegativeInfinity;

    /// <summary>
    /// Buys a product: a coin-priced one at once from the balance, a real-money one through the
    /// purchase service (the result arrives later). One purchase at a time; a product bought up to
    /// its limit or above the player's level is not sold.
    /// </summary>
    public void BuyProduct(IAPProduct? iapProduct)
    {
        if (iapProduct == null)
            return;
        var id = iapProduct.Info.Id;
        // Stands before the currency branch, so a pending real-money purchase holds back coin
        // purchases too.
        if (PurchaseInProgress != null)
        {
            CommonLogger.LogWarn("Could not buy product id " + id + ": the purchase of " + PurchaseInProgress + " is still under way");
            return;
        }

        if (!iapProduct.IsAvailable)
        {
            CommonLogger.LogWarn("Could not buy product id " + id + ": it is not available");
            return;
        }

        if (iapProduct.Info.UsingCoinsCurrency)
        {
            BuyWithCoins(iapProduct);
            return;
        }

        if (!IsInitialized)
        {
            CommonLogger.LogWarn("Could not buy product id " + id + ": the purchase service is not ready");
            ShowMessage(PurchaseFailedTerm);
            return;
        }

        var storeProduct = _service.FindProduct(id);
        if (storeProduct == null)
        {
            CommonLogger.LogError("BuyProduct: product with id " + id + " does not exist.");
            return;
        }

        if (!storeProduct.AvailableToPurchase)
        {
            CommonLogger.LogError("BuyProduct: product with id " + id + " is not available to purchase.");
            return;
        }

        // Set before the call, so that a service answering from inside InitiatePurchase finds the
        // id and clears it; set afterwards, it would stay and block later purchases.
        PurchaseInProgress = id;
        _service.InitiatePurchase(storeProduct);
    }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        // Comes first so that each outcome below, the pending one included, frees the store for
        // the next purchase.
        EndPurchase(product);
        var iapProduct = GetIAPProduct(product.DefinitionId);
        var transactionId = product.TransactionId;
        if (iapProduct == null)
        {
            CommonLogger.LogError("Could not grant a purchase of product id " + product.DefinitionId + ": it is not in the catalogue");
        }
        else if (transactionId != null && _repository.WasGranted(transactionId))
        {
            // A replayed, restored or redelivered transaction: the player already has its reward.
            CommonLogger.LogWarn("Purchase of product id " + iapProduct.Info.Id + " was already granted (transaction " + transactionId + "); nothing is granted again");
            return PurchaseProcessingResult.Complete;
        }
        else if (Granting == null)
        {
            // Kept by the service and delivered again (at the next start) rather than lost.
            CommonLogger.LogError("Could not grant product id " + iapProduct.Info.Id + ": nothing grants purchases; the purchase stays pending");
            // The transaction is not marked as granted here, so its next delivery passes the
            // WasGranted check and can still be rewarded.
            return PurchaseProcessingResult.Pending;
        }
        else
        {
            CommonLogger.Log("Purchase successful for product id: " + iapProduct.Info.Id);
            // Noted before the grant: the grant's commit stores the id, the reward and the count together.
            if (transactionId != null)
                _repository.MarkGranted(transactionId);
            RaisePurchased(iapProduct, product);
        }

        // Also reached for a product missing from the catalogue, since its money was paid; the
        // early returns above skip it, so a transaction already granted is not reported again.
        ReportRevenue(product);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        EndPurchase(product);
        // Cancelling is the player's choice, so no error message appears; only an impulsive offer
        // that is the current popup is closed.
        if (reason == PurchaseFailureReason.UserCancelled)
        {
            if (_partners.Popups.CurrentPopupId == PopupNames.ImpulsiveOffer)
                _partners.Popups.HideCurrentPopup();
            return;
        }

        CommonLogger.LogError("Purchase failed for product id: " + product.DefinitionId + ", reason: " + reason);
        ShowMessage(PurchaseFailedTerm);
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        CommonLogger.Log("The purchase service initialized successfully");
        // Set before the prices are read, so a failure in the loop still leaves real-money buying
        // open; only the event below is then skipped.
        _serviceReady = true;
        try
        {
            foreach (var storeProduct in products)
            {
                if (GetIAPProduct(storeProduct.DefinitionId) is not { } product)
                    continue;
                product.StoreFormattedPrice = storeProduct.LocalizedPriceString;
                // This copy is what Save writes to storage, and it serves as the price in a later
                // run until the service delivers a live one.
                product.SavedStorePrice = storeProduct.LocalizedPriceString;
            }
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Failed to fetch product prices: " + exception.Message);
            return;
        }

        OnInitializedSuccessfully?.Invoke();
    }

    public void OnInitializeFailed(string reason, string? message) =>
        CommonLogger.LogError("Could not initialize the purchase service: " + reason + (string.IsNullOrEmpty(message) ? string.Empty : " (" + message + ")"));

    private void BuyWithCoins(IAPProduct iapProduct)
    {
        // With a settle time of 0.5 s, a purchase at 10.0 sets the limit to 10.5: a click at 10.3
        // is refused, one at 10.5 passes.
        if (Now < _coinPurchaseSettlesAt)
        {
            CommonLogger.LogWarn("Could not buy product id " + iapProduct.Info.Id + ": the last purchase is still settling");
            return;
        }

        var price = iapProduct.Info.PriceInCoins;
        // Both checks come before any coins are taken, so the player does not pay when nobody
        // would grant the reward. A price of 0 passes and sells even on an empty balance.
        if (price < 0 || Granting == null)
        {
            CommonLogger.LogError("Could not sell product id " + iapProduct.Info.Id + (price < 0 ? ": its coin price is negative" : ": nothing grants purchases"));
            return;
        }

        if (_partners.Wallet.Coins < price)
        {
            ShowMessage(NotEnoughCoinsTerm);
            return;
        }

        // Set before the grant runs, so a handler that tries to buy with coins again during it is
        // refused.
        _coinPurchaseSettlesAt = Now + PurchaseSettleSeconds;
        _partners.Wallet.RemoveCoins(price);
        CommonLogger.Log("Purchase successful for product id: " + iapProduct.Info.Id);
        RaisePurchased(iapProduct, null);
    }

    private void RaisePurchased(IAPProduct iapProduct, StoreProduct? product)
    {
        // Order matters: the reward is granted, then committed, and only then are listeners told,
        // so they see the stored result. An exception in a granter skips both later steps.
        Granting?.Invoke(iapProduct, product);
        // The granter commits; this commit covers a granter that did not.
        _repository.CommitChanges();
        OnProductPurchased?.Invoke(iapProduct, product);
    }

    private void ReportRevenue(StoreProduct product)
    {
        if (product.Receipt is not { } receipt)
            return;
        if (!ReceiptReader.TryRead(receipt, out var transactionId, out var prices, out var problem))
        {
            // A failed read without a problem text means there is nothing to report, and it passes
            // silently.
            if (problem != null)
                CommonLogger.LogWarn("Could not read the receipt of product id " + product.DefinitionId + ": " + problem);
            return;
        }

        foreach (var (micros, currency) in prices)
        {
            // The report takes an int, and micros are millionths: 4,990,000 (4.99) fits, while
            // 3,000,000,000 (3,000.00) exceeds 2,147,483,647 and would be cut to a wrong amount by
            // the cast. Only this price is skipped.
            if (micros is > int.MaxValue or < int.MinValue)
            {
                CommonLogger.LogWarn("Could not report the revenue of transaction " + transactionId + ": " + micros + " " + currency + " micros do not fit the report");
                continue;
            }

            // A failing reporter must not escape into ProcessPurchase, where the reward is already
            // granted and the service still has to be told Complete.
            try
            {
                Revenue.IAP((int)micros, currency, transactionId);
            }
            catch (Exception exception)
            {
                CommonLogger.LogWarn("Could not report the revenue of transaction " + transactionId + ": " + exception.Message);
            }
        }
    }

    private void EndPurchase(StoreProduct product)
    {
        // Only the matching id is cleared, ignoring case as the catalogue lookup does, so a
        // restored purchase of another product leaves the current one under way.
        if (string.Equals(PurchaseInProgress, product.DefinitionId, StringComparison.OrdinalIgnoreCase))
            PurchaseInProgress = null;
    }

    private void ShowMessage(string term) => _partners.Popups.Show(PopupNames.Message, new object?[] { term }, null, animate: true);
}
