using System.Globalization;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The watch-ad popup: offers a rewarded video for <see cref="GameSettings.WatchVideoReward"/>
/// coins. A watched video pays and flies the coins to the balance, and the popup stays open; while
/// a video runs or its coins fly, the watch button does nothing. Without a video the
/// not-available note fades in, holds and fades out.
/// </summary>
public sealed class WatchAdPopup : Popup
{
    private const float CoinFlightDelayBetweenCoins = 0.1f;
    private const float CoinFlightTime = 0.5f;

    private bool _isAnimating;
    private Sequence? _animation;
    private bool _blocked;
    private bool _rewardTextSet;

    public override PopupNames Id => PopupNames.WatchAd;

    public Label? RewardAmountText { get; set; }

    public Label? VideoNotAvailableText { get; set; }

    /// <summary>Where the reward's coins fly from.</summary>
    public Node? CoinIconRt { get; set; }

    public float VideoNotAvailableTextShowDuration { get; set; } = 3f;

    public float VideoNotAvailableTextFadeDuration { get; set; } = 0.3f;

    /// <summary>A video runs or its reward is being shown.</summary>
    public bool IsBlocked => _blocked;

    public bool IsNotAvailableAnimating => _isAnimating;

    public override void OnShowing(object?[]? inData)
    {
        _blocked = false;
        VideoNotAvailableText?.Node.SetActive(false);
    }

    /// <summary>The watch button.</summary>
    public void OnWatchAd()
    {
        UiSounds.Play(Sfx.CommonTap);
        if (_blocked)
            return;
        if (VeltraneManager.RewardedAvailable())
        {
            _blocked = true;
            VeltraneManager.PlayRewarded(OnVideoFinished);
            return;
        }

        if (_isAnimating || VideoNotAvailableText is not { } note)
            return;
        _isAnimating = true;
        note.SetAlpha(0f);
        note.Node.SetActive(true);
        if (_animation != null)
        {
            _animation.Restart();
            return;
        }

        var fade = VideoNotAvailableTextFadeDuration;
        _animation = Node.Tweens().Sequence().SetAutoKill(false)
            .Insert(0f, note.FadeTo(1f, fade))
            .Insert(fade + VideoNotAvailableTextShowDuration, note.FadeTo(0f, fade))
            .OnComplete(() => _isAnimating = false);
    }

    /// <summary>The close button and a click on the background.</summary>
    public void OnClose()
    {
        try
        {
            if (_animation is { IsComplete: false })
                _animation.Complete();
        }
        catch (Exception e)
        {
            CommonLogger.LogWarn("Could not complete animation: " + e.Message);
        }

        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();

    protected override void Start()
    {
        if (_rewardTextSet || RewardAmountText == null)
            return;
        _rewardTextSet = true;
        var reward = Singletons.TryGet<GameController>()?.GameSettings.WatchVideoReward ?? 0;
        RewardAmountText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", reward);
    }

    private void OnVideoFinished(bool success)
    {
        if (!success)
        {
            _blocked = false;
            return;
        }

        var game = Singletons.TryGet<GameController>();
        if (game == null)
        {
            CommonLogger.LogError("Could not pay the video reward: no game controller");
            _blocked = false;
            return;
        }

        game.OnVideoWatched();
        var reward = game.GameSettings.WatchVideoReward;
        CommonLogger.Log(string.Create(CultureInfo.InvariantCulture, $"Video reward paid: {reward} coins"));
        if (Singletons.TryGet<UIController>() is { } ui && CoinIconRt != null)
        {
            ui.AnimateCoins(reward, CoinIconRt, null, 0f, CoinFlightDelayBetweenCoins, CoinFlightTime)
                .OnComplete(() => _blocked = false);
            return;
        }

        _blocked = false;
    }
}
