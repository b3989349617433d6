using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>A coin pack: a pile of coins, the amount and the price.</summary>
public sealed class CoinsIAPItem : IAPItem
{
    public required Image IAPIcon { get; init; }

    public required Label CoinsAmountText { get; init; }

    protected override void UpdateRenderInner() =>
        CoinsAmountText.Text = Product!.Info.Reward.Coins.ToString("N0", CultureInfo.InvariantCulture);
}
