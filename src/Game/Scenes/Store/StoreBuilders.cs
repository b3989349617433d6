using Engine;

namespace VeltraneLab;

/// <summary>
/// Puts the store's screen and popups into the main scene: the shop screen, the impulsive offer and
/// thanks popups, the sandbox store's dialog over everything, and the store as the game screen's
/// source of offers.
/// </summary>
public static class StoreBuilders
{
    /// <summary>Registers the shop screen and the two popups; without a store they stay placeholders (logged).</summary>
    public static void Register(UiBuilders builders, IAPController? store, IRewardedVideos rewardedVideos)
    {
        if (store == null)
        {
            CommonLogger.LogError("Could not build the shop: there is no store controller");
            return;
        }

        builders.Screens[ScreenNames.Shop] = parent => ShopScreenBuilder.Build(parent, store, rewardedVideos);
        builders.Popups[PopupNames.ImpulsiveOffer] = parent => StorePopupBuilders.ImpulsiveOffer(parent, store);
        builders.Popups[PopupNames.ThanksForPurchase] = StorePopupBuilders.ThanksForPurchase;
    }

    /// <summary>The game screen's offers and the sandbox dialog, once the screens exist.</summary>
    public static void Connect(Node main, Node overlay, IAPController? store, GameScreen? gameScreen)
    {
        if (store == null)
            return;
        if (gameScreen != null)
            gameScreen.ImpulsiveOffers = store;
        if (main.World?.Scenes.FindFirst<SandboxStore>() is { } sandbox)
            SandboxDialogBuilder.Build(main, overlay, sandbox, store);
    }
}
