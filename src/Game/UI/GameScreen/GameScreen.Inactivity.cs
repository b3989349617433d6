using System.Collections;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>The nudge of an idle player: the hint buttons bounce.</summary>
public sealed partial class GameScreen
{
    private DateTimeOffset _lastActiveAt;
    private Wait? _checkWait;
    private float _checkWaitSeconds;

    /// <summary>Seconds between two looks at the player's activity.</summary>
    public float InactivityCheckIntervalSeconds { get; set; } = 5f;

    /// <summary>How far a hint button bounces, in UI units.</summary>
    public float InactivityAnimationDeltaY { get; set; } = 20f;

    /// <summary>Seconds of one bounce stroke.</summary>
    public float InactivityAnimationDuration { get; set; } = 0.1f;

    /// <summary>Strokes of one bounce (there and back counts two).</summary>
    public int InactivityAnimationLoops { get; set; } = 4;

    /// <summary>The last player action on this screen (or the last render), local wall-clock time.</summary>
    public DateTimeOffset LastActiveAt => _lastActiveAt;

    protected override void Start() => StartSequence(WatchInactivity());

    private void RecordActivity() => _lastActiveAt = Now;

    private DateTimeOffset Now => (World?.Time ?? TimeProvider.System).GetLocalNow();

    private IEnumerator WatchInactivity()
    {
        while (true)
        {
            yield return CheckWait();
            CheckInactivity();
        }
    }

    // The wait holds no state, so one instance serves every round (no allocation while idle).
    private Wait CheckWait()
    {
        if (_checkWait == null || _checkWaitSeconds != InactivityCheckIntervalSeconds)
        {
            _checkWaitSeconds = InactivityCheckIntervalSeconds;
            _checkWait = Wait.Seconds(_checkWaitSeconds);
        }

        return _checkWait;
    }

    private void CheckInactivity()
    {
        var game = Game;
        if (game == null || Controller?.CurrentScreenId != ScreenNames.Game)
            return;
        if ((Now - _lastActiveAt).TotalSeconds <= game.GameSettings.UserInactivitySeconds)
            return;
        if (Popups is { IsShowingPopups: true } || game.PlayerSelectingHint)
            return;
        RecordActivity();
        AnimateHint(GetHintButton(HintType.Shuffle), 1f);
        AnimateHint(GetHintButton(HintType.Single), -1f);
        AnimateHint(GetHintButton(HintType.Multi), -1f);
        AnimateHint(GetHintButton(HintType.Target), 1f);
    }

    // One bounce: up (or down) and back, a few times, then exactly where it was.
    private void AnimateHint(HintButton? button, float sign)
    {
        if (button == null)
            return;
        var rect = button.RectT;
        var y = rect.AnchoredPosition.Y;
        rect.MoveYTo(y + InactivityAnimationDeltaY * sign, InactivityAnimationDuration)
            .SetLoops(InactivityAnimationLoops, LoopType.Yoyo)
            .OnComplete(() => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y });
    }
}
