using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The shop: every product of the store as a coin pack or package item, in catalogue order, in a
/// scrolling list. An item is made for every product at the first visit and each refresh hides those
/// not available now, so a product unlocked later appears without a restart and one bought up to its
/// limit disappears at once. Leaving without buying offers a rewarded video when one is ready.
/// </summary>
public sealed class ShopScreen : Screen, IRequiredConnections
{
    private readonly List<CoinsIAPItem> _coinsIAPItems = [];
    private readonly List<PackageIAPItem> _packageIAPItems = [];
    private readonly List<IAPItem> _items = [];
    private GameController? _game;
    private bool _initialized;
    private bool _makingAheadStopped;
    private bool _justBought;
    private bool _subscribed;

    public override ScreenNames Id => ScreenNames.Shop;

    public required IAPController Store { get; init; }

    public required IPopupNavigator Popups { get; init; }

    /// <summary>The scrolling list; set by the scene.</summary>
    public ScrollView? IAPListScrollRect { get; set; }

    /// <summary>The list's content, holding the items; set by the scene.</summary>
    public Node? IAPListContainerRt { get; set; }

    /// <summary>Makes the item of a product (coin pack or package) under the list's content.</summary>
    public required Func<Node, IAPProduct, IAPItem> CreateItem { get; init; }

    /// <summary>Whether a rewarded video is ready; none while no advert library is plugged in (never a video).</summary>
    public IRewardedVideos? RewardedVideos { get; init; }

    /// <summary>The balance in the top bar.</summary>
    public CoinPill? Coins { get; set; }

    /// <summary>Units between two items.</summary>
    public float ItemSpacing { get; set; } = 32f;

    /// <summary>Units above the first item, room for a badge that stands out of its card.</summary>
    public float ListPaddingTop { get; set; } = 64f;

    /// <summary>The items in catalogue order.</summary>
    public IReadOnlyList<IAPItem> Items => _items;

    /// <summary>A purchase happened during this visit.</summary>
    public bool JustBought => _justBought;

    IEnumerable<(string Name, object? Value)> IRequiredConnections.RequiredConnections =>
        [(nameof(IAPListScrollRect), IAPListScrollRect), (nameof(IAPListContainerRt), IAPListContainerRt), (nameof(Coins), Coins)];

    private ScrollView List => IAPListScrollRect ?? throw new InvalidOperationException("The shop has no list");

    private Node Content => IAPListContainerRt ?? throw new InvalidOperationException("The shop has no list content");

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        _justBought = false;
        Store.CurrentCartType = CartType.Shop;
        Subscribe();
        if (!_initialized)
        {
            while (_items.Count < Store.IAPProducts.Count)
                MakeNextItem();
            _initialized = true;
        }

        RefreshAll();
        var shown = _items.Where(i => i.Node.ActiveSelf).Select(i => i.Product!.Info.Id).ToList();
        CommonLogger.Log("Shop: " + shown.Count + " of " + _items.Count + " products shown (" + string.Join(", ", shown) + ")");
        if (!back)
            List.NormalizedPosition = new Vector2(0f, 1f);
        ShowBalance(null);
    }

    /// <summary>The back button and key: the screen before, then a video offer when nothing was bought.</summary>
    public override void GoBack()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.GoBack();
        if (!_justBought && RewardedVideos?.RewardedAvailable() == true)
            Popups.Show(PopupNames.WatchAd, null, null, animate: true);
    }

    /// <summary>The coin pill's "+": scrolls down to the coin packs.</summary>
    public void ScrollToCoinPacks()
    {
        UiSounds.Play(Sfx.CommonTap);
        var first = _coinsIAPItems.Find(i => i.Node.ActiveSelf);
        var viewport = List.Viewport.Rect.Height;
        var content = Content.SizeDelta.Y;
        if (first == null || content <= viewport)
            return;
        var top = -first.Node.AnchoredPosition.Y - first.Node.SizeDelta.Y / 2f - ListPaddingTop;
        List.NormalizedPosition = new Vector2(0f, 1f - Math.Clamp(top / (content - viewport), 0f, 1f));
    }

    /// <summary>Refreshes every item (packages, then coin packs) and stacks the visible ones.</summary>
    public void RefreshAll()
    {
        foreach (var item in _packageIAPItems)
            item.UpdateRender();
        foreach (var item in _coinsIAPItems)
            item.UpdateRender();
        Arrange();
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Store.OnInitializedSuccessfully -= RefreshAll;
            Store.OnProductPurchased -= OnProductPurchased;
        }

        if (_game != null)
            _game.OnCoinsChanged -= ShowBalance;
    }

    private void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        Store.OnInitializedSuccessfully += RefreshAll;
        Store.OnProductPurchased += OnProductPurchased;
        _game = Singletons.TryGet<GameController>();
        if (_game != null)
            _game.OnCoinsChanged += ShowBalance;
    }

    // Items are made ahead, one a frame while another screen shows and nothing moves, so the first
    // visit does not make a dozen of them on the frame that shows the shop.
    protected override void Update()
    {
        if (_initialized || _makingAheadStopped || IAPListContainerRt == null || _items.Count >= Store.IAPProducts.Count
            || Controller is not { IsBusy: false } controller || controller.CurrentScreenId is null or ScreenNames.Shop)
            return;
        try
        {
            MakeNextItem();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or KeyNotFoundException)
        {
            // Left to the first visit, which reports it as before; never retried every frame.
            _makingAheadStopped = true;
            CommonLogger.LogWarn("Could not make the shop's items ahead: " + e.Message);
        }
    }

    private void MakeNextItem()
    {
        var product = Store.IAPProducts[_items.Count];
        Add(CreateItem(Content, product), product);
    }

    private void Add(IAPItem item, IAPProduct product)
    {
        item.SetIAP(product);
        _items.Add(item);
        if (item is CoinsIAPItem coins)
            _coinsIAPItems.Add(coins);
        else if (item is PackageIAPItem package)
            _packageIAPItems.Add(package);
    }

    private void OnProductPurchased(IAPProduct product, StoreProduct? record)
    {
        if (Controller?.CurrentScreenId != ScreenNames.Shop)
            return;
        _justBought = true;
        RefreshAll();
    }

    private void ShowBalance(int? balance) => Coins?.SetAmount(balance ?? _game?.GameSave.Coins ?? 0);

    // Items hang from the content's top, one under the other; hidden ones take no room.
    private void Arrange()
    {
        var y = -ListPaddingTop;
        foreach (var item in _items)
        {
            if (!item.Node.ActiveSelf)
                continue;
            var height = item.Node.SizeDelta.Y;
            item.Node.AnchorMin = item.Node.AnchorMax = new Vector2(0.5f, 1f);
            item.Node.AnchoredPosition = new Vector2(0f, y - height / 2f);
            y -= height + ItemSpacing;
        }

        Content.SizeDelta = new Vector2(Content.SizeDelta.X, -y);
    }
}
