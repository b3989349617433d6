/*
 * Runs the store controller on a StoreRig with a wallet, a sandbox payment service, and recorders
 * for grants, popups and revenue reports. Coin-priced packages are paid from the wallet at once,
 * while real-money ones need Ready, an answer in the sandbox and usually one more frame before
 * they are granted. Restart yields a rig that continues from what was stored, which is how the
 * tests play out crashes. The purchase counts in the preferences and the pending purchases in the
 * sandbox file together decide whether something is granted again.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.Store;

/// <summary>Buying with coins and in the sandbox, failures, and the rule that a transaction is granted once.</summary>
public class PurchaseTests
{
    /// <summary>
    /// The package costs 100 coins: 250 leaves 150, exactly 100 is enough, and 99 buys nothing and
    /// stays 99. The last column serves as both the number of grants and the purchase count.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1)]
    [InlineData(250, 150, 1)]
    [InlineData(99, 99, 0)]
    public void A_coin_priced_package_is_bought_from_the_balance_or_shows_not_enough_coins(int coins, int left, int granted)
    {
        var rig = StoreRig.Start(coins: coins);

        rig.Store.BuyProduct(rig.Product("hints"));

        Assert.Equal((left, granted, granted), (rig.Wallet.Coins, rig.Granted.Count, rig.Product("hints").BoughtTimes));
        Assert.Equal(granted == 0 ? ["shop/notenoughcoinsforpackage"] : [], rig.Popups.Messages);
    }

    [Fact]
    public void A_double_click_buys_a_coin_priced_package_once_and_a_later_click_again()
    {
        var rig = StoreRig.Start(coins: 1000);

        rig.Store.BuyProduct(rig.Product("hints"));
        // Moves on by one frame, so the second click is refused for coming too soon and not merely
        // for falling in the same frame. The balance stays at 900 until PurchaseSettleSeconds have
        // passed.
        rig.Host.Step();
        rig.Store.BuyProduct(rig.Product("hints"));
        Assert.Equal(900, rig.Wallet.Coins);

        rig.Host.StepSeconds(IAPController.PurchaseSettleSeconds);
        rig.Store.BuyProduct(rig.Product("hints"));
        Assert.Equal(800, rig.Wallet.Coins);
    }

    [Fact]
    public void A_coin_priced_package_bought_up_to_its_limit_is_not_sold_again()
    {
        // Adds a limit of one purchase by editing the catalogue text. The replaced piece must
        // match the catalogue exactly, because Replace leaves the text as it is when nothing
        // matches, and the second purchase would then go through.
        var rig = StoreRig.Start(StoreRig.Catalogue.Replace("\"PriceInCoins\": 100,", "\"PriceInCoins\": 100, \"AllowedPurchases\": 1,"), coins: 1000);

        rig.Store.BuyProduct(rig.Product("hints"));
        rig.Host.StepSeconds(1f);
        rig.Store.BuyProduct(rig.Product("hints"));

        Assert.Equal((900, 1), (rig.Wallet.Coins, rig.Product("hints").BoughtTimes));
    }

    [Fact]
    public void A_sandbox_purchase_is_granted_on_the_frame_after_buy_with_the_count_committed_and_its_revenue_reported()
    {
        var rig = StoreRig.Start().Ready();

        rig.Store.BuyProduct(rig.Product("coins"));
        rig.Sandbox.Confirm();
        // Confirming does not grant anything by itself; the purchase is delivered when the next
        // frame runs.
        Assert.Empty(rig.Granted);
        rig.Host.Step();

        Assert.Equal(("coins", 500), (string.Join(",", rig.Granted), rig.Wallet.Coins));
        // Reads through reopened preferences, so the count must have been committed and not just
        // held in memory.
        Assert.Equal(1, rig.Preferences.Reopen().GetInt("iap-bought-times-coins"));
        var report = Assert.Single(rig.Revenue.Reports);
        // Micros are millionths of the currency unit, so 990000 is 0.99 USD.
        Assert.Equal((990000, "USD"), (report.Micros, report.Currency));
        // Accepts an empty file or an empty pending list, but the file must exist and no purchase
        // may be left in it.
        Assert.Empty(rig.Folder.ReadText(SandboxLedger.FileName)!.Replace("{\"Pending\":[]}", string.Empty));
    }

    [Fact]
    public void Cancel_grants_nothing_and_closes_the_offer_popup_while_a_failure_shows_purchase_failed()
    {
        var rig = StoreRig.Start().Ready();
        rig.Popups.CurrentPopupId = PopupNames.ImpulsiveOffer;
        using var log = Log.Capture();

        // Cancelling counts as the player's choice: the offer popup closes without a message. The
        // error list checked after the failure has one entry, so cancelling logged no error
        // either.
        rig.BuyInSandbox("once", s => s.Cancel());
        Assert.Null(rig.Popups.CurrentPopupId);
        Assert.Empty(rig.Popups.Messages);

        rig.BuyInSandbox("once", s => s.SimulateFailure());
        Assert.Equal(["shop/purchasefailed"], rig.Popups.Messages);
        Assert.Equal(["Purchase failed for product id: once, reason: PaymentDeclined"], log.Errors);
        Assert.Empty(rig.Granted);
        // Must be cleared after a failure, since a purchase in progress keeps the next one from
        // starting.
        Assert.Null(rig.Store.PurchaseInProgress);
    }

    [Fact]
    public void A_real_money_purchase_before_the_service_is_ready_shows_purchase_failed_and_a_second_one_waits_for_the_first()
    {
        var rig = StoreRig.Start();
        rig.Store.BuyProduct(rig.Product("coins"));
        Assert.Equal(["shop/purchasefailed"], rig.Popups.Messages);

        rig.Ready();
        rig.Store.BuyProduct(rig.Product("coins"));
        // Ignored and not queued: the sandbox still asks about "coins", and after the confirmation
        // that is the one product granted.
        rig.Store.BuyProduct(rig.Product("any"));
        Assert.Equal("coins", rig.Sandbox.Request?.DefinitionId);
        rig.Sandbox.Confirm();
        rig.Host.Step();
        Assert.Equal(["coins"], rig.Granted);
    }

    /// <summary>
    /// The same transaction id arrives at the first store, at a restarted one, and at the first
    /// again. Repeats are still answered with Complete, which tells the service that the purchase
    /// is finished and need not be delivered again.
    /// </summary>
    [Fact]
    public void A_transaction_delivered_twice_is_granted_and_reported_once()
    {
        var rig = StoreRig.Start().Ready();
        var receipt = SandboxReceipt.Write("T-1", "coins", "$0.99", 990000, "USD", DateTimeOffset.UnixEpoch);
        var delivered = new StoreProduct("coins", "$0.99", true) { Receipt = receipt, TransactionId = "T-1" };

        Assert.Equal(PurchaseProcessingResult.Complete, rig.Store.ProcessPurchase(delivered));
        Assert.Equal(PurchaseProcessingResult.Complete, rig.Restart().Store.ProcessPurchase(delivered));
        Assert.Equal(PurchaseProcessingResult.Complete, rig.Store.ProcessPurchase(delivered));

        Assert.Equal(["coins"], rig.Granted);
        Assert.Single(rig.Revenue.Reports);
    }

    /// <summary>
    /// A report holds its micros in an int. 2,147,483,647 is the largest that fits and is reported,
    /// while 1,500,000,000,000 does not fit and is left out with a warning instead of being cut
    /// down to a wrong amount. The product is granted in both cases.
    /// </summary>
    [Theory]
    [InlineData(1_500_000_000_000L, false)]
    [InlineData(2_147_483_647L, true)]
    public void Micros_are_read_in_64_bits_and_an_amount_the_report_cannot_hold_skips_it_with_a_warning(long micros, bool reported)
    {
        var rig = StoreRig.Start().Ready();
        using var log = Log.Capture();
        var receipt = SandboxReceipt.Write("T-big", "coins", "big", micros, "VND", DateTimeOffset.UnixEpoch);

        rig.Store.ProcessPurchase(new StoreProduct("coins", "big", true) { Receipt = receipt, TransactionId = "T-big" });

        Assert.Equal(["coins"], rig.Granted);
        Assert.Equal(reported ? [(int.MaxValue, "VND", "T-big")] : [], rig.Revenue.Reports);
        Assert.Equal(reported ? 0 : 1, log.Warnings.Count(w => w.Contains("micros do not fit the report", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The payload is JSON inside a JSON string, and its skuDetails is one level deeper still. Text
    /// that does not parse, outside or in the payload, brings a warning. A receipt that parses but
    /// lacks the payload, or gives a price without a currency, skips the report silently.
    /// </summary>
    [Theory]
    [InlineData("{ broken", true)]
    [InlineData("""{"TransactionID":"T-2"}""", false)]
    [InlineData("""{"TransactionID":"T-2","Payload":"{\"skuDetails\":\"{\\\"price_amount_micros\\\":5}\"}"}""", false)]
    [InlineData("""{"TransactionID":"T-2","Payload":"not json"}""", true)]
    public void A_receipt_without_the_report_or_unreadable_still_completes_the_granted_purchase(string receipt, bool warned)
    {
        var rig = StoreRig.Start().Ready();
        using var log = Log.Capture();

        var result = rig.Store.ProcessPurchase(new StoreProduct("coins", "$0.99", true) { Receipt = receipt, TransactionId = "T-2" });

        Assert.Equal((PurchaseProcessingResult.Complete, 1), (result, rig.Granted.Count));
        Assert.Empty(rig.Revenue.Reports);
        Assert.Equal(warned ? 1 : 0, log.Warnings.Count(w => w.StartsWith("Could not read the receipt", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_purchase_confirmed_just_before_a_crash_is_granted_once_at_the_next_start()
    {
        var rig = StoreRig.Start().Ready();
        rig.Store.BuyProduct(rig.Product("once"));
        rig.Sandbox.Confirm();

        // Restarting without a frame in between stands for the crash: the purchase is confirmed in
        // the sandbox file but has not been granted.
        var second = rig.Restart().Ready();
        Assert.Equal(("once", 50, 1), (string.Join(",", second.Granted), second.Wallet.Coins, second.Product("once").BoughtTimes));
        Assert.False(second.Product("once").IsAvailable);

        var third = second.Restart().Ready();
        // Gives the third run a few frames in which a leftover purchase would be delivered, so the
        // empty list means something.
        third.Host.Step(3);
        Assert.Empty(third.Granted);
    }

    [Fact]
    public void A_crash_after_the_grant_and_before_the_service_forgets_the_purchase_grants_nothing_again()
    {
        var rig = StoreRig.Start().Ready();
        rig.Store.BuyProduct(rig.Product("coins"));
        rig.Sandbox.Confirm();
        // Taken between confirmation and grant, while the purchase is still pending. Writing it
        // back after the grant recreates a crash in which the grant was saved but the service had
        // not yet removed the purchase.
        var ledgerBeforeGrant = rig.Folder.ReadText(SandboxLedger.FileName)!;
        rig.Host.Step();
        Assert.Equal(["coins"], rig.Granted);
        rig.Folder.WriteText(SandboxLedger.FileName, ledgerBeforeGrant);

        var next = rig.Restart().Ready();
        next.Host.Step(3);

        Assert.Empty(next.Granted);
        Assert.Equal(1, next.Product("coins").BoughtTimes);
        // The repeated delivery must be completed although it grants nothing, or the purchase
        // would stay in the file and come back at the next start.
        Assert.DoesNotContain("SANDBOX", next.Folder.ReadText(SandboxLedger.FileName)!);
    }

    [Fact]
    public void With_nothing_to_grant_it_a_purchase_stays_pending_and_no_coins_are_taken_until_a_run_that_grants()
    {
        // The 500 coins are stored by a first run, and the rig under test continues from it with
        // nothing attached that grants.
        var rig = StoreRig.Start(coins: 500).Restart(grants: false).Ready();
        using var log = Log.Capture();
        rig.Store.BuyProduct(rig.Product("hints"));
        rig.BuyInSandbox("coins", s => s.Confirm());

        Assert.Equal(500, rig.Wallet.Coins);
        Assert.Equal(2, log.Errors.Count(e => e.Contains("nothing grants purchases", StringComparison.Ordinal)));
        var next = rig.Restart().Ready();
        // The real-money purchase was kept and now adds 500 coins to the untouched 500. The hints
        // package was turned down outright, so it is not made up for here.
        Assert.Equal(("coins", 1000), (string.Join(",", next.Granted), next.Wallet.Coins));
    }

    [Fact]
    public void An_unreadable_sandbox_file_is_kept_aside_and_the_store_starts_empty()
    {
        var rig = StoreRig.Start();
        // Damaged before the restart, because the next run is the one that has to read it. The
        // text must survive under CorruptFileName, so starting with an empty store does not
        // destroy it.
        rig.Folder.WriteText(SandboxLedger.FileName, "{ torn");
        using var log = Log.Capture();

        var next = rig.Restart().Ready();

        Assert.Equal("{ torn", next.Folder.ReadText(SandboxLedger.CorruptFileName));
        Assert.Single(log.Errors, e => e.StartsWith("Could not read the sandbox store", StringComparison.Ordinal));
        Assert.Empty(next.Granted);
    }
}
