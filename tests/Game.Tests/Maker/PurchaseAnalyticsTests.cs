/*
 * Buys one item with gold and one with real money in the shop, then checks what each purchase
 * wrote to the analytics log and reported to the library. The recording library is attached after
 * the shop stage starts and before the first purchase, so it sees the revenue call.
 */
using System.Text.Json;
using Engine.Input;
using Game.Tests.UI.Store;
using VeltraneLab;

namespace Game.Tests.Maker;

public class PurchaseAnalyticsTests
{
    [Fact]
    public void Shop_purchases_report_their_event_and_a_real_money_one_its_price_in_cents_and_its_revenue()
    {
        // The stored coins must be there before the game starts, as they pay for the hints.
        var stage = ShopStage.Start(p => p.SetInt("GameSaveCoinsKey", 500));
        var library = new RecordingLibrary();
        // The shipped bridge runs without a library in tests; this one records the revenue report.
        VeltraneManager.RestartLibraryWith(library);
        stage.OpenShop();
        stage.WaitUntilStoreReady();

        stage.Buy("hints");
        // The thanks popup of the first purchase is closed before the next.
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Settle();
        stage.Buy("pack");
        // Unlike the gold purchase, the real-money one takes an Enter key press before it settles.
        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        var log = VeltraneManager.Services!.AnalyticsLog;
        // Flushed first so that the lines of both purchases are in Written when it is read.
        log.Flush();
        var lines = log.Written.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(
            ["shop_purchase:gold:hints:shop:en:level1", "shop_purchase:iap:pack:shop:en:level1"],
            lines.Where(l => l.GetProperty("kind").GetString() == "design").Select(l => l.GetProperty("name").GetString()).Where(n => n!.StartsWith("shop_", StringComparison.Ordinal)));
        var business = Assert.Single(lines, l => l.GetProperty("kind").GetString() == "business");
        // The same price appears in two units: 199 cents here and 1990000 millionths in the
        // library call below, since 1990000 / 10000 = 199.
        Assert.Equal(("pack", "USD", 199, "shop"), (business.GetProperty("name").GetString(), business.GetProperty("currency").GetString(), business.GetProperty("amount").GetInt32(), business.GetProperty("cartType").GetString()));
        Assert.Single(library.Calls, c => c.StartsWith("IAP 1990000 USD ", StringComparison.Ordinal));
    }
}
