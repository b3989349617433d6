using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The bonus-words button: a ring filling towards the next bonus-word reward and the count of words
/// found towards it. It shakes when a bonus word arrives and grows, bursts and pays out coins when a
/// stage is rewarded.
/// </summary>
public sealed class BonusWordsButton : ShowcasedControl, IBonusWordsButtonView, IBonusWordsButton
{
    private const float ProgressDuration = 0.3f;
    private const float RewardWait = 0.5f;
    private const float RewardScale = 1.3f;
    private const float RewardGrowDuration = 1.2f;
    private const float CoinDelay = 0.1f;
    private const float CoinFlightTime = 0.5f;

    private readonly int _shakeAnimationId = 1005;
    private Sequence? _shakeAnimation;

    /// <summary>The ring whose fill amount (0 … 1) shows the progress.</summary>
    public Image? ProgressImage { get; set; }

    public Label? FoundWordsText { get; set; }

    public float ShakeAmount { get; set; } = 10f;

    /// <summary>Seconds of one shake step (and of the pause after it).</summary>
    public float ShakeSpeed { get; set; } = 0.05f;

    public int NumberOfShakes { get; set; } = 5;

    /// <summary>Reads the current bonus-word stage: the ring grows to its progress, the count shows its found words.</summary>
    public void UpdateRender()
    {
        Node.LocalScale = Vector3.One;
        var game = Singletons.TryGet<GameController>();
        if (game == null)
            return;
        BonusWordRewardInfo info;
        try
        {
            info = game.GetBonusWordRewardInfo();
        }
        catch (InvalidOperationException exception)
        {
            CommonLogger.LogWarn("Could not show the bonus-word progress: " + exception.Message);
            return;
        }

        var progress = info.GetProgress(info.Found);
        if (ProgressImage != null && ProgressImage.FillAmount != progress)
            ProgressImage.FillTo(progress, ProgressDuration);
        if (FoundWordsText != null)
            FoundWordsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", info.Found);
    }

    /// <summary>Shakes up and down; a shake still running is finished first.</summary>
    public void Shake()
    {
        var tweens = Node.Tweens();
        tweens.Complete(_shakeAnimationId);
        var y = Node.AnchoredPosition.Y;
        var sequence = tweens.Sequence().SetId(_shakeAnimationId);
        for (var i = 0; i < NumberOfShakes; i++)
        {
            var to = i == NumberOfShakes - 1 ? y : i % 2 == 0 ? y + ShakeAmount : y - ShakeAmount;
            sequence.Append(Node.MoveYTo(to, ShakeSpeed));
            sequence.AppendInterval(ShakeSpeed);
        }

        _shakeAnimation = sequence;
    }

    /// <summary>Ends the showcase look and finishes a running shake.</summary>
    public override void Hide()
    {
        base.Hide();
        if (_shakeAnimation is { IsActive: true } shake)
            shake.Complete();
        _shakeAnimation = null;
    }

    /// <summary>
    /// A paid bonus-word stage: after a short wait the button grows, then springs back with a gift
    /// sound, a coin burst and <paramref name="coinsAmount"/> coins flying to the balance.
    /// </summary>
    public void AnimateReward(int coinsAmount)
    {
        var sequence = Node.Tweens().Sequence();
        sequence.AppendInterval(RewardWait);
        sequence.Append(Node.ScaleTo(RewardScale, RewardGrowDuration));
        sequence.AppendCallback(() => PayReward(coinsAmount));
    }

    protected override void Awake()
    {
        base.Awake();
        Node.LocalScale = Vector3.One;
    }

    private void PayReward(int coinsAmount)
    {
        Node.LocalScale = Vector3.One;
        UiSounds.Play(Sfx.GiftPop);
        if (Singletons.TryGet<UIController>() is { } ui)
        {
            ui.ShowCoinBlastExplosionVfx(Node.WorldCenter);
            ui.AnimateCoins(coinsAmount, Node, null, 0f, CoinDelay, CoinFlightTime);
        }

        UpdateRender();
    }
}
