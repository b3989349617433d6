using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The fortune wheel: one sector per configured reward with its picture and amount, spun for free
/// or after a rewarded video. The reward is chosen before the wheel turns; the wheel stops inside
/// its sector while the pointer handle swings slower and slower, then the reward is collected.
/// While it spins the back key is refused, and quitting pays the chosen reward.
/// </summary>
public sealed class FortuneWheelPopup : Popup
{
    private FortuneWheelReward? _reward;
    private bool _spinning;
    private int _sectorCount = 1;
    private Sequence? _handleSequence;
    private Tween? _wheelTween;
    private Tween? _slowDown;

    public override PopupNames Id => PopupNames.FortuneWheel;

    public UIButton? SpinButton { get; set; }

    public AlphaGroup? SpinButtonCg { get; set; }

    public ThemedControl? SpinButtonThemedControl { get; set; }

    public Node? SpinHandleRt { get; set; }

    /// <summary>The sector items in sector order; more are made from <see cref="ItemTemplate"/> when the rewards need them.</summary>
    public List<FortuneWheelItem> FortuneWheelItems { get; } = [];

    /// <summary>Copied for each sector beyond the items there are.</summary>
    public Node? ItemTemplate { get; set; }

    public Node? RotationContainer { get; set; }

    /// <summary>The disc drawn under the items, following their sector layout.</summary>
    public WheelFace? Face { get; set; }

    public Node? ExitButton { get; set; }

    public Node? FirstSpinPanel { get; set; }

    public Node? AdSpinPanel { get; set; }

    public AnimationCurve RotationAnimationCurve { get; set; } = new(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(1f, 1f, 0f, 0f));

    public float RotationLoops { get; set; } = 4f;

    public float Duration { get; set; } = 5f;

    public float AcceptableSectorShift { get; set; } = 0.8f;

    public AnimationCurve HandleAnimationCurve { get; set; } = UiCurves.EaseOut;

    public float HandleRotationAngle { get; set; } = 8f;

    public float HandleRotationSpeed { get; set; } = 0.5f;

    /// <summary>Distance of the items' centres from the wheel's centre.</summary>
    public float ItemRadius { get; set; } = 250f;

    /// <summary>The sectors the wheel has now (one per reward, at least one).</summary>
    public int SectorCount => _sectorCount;

    public bool IsSpinning => _spinning;

    /// <summary>The running handle animation.</summary>
    public Sequence? HandleSequence => _handleSequence;

    private static FortuneWheelController Wheel => Singletons.TryGet<FortuneWheelController>()
        ?? throw new InvalidOperationException("Could not use the fortune wheel: there is no fortune wheel controller");

    private static GameController Game => Singletons.TryGet<GameController>()
        ?? throw new InvalidOperationException("Could not use the fortune wheel: there is no game controller");

    /// <summary>Handle swings: duration ÷ (2 × speed), rounded to the nearest whole number, halves to even.</summary>
    public static int HandleLoops(float duration, float speed) =>
        speed > 0f ? (int)MathF.Round(duration / (2f * speed), MidpointRounding.ToEven) : 0;

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        RestoreSpinButton();
        SpinButtonThemedControl?.ApplyCurrentTheme();
        if (RotationContainer != null)
            RotationContainer.LocalRotation = 0f;
        if (SpinHandleRt != null)
            SpinHandleRt.LocalRotation = 0f;

        var rewards = Game.GameSettings.FortuneWheelRewards;
        _sectorCount = Math.Max(1, rewards.Count);
        EnsureItems(_sectorCount);
        if (Face != null)
            Face.SectorCount = _sectorCount;
        var sector = 360f / _sectorCount;
        var ui = Singletons.TryGet<UIController>();
        for (var i = 0; i < FortuneWheelItems.Count; i++)
        {
            var item = FortuneWheelItems[i];
            var shown = i < rewards.Count;
            item.Node.SetActive(shown);
            if (!shown)
                continue;
            // Sector i's centre sits s × i + s / 2 clockwise from the pointer.
            var clockwise = sector * i + sector / 2f;
            var radians = clockwise * MathF.PI / 180f;
            item.Node.AnchoredPosition = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * ItemRadius;
            item.Node.LocalRotation = -clockwise;
            item.UpdateRender(rewards[i], ui?.GetRewardSprite(rewards[i].Type));
        }

        var adSpin = Wheel.IsAvailableThroughAds();
        AdSpinPanel?.SetActive(adSpin);
        FirstSpinPanel?.SetActive(!adSpin);
        ExitButton?.SetActive(adSpin);
    }

    public void OnSpin()
    {
        UiSounds.Play(Sfx.CommonTap);
        if (_spinning)
            return;
        var wheel = Wheel;
        if (!wheel.IsAvailableThroughAds())
        {
            if (wheel.GetAvailability() == Availability.Available)
            {
                SpinImpl();
                return;
            }

            // Opened for a video spin and the video went away since: no free spin is due, nothing turns.
            Controller?.Show(PopupNames.Message, ["watchad/notavailable", "common/ok"]);
            return;
        }

        ExitButton?.SetActive(false);
        if (Game.Partners.RewardedVideos is not IRewardedVideoPlayer videos || !videos.RewardedAvailable())
        {
            // Checked first: a spin never waits for a video that is not there.
            Controller?.Show(PopupNames.Message, ["watchad/notavailable", "common/ok"]);
            return;
        }

        videos.PlayRewarded(success =>
        {
            if (!success)
            {
                ExitButton?.SetActive(true);
                return;
            }

            wheel.OnWatchedAdForSpin();
            SpinImpl();
        });
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public void SpinImpl()
    {
        UiSounds.Play(Sfx.FortuneWheelSpin);
        if (SpinButton != null)
            SpinButton.Interactable = false;
        SpinButtonCg?.FadeTo(0f, 0.5f);

        _reward = Wheel.GetRandomReward();
        var rewards = Game.GameSettings.FortuneWheelRewards;
        var index = _reward == null ? -1 : rewards.FindIndex(r => ReferenceEquals(r, _reward));
        if (index < 0 || index >= _sectorCount)
        {
            CommonLogger.LogWarn("Could not spin the fortune wheel: no reward could be chosen (every weight is 0)");
            _reward = null;
            RestoreSpinButton();
            ExitButton?.SetActive(true);
            return;
        }

        var sector = 360f / _sectorCount;
        var half = sector / 2f;
        var shift = AcceptableSectorShift * half;
        var angle = sector * (index + 1) - half + GameRandom.Range(-shift, shift);
        SpinToAngle(angle);
    }

    public void SpinToAngle(float angle)
    {
        if (RotationContainer is not { } wheel || SpinHandleRt is not { } handle)
            return;
        _spinning = true;
        CanBeHiddenByBackButton = false;
        wheel.LocalRotation = 0f;
        handle.LocalRotation = 0f;

        var z = ((angle % 360f) + 360f) % 360f;
        _wheelTween = wheel.RotateTo(z + RotationLoops * 360f, Duration, RotateMode.FastBeyond360).SetEase(RotationAnimationCurve);

        var swing = Node.Tweens().Sequence()
            .Append(handle.RotateTo(360f - HandleRotationAngle, HandleRotationSpeed * 0.5f))
            .Append(handle.RotateTo(HandleRotationAngle, HandleRotationSpeed))
            .Append(handle.RotateTo(0f, HandleRotationSpeed * 0.5f))
            .SetLoops(Math.Max(1, HandleLoops(Duration, HandleRotationSpeed)));
        _handleSequence = swing;
        _slowDown = Node.Tweens().To(() => swing.TimeScale, value => swing.TimeScale = value, 0f, Duration)
            .SetEase(HandleAnimationCurve)
            .OnComplete(FinishSpin);
    }

    private void FinishSpin()
    {
        if (!_spinning)
            return;
        _spinning = false;
        CanBeHiddenByBackButton = true;
        var reward = _reward;
        _reward = null;
        if (reward != null)
            Wheel.CollectReward(reward);
    }

    /// <summary>Quitting mid-spin pays the reward already chosen, and writes it.</summary>
    protected override void OnApplicationQuit()
    {
        if (!_spinning || _reward == null)
            return;
        _wheelTween?.Kill();
        _slowDown?.Kill();
        _handleSequence?.Kill();
        FinishSpin();
        Wheel.Save();
        Game.Save();
    }

    private void RestoreSpinButton()
    {
        if (SpinButton != null)
            SpinButton.Interactable = true;
        if (SpinButtonCg != null)
        {
            SpinButtonCg.Node.KillTweens();
            SpinButtonCg.Alpha = 1f;
        }
    }

    private void EnsureItems(int count)
    {
        while (FortuneWheelItems.Count < count)
        {
            var template = ItemTemplate ?? FortuneWheelItems.FirstOrDefault()?.Node
                ?? throw new InvalidOperationException("Could not build the wheel's sectors: there is no item template");
            var node = template.Instantiate(RotationContainer ?? Node, "Item" + FortuneWheelItems.Count);
            FortuneWheelItems.Add(node.GetComponent<FortuneWheelItem>()
                ?? throw new InvalidOperationException("Could not build the wheel's sectors: the item template has no FortuneWheelItem"));
        }
    }
}
