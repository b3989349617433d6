using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// A catalogue product at run time: its record, its price texts and how many times it was bought.
/// The bought count is written to storage as soon as it changes, so the commit that stores the
/// reward stores the count with it.
/// </summary>
public sealed class IAPProduct : IPurchasedProduct, IAnalyticsProduct
{
    private readonly IAPRepository? _repository;
    private readonly Func<int, bool> _hasReachedLevel;
    private int _boughtTimes;

    /// <param name="info">The catalogue record.</param>
    /// <param name="repository">Where the bought count is written; none keeps it in memory.</param>
    /// <param name="hasReachedLevel">Whether the player has reached a common level (global number).</param>
    public IAPProduct(IAPData info, IAPRepository? repository, Func<int, bool> hasReachedLevel)
    {
        Info = info;
        _repository = repository;
        _hasReachedLevel = hasReachedLevel;
    }

    public IAPData Info { get; }

    /// <summary>The catalogue id, as the analytics events name the product.</summary>
    public string ProductId => Info.Id;

    /// <summary>Whether the product is paid in coins (otherwise with real money).</summary>
    public bool IsCoinPriced => Info.CurrencyType == IAPCurrencyType.Coins;

    /// <summary>The price text the purchase service delivered in this run.</summary>
    public string StoreFormattedPrice { get; set; } = string.Empty;

    /// <summary>The last price text the purchase service ever delivered.</summary>
    public string SavedStorePrice { get; set; } = string.Empty;

    public int BoughtTimes
    {
        get => _boughtTimes;
        set
        {
            _boughtTimes = value;
            _repository?.SetBoughtTimes(Info.Id, value);
        }
    }

    public PurchaseReward Reward => Info.Reward.ToPurchaseReward();

    /// <summary>The live, else cached, else default price text; a coin price as plain digits.</summary>
    public string Price
    {
        get
        {
            if (Info.UsingCoinsCurrency)
                return Info.PriceInCoins.ToString(CultureInfo.InvariantCulture);
            if (!string.IsNullOrEmpty(StoreFormattedPrice))
                return StoreFormattedPrice;
            return !string.IsNullOrEmpty(SavedStorePrice) ? SavedStorePrice : Info.DefaultPriceString;
        }
    }

    /// <summary>Not bought up to its limit, and its minimum level reached.</summary>
    public bool IsAvailable =>
        (Info.AllowedPurchases == -1 || BoughtTimes < Info.AllowedPurchases) && _hasReachedLevel(Info.MinGlobalLevel);

    public bool HasBonus => Info.HasBonus;

    /// <summary>Sets the count read from storage without writing it back.</summary>
    internal void LoadBoughtTimes(int value) => _boughtTimes = value;
}
