using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The shop screen: top bar (back, title, coin balance) and the scrolling list of store items under it.</summary>
public static class ShopScreenBuilder
{
    /// <summary>Where the list starts, from the top edge.</summary>
    public const float ListTop = 152f;

    public static ShopScreen Build(Node parent, IAPController store, IRewardedVideos rewardedVideos)
    {
        var screen = ScreenParts.Create(
            parent,
            new ShopScreen
            {
                Store = store,
                Popups = UiNavigation.Instance,
                CreateItem = (content, product) => StoreItemBuilder.Create(content, product, store),
                RewardedVideos = rewardedVideos,
            },
            ScreenTransitionInfo.Swipe(0.35f),
            ScreenTransitionInfo.Swipe(0.35f));
        var node = screen.Node;

        var scroll = ScrollView.Create(node, "IAPList");
        scroll.Node.Stretch();
        scroll.Node.SizeDelta = new Vector2(0f, -ListTop);
        scroll.Node.AnchoredPosition = new Vector2(0f, -ListTop / 2f);
        scroll.MovementType = ScrollMovement.Clamped;
        screen.IAPListScrollRect = scroll;
        screen.IAPListContainerRt = scroll.Content;

        var back = ScreenParts.BackButton(node);
        // The screen plays its own sound.
        back.TapSound = null;
        back.Clicked += screen.GoBack;
        var title = ScreenParts.TopTitle(node, string.Empty);
        title.Node.AddComponent<LocalizedLabel>().SetTerm("shop/title");

        var coins = UiKit.CoinPill(node, "CoinPill");
        coins.Node.AnchorMin = coins.Node.AnchorMax = new Vector2(1f, 1f);
        coins.Node.AnchoredPosition = new Vector2(-176f, -ScreenParts.TopBarY);
        coins.PlusButton!.TapSound = null;
        coins.PlusButton.Clicked += screen.ScrollToCoinPacks;
        screen.Coins = coins;
        return screen;
    }
}
