using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Shows a won reward (its picture and amount). Collecting it, by the button or a click on the
/// background, closes the popup (the caller's callback runs) and, for coins, flies them to the
/// counter. The reward was paid before the popup opened; something that is not a reward closes it
/// without paying anything.
/// </summary>
public sealed class CollectRewardPopup : Popup
{
    private Reward? _reward;

    public override PopupNames Id => PopupNames.CollectReward;

    public Label? AmountText { get; set; }

    public Image? RewardIcon { get; set; }

    public Node? CoinIconTransform { get; set; }

    /// <summary>The reward shown; none when the popup was given something else.</summary>
    public Reward? CurrentReward => _reward;

    private static UIController Effects => Singletons.TryGet<UIController>()
        ?? throw new InvalidOperationException("Could not show the reward: there is no UI controller");

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        _reward = null;
        if (inData is { Length: > 0 } && inData[0] is Reward reward)
        {
            UpdateRender(reward);
            return;
        }

        var given = inData is { Length: > 0 } ? inData[0]?.GetType().Name ?? "nothing" : "nothing";
        CommonLogger.LogWarn($"Could not show the collected reward: the popup was given {given} instead of a reward");
        Hide();
    }

    public void UpdateRender(Reward reward)
    {
        _reward = reward;
        if (AmountText != null)
            AmountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", reward.Amount);
        if (RewardIcon != null)
            RewardIcon.Picture = Effects.GetRewardSprite(reward.Type);
    }

    public void OnCollect()
    {
        UiSounds.Play(Sfx.CommonTap);
        var reward = _reward;
        _reward = null;
        Hide();
        if (reward is { Type: RewardType.Coins } && CoinIconTransform != null)
            Effects.AnimateCoins(reward.Amount, CoinIconTransform, null, 0f, 0.1f, 0.5f);
    }

    public override void OnBackgroundClicked() => OnCollect();
}
