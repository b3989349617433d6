/*
 * Boots the game at chosen levels and checks what the main menu shows and where its entries lead.
 * Several tests write directly to the saved daily or wheel state and then call ShowMenu, which
 * shows the menu afresh so that its entries are drawn from the new state. The countdown tests move
 * the fake wall clock: Clock.Advance jumps it and is followed by Host.Step before labels are read,
 * while Wait runs frames and moves it along. From level 4 on, a ready spin opens the wheel popup
 * by itself, so tests that need a free menu close it first.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Menus;

public class MainMenuTests
{
    private static bool Active(MenuStage stage, string path) => stage.Find("MainMenu/Content/" + path).ActiveInHierarchy;

    private static string Text(MenuStage stage, string path) => stage.Find("MainMenu/Content/" + path).GetComponent<Label>()!.Text;

    [Fact]
    public void A_player_past_level_one_starts_on_the_menu_with_the_level_to_play_and_the_saved_balance_and_a_new_one_starts_in_level_one()
    {
        var returning = MenuStage.Start(level: 3, coins: 1250);
        Assert.Equal(ScreenNames.MainMenu, returning.Screens.CurrentScreenId);
        Assert.Equal("Level 3", Text(returning, "PlayButton/Face/LevelPill/Level"));
        Assert.Equal("1250", Text(returning, "CoinBalance/Amount/Text"));

        // The save is written directly, so the change is announced by hand; the label is read one
        // frame later: 1250 + 15 = 1265.
        returning.Game.GameSave.Coins += 15;
        returning.Game.NotifyCoinsChanged(null);
        returning.Host.Step();
        Assert.Equal("1265", Text(returning, "CoinBalance/Amount/Text"));

        var fresh = MenuStage.Start(level: 1);
        Assert.Equal(ScreenNames.Game, fresh.Screens.CurrentScreenId);
        Assert.Equal(1, fresh.Game.CurrentLevel!.GlobalNumber);
    }

    [Fact]
    public void With_every_level_solved_the_play_button_gives_way_to_the_note_and_the_other_entries_still_work()
    {
        // Level 7 maps to chapter 3, level 1, which is past the catalogue's two chapters, so there
        // is no current level.
        var stage = MenuStage.Start(level: 7);
        Assert.Null(stage.Game.CurrentCommonLevel);
        Assert.False(Active(stage, "PlayButton"));
        Assert.True(Active(stage, "AllLevelsCompleted"));

        // Reached is 6 completed + 1: the wheel (level 4) opened by itself.
        Assert.Equal(PopupNames.FortuneWheel, stage.Popups.CurrentPopupId);
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Menu.OnSettings();
        stage.Settle();
        Assert.Equal(PopupNames.Settings, stage.Popups.CurrentPopupId);
    }

    /// <summary>
    /// The first value is more than a label: the test compares it with "started today" and
    /// "completed today" to choose the saved state, so renaming either case drops its setup. Level
    /// 2 is below the daily puzzle's level 3.
    /// </summary>
    public static TheoryData<string, int, bool, bool, bool, bool, bool> DailyLooks => new()
    {
        // case, level, available look, unavailable look, badge, countdown, unlock label
        { "before its level", 2, false, true, false, false, true },
        { "not played today", 3, true, false, true, false, false },
        { "started today", 3, true, false, false, false, false },
        { "completed today", 3, false, true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(DailyLooks))]
    public void The_daily_entry_shows_one_of_three_looks_with_the_badge_only_before_todays_puzzle_is_started(string name, int level, bool available, bool unavailable, bool badge, bool countdown, bool unlockAt)
    {
        var stage = MenuStage.Start(level: level);
        if (name == "started today")
            stage.Daily.DailyChallengeInfo.LastPlayedAt = stage.Now.Date;
        if (name == "completed today")
            stage.Daily.DailyChallengeInfo.LastCompletedAt = stage.Now.Date;
        stage.ShowMenu();

        const string card = "DailyPuzzle/";
        Assert.Equal(
            (available, unavailable, badge, countdown, unlockAt),
            (Active(stage, card + "AvailableButton"), Active(stage, card + "UnavailableButton"), Active(stage, card + "AvailableButton/Face/NewBadge"),
                Active(stage, card + "UnavailableButton/Face/Countdown"), Active(stage, card + "UnavailableButton/Face/UnlockAt")));
        // Checked in each case, as the label holds its text even while it is inactive.
        Assert.Equal("Unlocks at level 3", Text(stage, card + "UnavailableButton/Face/UnlockAt"));
        // The clock stands at 09:00, so midnight is 15 hours away.
        if (countdown)
            Assert.Equal("15:00:00", Text(stage, card + "UnavailableButton/Face/Countdown/Time"));
    }

    [Fact]
    public void Tapping_the_daily_entry_plays_the_puzzle_shows_the_message_once_it_is_done_and_does_nothing_before_its_level()
    {
        var locked = MenuStage.Start(level: 2);
        locked.Click(locked.Find("MainMenu/Content/DailyPuzzle/UnavailableButton"));
        // A locked entry answers the tap with a sound only: no change of screen and no popup.
        Assert.Equal((ScreenNames.MainMenu, false), (locked.Screens.CurrentScreenId!.Value, locked.Popups.IsShowingPopups));
        Assert.Equal(1, locked.SoundCount(Sfx.CommonTap));

        var done = MenuStage.Start(level: 3);
        // Midnight at the start of today is enough to count as completed today, and the same
        // button that only made a sound before now opens the message.
        done.Daily.DailyChallengeInfo.LastCompletedAt = done.Now.Date;
        done.ShowMenu();
        done.Click(done.Find("MainMenu/Content/DailyPuzzle/UnavailableButton"));
        Assert.Equal(PopupNames.Message, done.Popups.CurrentPopupId);
        Assert.Equal("You've solved today's puzzle! A new one arrives at midnight.", done.Popup(PopupNames.Message, "Message").GetComponent<Label>()!.Text);

        var open = MenuStage.Start(level: 3);
        open.Click(open.Find("MainMenu/Content/DailyPuzzle/AvailableButton"));
        Assert.Equal(ScreenNames.Game, open.Screens.CurrentScreenId);
        Assert.True(open.Game.CurrentLevel!.IsDailyPuzzle);
    }

    [Fact]
    public void At_midnight_the_daily_countdown_shows_the_puzzle_again_and_a_passed_target_that_stays_not_ready_is_asked_once()
    {
        var stage = MenuStage.Start(level: 3);
        stage.Daily.DailyChallengeInfo.LastCompletedAt = stage.Now.Date;
        stage.ShowMenu();
        // Moves 09:00 to 23:59:59, one second before the target. The 1.5 s wait below then crosses
        // midnight, and the available button returns without a call to ShowMenu.
        stage.Clock.Advance(TimeSpan.FromHours(15) - TimeSpan.FromSeconds(1));
        stage.Host.Step();
        Assert.Equal("00:00:01", Text(stage, "DailyPuzzle/UnavailableButton/Face/Countdown/Time"));
        stage.Wait(1.5f);
        Assert.True(Active(stage, "DailyPuzzle/AvailableButton"));

        // The wheel's entry refreshes the same way: its countdown then aims at the next spin.
        var wheel = MenuStage.Start(level: 4);
        wheel.Popups.HideCurrentPopup(animate: false);
        wheel.Wheel.FortuneWheelInfo.LastCollectedAt = wheel.Now;
        wheel.ShowMenu();
        var countdown = wheel.Find("MainMenu/Content/FortuneWheel/Face/Countdown").GetComponent<FortuneWheelCountdown>()!;
        // Puts the target 5 seconds in the past, so the next frame has to refresh it. The spin was
        // collected just now and the interval is 43200 s, so the new target is 12 hours on,
        // written in the short format.
        countdown.NextSpinAvailableAt = wheel.Now.AddSeconds(-5);
        wheel.Host.Step();
        Assert.Equal(wheel.Wheel.GetNextSpinDate(), countdown.NextSpinAvailableAt);
        Assert.Equal("12:00", Text(wheel, "FortuneWheel/Face/Countdown/Time"));
    }

    /// <summary>
    /// A countdown whose Refresh only counts and leaves Target as it is, which puts the base class
    /// before a passed target frame after frame. Asking on each of those frames would show up as a
    /// count above one.
    /// </summary>
    private sealed class CountingCountdown : MenuCountdown
    {
        public int Asked { get; private set; }

        /// <summary>
        /// Sets the inherited Target from the test; nothing else in this class changes it.
        /// </summary>
        public void Aim(DateTime target) => Target = target;

        protected override string Format(TimeSpan remaining) => VeltraneLab.CountdownText.Long(remaining);

        protected override void Refresh(MainMenuScreen menu) => Asked++;
    }

    [Fact]
    public void A_passed_target_that_the_refresh_leaves_unchanged_asks_the_menu_once_and_reads_zero_until_a_new_target_comes()
    {
        var stage = MenuStage.Start(level: 2);
        var label = UiKit.Text(stage.Menu.Node, "TestCountdown", string.Empty, 30f, Color.White);
        var countdown = label.Node.AddComponent(new CountingCountdown { CountdownText = label });
        countdown.Aim(stage.Now.AddSeconds(-1));
        // Twenty frames with the target already passed give one request, and the negative
        // remainder reads as zero.
        stage.Host.Step(20);
        Assert.Equal((1, "00:00:00"), (countdown.Asked, label.Text));

        // A new target alone asks for nothing; it only arms the countdown again, so that passing
        // it later brings the count to 2.
        countdown.Aim(stage.Now.AddHours(25));
        stage.Host.Step();
        Assert.Equal((1, "25:00:00"), (countdown.Asked, label.Text));
        // The clock moves on past the new target: asked again, once.
        stage.Clock.Advance(TimeSpan.FromHours(26));
        stage.Host.Step(5);
        Assert.Equal(2, countdown.Asked);
    }

    [Fact]
    public void The_wheel_entry_shows_its_state_and_the_popup_opens_by_itself_whenever_the_menu_shows_with_a_spin_ready_and_no_popup_open()
    {
        var locked = MenuStage.Start(level: 3);
        Assert.True(Active(locked, "FortuneWheel/Face/ReachLevel"));
        Assert.Equal("Unlocks at level 4", Text(locked, "FortuneWheel/Face/ReachLevel/Text"));
        Assert.False(locked.Popups.IsShowingPopups);

        var stage = MenuStage.Start(level: 4);
        Assert.True(Active(stage, "FortuneWheel/Face/Ready"));
        Assert.Equal(PopupNames.FortuneWheel, stage.Popups.CurrentPopupId);

        stage.Popups.HideCurrentPopup(animate: false);
        // With Settings open the wheel popup has to stay away although a spin is ready; once
        // nothing is open, showing the menu again opens it.
        stage.Popups.Show(PopupNames.Settings, animate: false);
        stage.ShowMenu();
        Assert.Equal(PopupNames.Settings, stage.Popups.CurrentPopupId);

        stage.Popups.HideCurrentPopup(animate: false);
        stage.ShowMenu();
        Assert.Equal(PopupNames.FortuneWheel, stage.Popups.CurrentPopupId);
    }

    [Fact]
    public void The_wheel_tip_plays_once_per_tap_after_it_faded_and_a_tap_while_it_plays_only_refreshes_its_time()
    {
        var stage = MenuStage.Start(level: 4);
        stage.Popups.HideCurrentPopup(animate: false);
        // A spin 13 h ago with a 12 h interval... collected just now: the next is in 12 h.
        stage.Wheel.FortuneWheelInfo.LastCollectedAt = stage.Now;
        stage.ShowMenu();
        var tip = stage.Find("MainMenu/Content/FortuneWheelTip");
        var label = tip.Find("Text")!.GetComponent<Label>()!;
        Assert.False(tip.ActiveSelf);

        // With the next spin 12 hours off, tapping the wheel plays the tip.
        stage.Menu.OnFortuneWheel();
        Assert.Equal("Next free spin in 12:00:00", label.Text);
        Assert.True(tip.ActiveSelf);
        var animation = stage.Menu.FortuneWheelTipAnimation!;
        stage.Wait(1f);
        // Tapped one second in: the same animation goes on at full alpha and only the text is
        // renewed, one second lower.
        stage.Menu.OnFortuneWheel();
        Assert.Same(animation, stage.Menu.FortuneWheelTipAnimation);
        Assert.Equal("Next free spin in 11:59:59", label.Text);
        Assert.Equal(1f, tip.GetComponent<AlphaGroup>()!.Alpha, 3);

        stage.Wait(2f);
        Assert.False(animation.IsPlaying);
        Assert.Equal(0f, tip.GetComponent<AlphaGroup>()!.Alpha, 3);
        // The animation has ended, so this tap plays the same object from the start: one frame
        // later the alpha is close to 0 again.
        stage.Menu.OnFortuneWheel();
        Assert.True(animation.IsPlaying);
        stage.Host.Step();
        Assert.InRange(tip.GetComponent<AlphaGroup>()!.Alpha, 0f, 0.2f);
    }

    [Fact]
    public void The_back_key_plays_the_back_sound_and_asks_before_quitting_and_the_bottom_buttons_lead_on()
    {
        var stage = MenuStage.Start(level: 2);
        stage.Host.Back();
        stage.Settle();
        Assert.Equal(PopupNames.ExitGame, stage.Popups.CurrentPopupId);
        Assert.Equal(1, stage.SoundCount(Sfx.Back));
        stage.Popups.HideCurrentPopup(animate: false);

        (string Button, ScreenNames Screen)[] ways = [("LevelsButton", ScreenNames.Levels), ("ThemesButton", ScreenNames.Themes), ("ShopButton", ScreenNames.Shop), ("CoinBalance/Plus", ScreenNames.Shop)];
        foreach (var (button, screen) in ways)
        {
            // The plus button sits directly under Content and the others under BottomPanel, so the
            // name's prefix picks the path.
            stage.Click(stage.Find("MainMenu/Content/" + (button.StartsWith("Coin", StringComparison.Ordinal) ? button : "BottomPanel/" + button)));
            Assert.Equal(screen, stage.Screens.CurrentScreenId);
            // The buttons are on the menu, so it has to be shown again before the next tap.
            stage.ShowMenu();
        }

        stage.Click(stage.Find("MainMenu/Content/BottomPanel/SettingsButton"));
        Assert.Equal(PopupNames.Settings, stage.Popups.CurrentPopupId);
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Click(stage.Find("MainMenu/Content/PlayButton"));
        Assert.Equal((ScreenNames.Game, 2), (stage.Screens.CurrentScreenId!.Value, stage.Game.CurrentLevel!.GlobalNumber));
    }
}
