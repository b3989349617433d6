namespace VeltraneLab;

/// <summary>The fortune wheel's payment on the game controller.</summary>
public sealed partial class GameController : IFortuneWheelRewardReceiver
{
    /// <summary>Raised after a wheel reward was paid: the main menu refreshes its wheel entry.</summary>
    public event Action<FortuneWheelReward>? FortuneWheelRewardPaid;

    /// <summary>
    /// Pays a collected wheel reward, refreshes the wheel entry and the hint buttons, and shows the
    /// collect-reward popup; when it closes and a video spin is on offer, the wheel opens again.
    /// </summary>
    public void OnFortuneWheelReward(FortuneWheelReward reward)
    {
        FortuneWheelRewardPayment.Pay(GameSave, Statistics, reward);
        FortuneWheelRewardPaid?.Invoke(reward);
        _partners.GameScreen.UpdateHints();
        _partners.Popups.Show(PopupNames.CollectReward, new object[] { reward }, OnCollectRewardClosed, animate: true);
    }

    private void OnCollectRewardClosed()
    {
        if (FortuneWheelController.Instance?.IsAvailableThroughAds() == true)
            _partners.Popups.Show(PopupNames.FortuneWheel, null, null, animate: true);
    }
}
