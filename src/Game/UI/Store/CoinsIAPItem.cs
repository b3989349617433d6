using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>A coin pack: a pile of coins, the amount and the price.</summary>
public sealed class CoinsIAPItem : IAPItem
{
    public required Image IAPIcon { get; init; }

    public required Label CoinsAmountText { get; init; }

    /// <summary>Called after a refresh so the scene can place the amount beside the bonus label.</summary>
    public Action<CoinsIAPItem>? Arrange { get; init; }

    protected override void UpdateRenderInner()
    {
        CoinsAmountText.Text = Product!.Info.Reward.Coins.ToString("N0", CultureInfo.InvariantCulture);
        Arrange?.Invoke(this);
    }
}
