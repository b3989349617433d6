/*
 * Drives the home menu: each showing renders the coin counter, then the play button and the daily
 * puzzle and wheel entries from what the controllers answer at that moment. UpdateDailyChallenge
 * and UpdateFortuneWheel each redraw one entry and are also called by that entry's countdown once
 * its target has passed. Availability is not stored here; redraws and taps ask the controller
 * again, so a tap acts on the current state even if the drawn one is older. Controllers are looked
 * up at each use and, outside Start and OnDestroy, a missing one throws, while unset views are
 * skipped.
 */
using System.Globalization;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The home screen: play the current level (or the all-levels-solved note), the daily puzzle and
/// the fortune wheel entries with their states and countdowns, the ways to the levels, themes and
/// shop screens and the settings popup, and the coin counter. Refreshed every time it is shown;
/// opens the wheel popup by itself when a spin is ready and no popup is open.
/// </summary>
public sealed class MainMenuScreen : Screen, ICoinFlightTarget
{
    /// <summary>
    /// Parameter name sent with each term set here (level number, unlock levels, time to the next
    /// spin), so the localized texts must use the same name.
    /// </summary>
    private const string Value = "value";

    /// <summary>
    /// Null until the first tip is shown; afterwards the same sequence is restarted, never rebuilt.
    /// </summary>
    private Sequence? _fortuneWheelTipAnimation;

    public override ScreenNames Id => ScreenNames.MainMenu;

    public LocalizedLabel? CurrentLevelParamsManager { get; set; }

    public Node? PlayCommonLevelButton { get; set; }

    public Node? AllLevelsCompletedText { get; set; }

    public DailyChallengeCountdown? DailyChallengeCountdown { get; set; }

    /// <summary>"value" = the level that unlocks the daily puzzle; its node is the locked-state label.</summary>
    public LocalizedLabel? DailyChallengeUnlockAtParamsManager { get; set; }

    public Node? DailyChallengeAvailableButton { get; set; }

    public Node? DailyChallengeUnavailableButton { get; set; }

    public Node? DailyChallengeNewBadge { get; set; }

    public FortuneWheelCountdown? FortuneWheelCountdown { get; set; }

    public Label? FortuneWheelReadyText { get; set; }

    /// <summary>The tip bubble telling how long until the next spin.</summary>
    public AlphaGroup? FortuneWheelNotAvailableCg { get; set; }

    public LocalizedLabel? FortuneWheelTipParamsManager { get; set; }

    public Node? FortuneWheelReachLevelPanel { get; set; }

    public LocalizedLabel? FortuneWheelReachLevelParamsManager { get; set; }

    /// <summary>
    /// Length of each fade, in and out; read once, when the tip sequence is built, so later changes
    /// do not reach it.
    /// </summary>
    public float FortuneWheelTipAnimationDuration { get; set; } = 0.3f;

    public float FortuneWheelTipShowDuration { get; set; } = 2f;

    /// <summary>The coin counter's coin, where coin flights land while the menu is current.</summary>
    public Node? CoinFlightTarget { get; set; }

    /// <summary>The coin counter; shows the saved balance at every showing.</summary>
    public CoinBalanceText? CoinCounter { get; set; }

    /// <summary>The tip bubble's animation, built on the first tap and replayed.</summary>
    public Sequence? FortuneWheelTipAnimation => _fortuneWheelTipAnimation;

    private static GameController Game => Singletons.TryGet<GameController>()
        ?? throw new InvalidOperationException("Could not refresh the main menu: there is no game controller");

    private static DailyChallengeController Daily => Singletons.TryGet<DailyChallengeController>()
        ?? throw new InvalidOperationException("Could not refresh the main menu: there is no daily puzzle controller");

    private static FortuneWheelController Wheel => Singletons.TryGet<FortuneWheelController>()
        ?? throw new InvalidOperationException("Could not refresh the main menu: there is no fortune wheel controller");

    private PopupController Popups => Singletons.TryGet<PopupController>()
        ?? throw new InvalidOperationException("Could not open a popup from the main menu: there is no popup controller");

    /// <summary>A spin's reward was paid: the wheel entry shows its countdown at once.</summary>
    protected override void Start()
    {
        // A missing controller is tolerated here and only skips the subscription; the first
        // UpdateRender would throw.
        if (Singletons.TryGet<GameController>() is { } game)
            game.FortuneWheelRewardPaid += OnFortuneWheelRewardPaid;
    }

    protected override void OnDestroy()
    {
        // Without this the controller's event would keep the destroyed screen referenced and go on
        // calling it.
        if (Singletons.TryGet<GameController>() is { } game)
            game.FortuneWheelRewardPaid -= OnFortuneWheelRewardPaid;
    }

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        CoinCounter?.Render();
        UpdateRender();
    }

    public void UpdateRender()
    {
        // Null means no level is left to play, so exactly one of the play button and the
        // all-solved note is shown.
        var level = Game.CurrentCommonLevel;
        PlayCommonLevelButton?.SetActive(level != null);
        AllLevelsCompletedText?.SetActive(level == null);
        // A term already on the label wins over the default; level 12 passes "12" as the value.
        if (level != null)
            CurrentLevelParamsManager?.SetTerm(CurrentLevelParamsManager.Term ?? "common/levelformat", (Value, Number(level.GlobalNumber)));
        UpdateDailyChallenge();
        UpdateFortuneWheel();
        // Comes last, so the entries are already drawn beneath the popup. With another popup open
        // the wheel is not even asked, and the player can still open it by tapping the entry.
        if (!Popups.IsShowingPopups && Wheel.GetAvailability() == Availability.Available)
            Popups.Show(PopupNames.FortuneWheel);
    }

    public void UpdateDailyChallenge()
    {
        var daily = Daily;
        var availability = daily.GetDailyPuzzleAvailability();
        DailyChallengeAvailableButton?.SetActive(availability == Availability.Available);
        // Covers both a locked puzzle and one already used up; the countdown and the unlock label
        // below tell the two apart.
        DailyChallengeUnavailableButton?.SetActive(availability != Availability.Available);
        if (DailyChallengeCountdown != null)
        {
            // Set whatever the availability: a clock day of 9 May gives 10 May. Assigning an
            // unchanged target does not rearm MenuCountdown, so its refresh through this method is
            // not repeated every frame.
            DailyChallengeCountdown.NextChallengeAvailableAt = WallClock.Today(WallClock.Of(this)).AddDays(1);
            DailyChallengeCountdown.Node.SetActive(availability == Availability.NotReadyYet);
        }

        DailyChallengeNewBadge?.SetActive(availability == Availability.Available && !daily.HasPlayedToday);
        if (DailyChallengeUnlockAtParamsManager != null)
        {
            DailyChallengeUnlockAtParamsManager.Node.SetActive(availability == Availability.NotReachedLevel);
            DailyChallengeUnlockAtParamsManager.SetTerm(DailyChallengeUnlockAtParamsManager.Term ?? "menu/dailypuzzleunlockat", (Value, Number(Game.GameSettings.DailyPuzzleMinLevel)));
        }
    }

    public void UpdateFortuneWheel()
    {
        var wheel = Wheel;
        var availability = wheel.GetAvailability();
        // The target is set before the countdown is activated below; in the other states it keeps
        // its previous value.
        if (availability == Availability.NotReadyYet && FortuneWheelCountdown != null)
            FortuneWheelCountdown.NextSpinAvailableAt = wheel.GetNextSpinDate();
        if (availability == Availability.NotReachedLevel && FortuneWheelReachLevelParamsManager != null)
            FortuneWheelReachLevelParamsManager.SetTerm(FortuneWheelReachLevelParamsManager.Term ?? "menu/fortunewheelunlockat", (Value, Number(Game.GameSettings.FortuneWheelMinLevel)));

        FortuneWheelReadyText?.Node.SetActive(availability == Availability.Available);
        FortuneWheelCountdown?.Node.SetActive(availability == Availability.NotReadyYet);
        FortuneWheelReachLevelPanel?.SetActive(availability == Availability.NotReachedLevel);
        // Each redraw hides the tip, even in the middle of its fade; PrepareTip activates it again
        // before a run.
        FortuneWheelNotAvailableCg?.Node.SetActive(false);
    }

    /// <summary>The back key: the back sound and the exit popup.</summary>
    public override void GoBack()
    {
        UiSounds.Play(Sfx.Back);
        Popups.Show(PopupNames.ExitGame);
    }

    public void OnPlayCommonLevel()
    {
        UiSounds.Play(Sfx.CommonTap);
        Game.PlayCurrentCommonLevel();
    }

    public void OnLevels() => TapAndShow(ScreenNames.Levels);

    public void OnThemes() => TapAndShow(ScreenNames.Themes);

    public void OnAddCoins() => TapAndShow(ScreenNames.Shop);

    public void OnSettings()
    {
        UiSounds.Play(Sfx.CommonTap);
        Popups.Show(PopupNames.Settings);
    }

    /// <summary>The statistics button: the player's statistics popup.</summary>
    public void OnStatistics()
    {
        UiSounds.Play(Sfx.CommonTap);
        Popups.Show(PopupNames.Statistics);
    }

    public void OnPlayDailyChallenge()
    {
        UiSounds.Play(Sfx.CommonTap);
        // A puzzle whose level is not reached matches no case, so the tap only makes its sound.
        switch (Daily.GetDailyPuzzleAvailability())
        {
            case Availability.Available:
                Game.PlayDailyChallenge();
                break;
            case Availability.NotReadyYet:
                // Element 0 is the message term and element 1 the button's term, the order the
                // message popup reads them in.
                Popups.Show(PopupNames.Message, ["dailypuzzle/notavailable", "common/ok"]);
                break;
        }
    }

    public void OnFortuneWheel()
    {
        UiSounds.Play(Sfx.CommonTap);
        switch (Wheel.GetAvailability())
        {
            case Availability.Available:
                Popups.Show(PopupNames.FortuneWheel);
                break;
            case Availability.NotReadyYet:
                ShowFortuneWheelTip();
                break;
        }
    }

    private void ShowFortuneWheelTip()
    {
        // Done before the animation check, so a tap while the tip is up still updates its time; 1
        // h 5 min 9 s left reads "01:05:09".
        FortuneWheelTipParamsManager?.SetTerm(FortuneWheelTipParamsManager.Term ?? "menu/fortunewheeltip", (Value, CountdownText.Long(Wheel.GetTimeToNextSpin())));
        if (FortuneWheelNotAvailableCg is not { } tip)
            return;
        if (_fortuneWheelTipAnimation == null)
        {
            PrepareTip(tip);
            // With the default durations one run takes 0.3 + 2 + 0.3 = 2.6. Auto-kill is off
            // because a finished sequence must survive to be restarted.
            _fortuneWheelTipAnimation = Node.Tweens().Sequence()
                .Append(tip.FadeTo(1f, FortuneWheelTipAnimationDuration))
                .AppendInterval(FortuneWheelTipShowDuration)
                .Append(tip.FadeTo(0f, FortuneWheelTipAnimationDuration))
                .SetAutoKill(false);
        }
        else if (!_fortuneWheelTipAnimation.IsPlaying)
        {
            // A tap during a run does not get here, so the fade is not thrown back to its start.
            PrepareTip(tip);
            _fortuneWheelTipAnimation.Restart();
        }
    }

    private static void PrepareTip(AlphaGroup tip)
    {
        // Cleared before the node is activated, so the bubble does not flash at its old opacity.
        tip.Alpha = 0f;
        tip.Node.SetActive(true);
    }

    private void TapAndShow(ScreenNames screen)
    {
        UiSounds.Play(Sfx.CommonTap);
        // Without a screen controller the tap only plays its sound.
        Controller?.Show(screen, back: false, animateHiding: true, animateShowing: true);
    }

    /// <summary>
    /// The reward itself is ignored; the wheel is asked again for its new state.
    /// </summary>
    private void OnFortuneWheelRewardPaid(FortuneWheelReward reward) => UpdateFortuneWheel();

    /// <summary>
    /// The invariant culture keeps the text independent of the device's language: 1200 gives
    /// "1200".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
