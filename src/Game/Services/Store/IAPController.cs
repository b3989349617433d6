using Engine;

namespace VeltraneLab;

/// <summary>
/// The in-app store: the catalogue from the store settings, prices (live, cached or default), the
/// purchase service's start, purchases paid in coins or real money, the bought counts, and the
/// product of the day's impulsive offer. The reward is granted by the subscribers of
/// <see cref="IPurchaseEvents.ProductPurchased"/> (the game controller); each transaction is
/// granted at most once, however often the service delivers it.
/// </summary>
public sealed partial class IAPController : SingletonComponent<IAPController>, IPurchaseEvents, IImpulsiveOffers, IPurchaseListener
{
    /// <summary>Seconds during which a second coin purchase is refused (a double click buys once).</summary>
    public const float PurchaseSettleSeconds = 0.5f;

    private readonly IAPRepository _repository;
    private readonly IPurchaseService _service;
    private readonly StorePartners _partners;
    private readonly IAPSettings _androidIAPSettings;
    private readonly IAPSettings _iosIAPSettings;
    private bool _serviceReady;
    private bool _started;

    public IAPController(StoreSettings settings, IGameStorage storage, IPurchaseService service, StorePartners partners)
    {
        _androidIAPSettings = settings.AndroidIAPSettings;
        _iosIAPSettings = settings.IosIAPSettings;
        _repository = new IAPRepository(storage);
        _service = service;
        _partners = partners;
        Revenue = partners.Revenue;
    }

    /// <summary>The purchase service is ready and the prices are filled.</summary>
    public event Action? OnInitializedSuccessfully;

    /// <summary>A product was bought: the product and the service's record (none when paid in coins). Raised after the grant.</summary>
    public event Action<IAPProduct, StoreProduct?>? OnProductPurchased;

    private event Action<IPurchasedProduct, object?>? Granting;

    event Action<IPurchasedProduct, object?>? IPurchaseEvents.ProductPurchased
    {
        add => Granting += value;
        remove => Granting -= value;
    }

    /// <summary>The catalogue's products, in catalogue order.</summary>
    public List<IAPProduct> IAPProducts { get; } = [];

    /// <summary>The settings the game uses.</summary>
    public IAPSettings IAPSettings => _androidIAPSettings;

    /// <summary>The other platform's settings, read and kept as the catalogue holds them.</summary>
    public IAPSettings IosIAPSettings => _iosIAPSettings;

    /// <summary>The purchase service reported ready.</summary>
    public bool IsInitialized => _serviceReady;

    /// <summary>Where the player is buying from; set by the shop and the offer popup when they open.</summary>
    public CartType CurrentCartType { get; set; } = CartType.Undefined;

    /// <summary>Where real-money revenue is reported; the analytics side plugs its reporter here.</summary>
    public IPurchaseRevenue Revenue { get; set; }

    /// <summary>The id of the real-money product whose purchase is under way, or none.</summary>
    public string? PurchaseInProgress { get; private set; }

    /// <summary>The first product whose id equals <paramref name="id"/> ignoring case, or none.</summary>
    public IAPProduct? GetIAPProduct(string? id) =>
        id == null ? null : IAPProducts.Find(p => string.Equals(p.Info.Id, id, StringComparison.OrdinalIgnoreCase));

    protected override void Awake()
    {
        base.Awake();
        StartStore();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnApplicationQuit() => Save();

    /// <summary>Builds the products, registers the real-money ones and starts the purchase service; once.</summary>
    private void StartStore()
    {
        if (_started)
            return;
        _started = true;
        foreach (var data in _androidIAPSettings.InApps)
            IAPProducts.Add(new IAPProduct(data, _repository, _partners.Wallet.HasReachedCommonLevel));

        var definitions = new List<ProductDefinition>();
        foreach (var product in IAPProducts.Where(p => p.Info.UsingRealCurrency))
        {
            product.SavedStorePrice = _repository.GetPrice(product.Info.Id);
            definitions.Add(new ProductDefinition(product.Info.Id, product.Info.Consumable));
        }

        foreach (var product in IAPProducts)
            product.LoadBoughtTimes(_repository.GetBoughtTimes(product.Info.Id));

        CommonLogger.Log("Initializing the purchase service with " + definitions.Count + " products");
        try
        {
            _service.Initialize(definitions, this);
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not start the purchase service: " + exception.Message);
        }
    }

    /// <summary>Writes the bought counts and the cached prices and commits them.</summary>
    public void Save()
    {
        foreach (var product in IAPProducts)
        {
            _repository.SetBoughtTimes(product.Info.Id, product.BoughtTimes);
            if (product.Info.UsingRealCurrency && !string.IsNullOrEmpty(product.SavedStorePrice))
                _repository.SetPrice(product.Info.Id, product.SavedStorePrice);
        }

        _repository.CommitChanges();
    }

    private double Now => World?.Clock.UnscaledTime ?? 0d;
}
