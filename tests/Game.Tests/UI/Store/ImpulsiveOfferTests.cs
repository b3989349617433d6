/*
 * Starts the current level on a ShopStage with stored progress high enough for the offer, then
 * ends the purchase through the store's sandbox. The purchase has a fixed order: wait for the
 * store, click the buy button, step the host once, then confirm or cancel. One further test opens
 * the popup directly with unusable data.
 */
using VeltraneLab;

namespace Game.Tests.UI.Store;

/// <summary>The offer popup a level start opens, once a day, and what buying or cancelling in it does.</summary>
public class ImpulsiveOfferTests
{
    [Fact]
    public void From_the_offers_level_a_level_start_offers_the_pack_once_a_day_and_a_cancel_closes_the_offer()
    {
        // The stored progress is written before the stage starts, so the game already loads at a
        // level where the offer is due.
        var stage = ShopStage.Start(p => p.SetInt(GameRepository.CurrentLevelNumberKey, 3));
        stage.PlayCurrentLevel();
        var offer = Assert.IsType<ImpulsiveOfferPopup>(stage.Popups.CurrentPopup);
        Assert.Equal("pack", offer.OfferedProduct?.Info.Id);
        Assert.Equal(CartType.ImpulsivePopup, stage.Store.CurrentCartType);
        Assert.True(offer.PackageIAPItem.RoundBadge.Node.ActiveSelf);

        stage.WaitUntilStoreReady();
        stage.Host.Click(offer.PackageIAPItem.BuyButton.Node);
        // One step lets the click be handled, so that a purchase is pending in the sandbox before
        // it is cancelled.
        stage.Host.Step();
        stage.Sandbox.Cancel();
        stage.Settle();
        Assert.Null(stage.Popups.CurrentPopupId);

        // A second level start on the same day must not open the offer again, although nothing was
        // bought the first time.
        stage.PlayCurrentLevel();
        Assert.Null(stage.Popups.CurrentPopupId);
    }

    [Fact]
    public void Buying_in_the_offer_replaces_it_with_the_thanks_popup()
    {
        var stage = ShopStage.Start(p => p.SetInt(GameRepository.CurrentLevelNumberKey, 3));
        stage.PlayCurrentLevel();
        var offer = Assert.IsType<ImpulsiveOfferPopup>(stage.Popups.CurrentPopup);
        stage.WaitUntilStoreReady();

        stage.Host.Click(offer.PackageIAPItem.BuyButton.Node);
        stage.Host.Step();
        stage.Sandbox.Confirm();
        stage.Settle();

        Assert.Equal(PopupNames.ThanksForPurchase, stage.Popups.CurrentPopupId);
        // The thanks popup alone would not prove the purchase, so the product's own count must
        // also have gone up to 1.
        Assert.Equal(1, stage.Store.GetIAPProduct("pack")!.BoughtTimes);
    }

    [Fact]
    public void Opened_without_a_product_the_offer_warns_and_closes()
    {
        var stage = ShopStage.Start();
        using var log = Engine.Log.Capture();

        // A string is not a product, so the popup has nothing to sell: it must close by itself and
        // leave a warning.
        stage.Popups.Show(PopupNames.ImpulsiveOffer, ["not a product"]);
        stage.Settle();

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.Contains("IAP product wasn't passed to the impulsive offer popup", log.Warnings);
    }
}
