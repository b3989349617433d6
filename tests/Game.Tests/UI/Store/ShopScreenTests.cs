/*
 * Plays the shop from a player's side on a ShopStage, a headless game with 100 coins and four
 * products. A test starts its own stage, opens the shop by the coin "+", acts by clicks, keys or
 * GoBack, and then reads the screen, the popups and the save. A product priced in coins is bought
 * by the click alone. A real-money product opens a request in the sandbox store, which Enter
 * confirms and Back cancels, so those tests wait until the store is ready before they buy.
 */
using Engine;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.UI.Store;

/// <summary>The shop played like a player: opened from the coin "+", bought from, left, reopened.</summary>
public class ShopScreenTests
{
    [Fact]
    public void The_coin_plus_opens_the_shop_with_the_available_products_in_catalogue_order_and_default_then_live_prices()
    {
        var stage = ShopStage.Start();
        var shop = stage.OpenShop();

        // "later" is missing because it needs level 2 and the player is on level 1.
        Assert.Equal("pack,hints,coins", stage.Shown());
        Assert.Equal(CartType.Shop, stage.Store.CurrentCartType);
        // The store is not ready yet, so the real-money products show their DefaultPriceString,
        // while "hints" shows its own price of 100 coins.
        Assert.Equal(["about 2", "100", "about 1"], new[] { "pack", "hints", "coins" }.Select(id => stage.Item(id).PriceText.Text));
        Assert.Equal("100", shop.Coins!.AmountLabel!.Text);
        var hints = Assert.IsType<PackageIAPItem>(stage.Item("hints"));
        // The package gives 3 single hints and nothing else, so there is no plus sign and no coin
        // reward; "pack" below gives coins and hints and has the plus.
        Assert.Equal((false, false, true, "3", true), (hints.Plus.ActiveSelf, hints.CoinsRewardItem.Node.ActiveSelf, hints.SingleHintsRewardItem.Node.ActiveSelf, hints.SingleHintsRewardItem.RewardText.Text, hints.PriceCoinIcon.ActiveSelf));
        var pack = Assert.IsType<PackageIAPItem>(stage.Item("pack"));
        Assert.Equal((true, true, false, false), (pack.Plus.ActiveSelf, pack.RoundBadge.Node.ActiveSelf, pack.RectangleBadge.Node.ActiveSelf, pack.PriceCoinIcon.ActiveSelf));

        stage.WaitUntilStoreReady();
        stage.Host.Step();
        Assert.Equal(["$1.99", "100", "$0.99"], new[] { "pack", "hints", "coins" }.Select(id => stage.Item(id).PriceText.Text));
    }

    [Fact]
    public void A_package_costing_the_whole_balance_leaves_0_adds_its_hints_thanks_and_leaving_then_offers_no_video()
    {
        var stage = ShopStage.Start();
        // A video is ready, so its absence at the end can only come from the purchase.
        stage.Videos.Available = true;
        var shop = stage.OpenShop();
        var singleHints = stage.Game.GameSave.SingleHints;

        // The price equals the balance, the edge case: 100 - 100 leaves 0.
        stage.Buy("hints");

        Assert.Equal((0, singleHints + 3), (stage.Game.GameSave.Coins, stage.Game.GameSave.SingleHints));
        Assert.Equal("0", shop.Coins!.AmountLabel!.Text);
        Assert.Equal(PopupNames.ThanksForPurchase, stage.Popups.CurrentPopupId);
        Assert.True(shop.JustBought);
        // The fallback of -1 tells a saved 0 from a value that was never committed.
        Assert.Equal(0, stage.Preferences.Reopen().GetInt("GameSaveCoinsKey", -1));

        stage.Popups.HideCurrentPopup(animate: false);
        // Capturing starts before GoBack, so an offer that opened and closed again while settling
        // would still be found.
        using var log = Log.Capture();
        shop.GoBack();
        stage.Settle();
        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreenId);
        Assert.DoesNotContain(log.Lines, l => l.Message == "Popup: WatchAd");
    }

    [Theory]
    [InlineData(true, PopupNames.WatchAd)]
    [InlineData(false, null)]
    public void Leaving_without_buying_offers_a_video_only_when_one_is_ready(bool videoReady, PopupNames? expected)
    {
        var stage = ShopStage.Start();
        stage.Videos.Available = videoReady;
        var shop = stage.OpenShop();

        shop.GoBack();
        stage.Settle();

        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreenId);
        Assert.Equal(expected, stage.Popups.CurrentPopupId);
    }

    [Fact]
    public void A_once_only_pack_bought_in_the_sandbox_disappears_at_once_and_stays_gone_after_a_restart()
    {
        var stage = ShopStage.Start();
        stage.OpenShop();
        stage.WaitUntilStoreReady();

        stage.Buy("pack");
        // The purchase waits for an answer here; nothing is granted until Enter.
        Assert.NotNull(stage.Sandbox.Request);
        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        Assert.Equal("hints,coins", stage.Shown());
        // 100 starting coins plus the pack's 50.
        Assert.Equal(150, stage.Game.GameSave.Coins);
        var next = stage.Restart();
        next.OpenShop();
        // The store coming up again must not bring the pack back, so the check waits for that and
        // a few frames more.
        next.WaitUntilStoreReady();
        next.Host.Step(3);
        Assert.Equal("hints,coins", next.Shown());
        Assert.Equal(150, next.Game.GameSave.Coins);
    }

    [Fact]
    public void Escape_cancels_the_sandbox_purchase_and_leaves_the_shop_open()
    {
        var stage = ShopStage.Start();
        stage.OpenShop();
        stage.WaitUntilStoreReady();

        stage.Buy("coins");
        // Back must be taken by the open request and not by the shop beneath it.
        stage.Host.Back();
        stage.Settle();

        Assert.Null(stage.Sandbox.Request);
        Assert.Equal(ScreenNames.Shop, stage.Screens.CurrentScreenId);
        Assert.Equal(100, stage.Game.GameSave.Coins);
    }

    [Fact]
    public void A_product_unlocked_after_the_first_visit_appears_at_the_next()
    {
        var stage = ShopStage.Start();
        var shop = stage.OpenShop();
        Assert.DoesNotContain("later", stage.Shown());
        shop.GoBack();
        stage.Settle();

        // These two words finish level 1, which the assertion below confirms.
        stage.Host.Type("cat");
        stage.Host.PressKey(Key.Enter);
        stage.Host.Type("car");
        stage.Host.PressKey(Key.Enter);
        Assert.True(stage.Game.HasReachedCommonLevel(2));
        stage.Host.StepSeconds(2f);
        stage.Settle();
        // Shown directly, so the visit does not depend on which screen follows the level.
        stage.Screens.Show(ScreenNames.Shop, back: false, animateHiding: false, animateShowing: false);
        stage.Settle();

        // The new product takes its catalogue place before "coins" instead of being appended.
        Assert.Equal("pack,hints,later,coins", stage.Shown());
    }
}
