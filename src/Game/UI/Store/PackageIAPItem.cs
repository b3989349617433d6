using Engine;

namespace VeltraneLab;

/// <summary>A package of coins and hints: title, badge, up to four rewards and the price (in coins with a coin icon).</summary>
public sealed class PackageIAPItem : IAPItem
{
    public required Node Plus { get; init; }

    public required Node PriceCoinIcon { get; init; }

    public required LocalizedLabel TitleText { get; init; }

    public required Badge RectangleBadge { get; init; }

    public required Badge RoundBadge { get; init; }

    public required RewardItem CoinsRewardItem { get; init; }

    public required RewardItem SingleHintsRewardItem { get; init; }

    public required RewardItem MultiHintsRewardItem { get; init; }

    public required RewardItem TargetHintsRewardItem { get; init; }

    /// <summary>Called after a refresh so the scene can lay the visible rewards out in a row.</summary>
    public Action<PackageIAPItem>? Arrange { get; init; }

    protected override void UpdateRenderInner()
    {
        var info = Product!.Info;
        var reward = info.Reward;
        Plus.SetActive(reward.Coins > 0);
        CoinsRewardItem.Set(reward.Coins, info.RewardAmountBackgroundColor);
        SingleHintsRewardItem.Set(reward.SingleHints, info.RewardAmountBackgroundColor);
        MultiHintsRewardItem.Set(reward.MultiHints, info.RewardAmountBackgroundColor);
        TargetHintsRewardItem.Set(reward.TargetHints, info.RewardAmountBackgroundColor);
        if (info.HasBadge)
        {
            var (shown, hidden) = info.BadgeType == IAPBadgeType.Round ? (RoundBadge, RectangleBadge) : (RectangleBadge, RoundBadge);
            shown.Show(info.BadgeTerm, info.BadgeBackgroundColor);
            hidden.Hide();
        }
        else
        {
            RectangleBadge.Hide();
            RoundBadge.Hide();
        }

        TitleText.SetTerm(info.TitleTerm);
        PriceCoinIcon.SetActive(info.UsingCoinsCurrency);
        Arrange?.Invoke(this);
    }
}
