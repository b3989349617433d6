/*
 * Opens the shop of the shipped game with stored progress, checks which products are listed and in
 * which order, and follows the list's scroll position through two ways of leaving. Coming back
 * with GoBack must keep the position, while showing the shop anew from the main menu must reset
 * it.
 */
using System.Numerics;
using Engine.Storage;
using Game.Tests.EndToEnd;
using VeltraneLab;

namespace Game.Tests.UI.Store;

/// <summary>The shop on the shipped catalogue, for a player at level 12.</summary>
public class ShippedShopTests
{
    [Fact]
    public void At_level_12_the_shipped_shop_lists_its_nine_products_reopens_at_the_top_and_keeps_its_place_on_the_way_back()
    {
        // Progress is kept in memory and filled in before the game starts, because the products on
        // offer depend on the level reached.
        var preferences = new MemoryPreferences();
        preferences.SetInt(GameRepository.CurrentChapterNumberKey, 3);
        preferences.SetInt(GameRepository.CurrentLevelNumberKey, 4);
        var game = ShippedGame.Start(preferences: preferences);
        var screens = game.Screens;
        screens.Show(ScreenNames.Shop, back: false, animateHiding: false, animateShowing: false);
        game.Settle();
        var shop = screens.GetScreen<ShopScreen>()!;
        // Inactive items are left out, so the comparison covers what the player sees, in the order
        // of the list.
        var shown = shop.Items.Where(i => i.Node.ActiveSelf).Select(i => i.Product!.Info.Id);
        Assert.Equal(["starter_pack", "single_hints_5", "target_hints_5", "multi_hints_3", "coins_500", "coins_1200", "coins_7500", "coins_16500", "coins_45000"], shown);

        // A place away from both ends: 1 is the top of the list, so 0.4 can be told from a list
        // that was reset.
        shop.IAPListScrollRect!.NormalizedPosition = new Vector2(0f, 0.4f);
        screens.Show(ScreenNames.Themes, back: false, animateHiding: false, animateShowing: false);
        game.Settle();
        screens.GoBack();
        game.Settle();
        Assert.Equal(0.4f, shop.IAPListScrollRect.VerticalNormalizedPosition, 3);

        screens.Show(ScreenNames.MainMenu, back: false, animateHiding: false, animateShowing: false);
        game.Settle();
        screens.Show(ScreenNames.Shop, back: false, animateHiding: false, animateShowing: false);
        game.Settle();
        Assert.Equal(1f, shop.IAPListScrollRect.VerticalNormalizedPosition, 3);
    }
}
