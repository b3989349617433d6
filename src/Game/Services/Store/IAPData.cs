using Engine;

namespace VeltraneLab;

/// <summary>One product of the store catalogue, as the store settings hold it.</summary>
public sealed class IAPData
{
    /// <summary>The product id, the same as in the purchase service; compared ignoring case.</summary>
    public string Id { get; set; } = string.Empty;

    public IAPType Type { get; set; }

    /// <summary>Registered with the purchase service as consumable, else as non-consumable.</summary>
    public bool Consumable { get; set; } = true;

    public string TitleTerm { get; set; } = string.Empty;

    public IAPCurrencyType CurrencyType { get; set; } = IAPCurrencyType.RealMoney;

    public int PriceInCoins { get; set; }

    /// <summary>The price text shown while the purchase service has never delivered one.</summary>
    public string DefaultPriceString { get; set; } = string.Empty;

    public IAPReward Reward { get; set; } = new();

    public bool UsedInImpulsivePopup { get; set; }

    /// <summary>Lower is offered first.</summary>
    public int ShowPriority { get; set; }

    /// <summary>How many times it may be bought; −1 is unlimited.</summary>
    public int AllowedPurchases { get; set; } = -1;

    /// <summary>The common level the player must have reached for the product to be offered.</summary>
    public int MinGlobalLevel { get; set; }

    public int BonusPercents { get; set; }

    public bool HasBadge { get; set; }

    public IAPBadgeType BadgeType { get; set; }

    public string BadgeTerm { get; set; } = string.Empty;

    public Color BadgeBackgroundColor { get; set; } = new(1, 1, 1, 1);

    public Color RewardAmountBackgroundColor { get; set; } = new(0.21f, 0.28f, 0.51f, 1);

    public GradientInfo BuyButtonGradient { get; set; } = UIConstants.GreenGradient;

    public GradientInfo BackgroundGradient { get; set; } = UIConstants.BlueGradient;

    public bool HasBorder { get; set; }

    public Color BorderColor { get; set; } = new(1, 1, 1, 1);

    public int BorderWidth { get; set; } = 8;

    public bool HasBonus => BonusPercents > 0;

    public bool IsCoinType => Type == IAPType.Coins;

    public bool IsPackageType => Type == IAPType.Package;

    public bool UsingRealCurrency => CurrencyType == IAPCurrencyType.RealMoney;

    public bool UsingCoinsCurrency => CurrencyType == IAPCurrencyType.Coins;
}
