/*
 * Runs the bonus words, collect reward and fortune wheel popups inside a whole started menu and
 * checks what the player would see, own and have saved. The tests start a MenuStage, open a popup
 * through its Popups, let time pass with Settle or Wait and then read the popup's nodes. InLevel
 * and OpenWheel bring a stage to a known state, and VideoSpin builds on OpenWheel with a fake
 * video player. Order matters throughout: settings, seeds and the last collection time must be set
 * before the step that reads them, and time must run before the result is checked.
 */
using Engine;
using Engine.Storage;
using VeltraneLab;

namespace Game.Tests.UI.Menus;

public class RewardPopupsTests
{
    /// <summary>
    /// Hides whatever popup is current after the start, without animation, so that play begins from
    /// the bare menu, then settles so that the level is loaded before a test reads CurrentLevel.
    /// </summary>
    private static MenuStage InLevel(int level)
    {
        var stage = MenuStage.Start(level);
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Menu.OnPlayCommonLevel();
        stage.Settle();
        return stage;
    }

    /// <summary>
    /// Reads the texts of active items only. Items left over from a longer list stay in
    /// FoundWordItems but are inactive, so counting the list itself would give too many words.
    /// </summary>
    private static List<string> ShownWords(BonusWordsPopup popup) =>
        popup.FoundWordItems.Where(i => i.Node.ActiveSelf).Select(i => i.Node.Find("Text")!.GetComponent<Label>()!.Text).ToList();

    [Fact]
    public void The_bonus_words_popup_lists_the_levels_found_words_reusing_its_items_and_hides_the_surplus_in_a_level_with_fewer()
    {
        var stage = InLevel(2 + 3);
        Assert.Equal("CATR", stage.Game.CurrentLevel!.Letters);
        var popup = (BonusWordsPopup)stage.Popups.GetPopupById(PopupNames.BonusWords)!;

        stage.Popups.Show(PopupNames.BonusWords);
        stage.Settle();
        // With no word found the list is empty and the placeholder text takes its place; the
        // placeholder must go again once the first word appears.
        Assert.Empty(ShownWords(popup));
        Assert.True(popup.EmptyText!.ActiveSelf);
        stage.Popups.HideCurrentPopup(animate: false);

        stage.Game.OnWordSelected("ACT");
        stage.Popups.Show(PopupNames.BonusWords);
        stage.Settle();
        var first = popup.FoundWordItems[0];
        Assert.Equal(["ACT"], ShownWords(popup));
        // One word of three gives "1/3", and the bar shows the same share by its right anchor: 1 /
        // 3 = 0.333, compared to three decimals.
        Assert.Equal("1/3", popup.BonusWordsProgressText!.Text);
        Assert.Equal(1f / 3f, popup.BonusWordsProgressRt!.AnchorMax.X, 3);
        Assert.False(popup.EmptyText.ActiveSelf);
        stage.Popups.OnBackgroundClicked();
        stage.Settle();

        stage.Game.OnWordSelected("ARC");
        stage.Popups.Show(PopupNames.BonusWords);
        stage.Settle();
        Assert.Equal(["ACT", "ARC"], ShownWords(popup));
        // The item made for ACT must be the same object after the popup is reopened with two
        // words, which shows that the list grows by one item instead of being rebuilt.
        Assert.Same(first, popup.FoundWordItems[0]);
        stage.Popups.HideCurrentPopup(animate: false);

        // The next level (DOG) has none found: the two items stay, hidden.
        stage.Game.PlayLevel(stage.Game.Albums[0].Chapters[1].Levels[2]);
        stage.Settle();
        stage.Popups.Show(PopupNames.BonusWords);
        stage.Settle();
        Assert.Equal(2, popup.FoundWordItems.Count);
        Assert.Empty(ShownWords(popup));
    }

    [Fact]
    public void Collecting_coins_flies_five_and_counts_the_counter_up_to_the_balance_and_a_hint_flies_nothing()
    {
        var stage = MenuStage.Start(level: 2, coins: 100);
        var popup = (CollectRewardPopup)stage.Popups.GetPopupById(PopupNames.CollectReward)!;
        var counter = stage.Find("MainMenu/Content/CoinBalance/Amount/Text").GetComponent<Label>()!;
        var coinLayer = stage.Host.Find("Main/Overlay/Effects/AnimatedCoins");
        // Counts the coins in the air: active children of the effects layer, leaving out the
        // pool's own container, which is a child of the same layer but no coin.
        int Flying() => coinLayer.Children.Count(c => c.ActiveSelf && c.Name != "pool_container");

        // The balance rises to 200 without a notification, so the menu counter still reads 100
        // until the flying coins bring it up.
        stage.Game.GameSave.AddCoins(100, notify: false);
        stage.Popups.Show(PopupNames.CollectReward, [new Reward { Type = RewardType.Coins, Amount = 100 }]);
        stage.Settle();
        Assert.Equal("100", popup.AmountText!.Text);
        Assert.Same(UIController.Instance!.GetRewardSprite(RewardType.Coins), popup.RewardIcon!.Picture);
        Assert.Equal("100", counter.Text);

        stage.Popups.OnBackgroundClicked();
        // The wait ends just before the first coin lands: five are in the air and the counter has
        // not moved. A tenth of a second later one has landed and added its fifth of the reward,
        // 100 / 5 = 20, hence 120. Changing the flight time or the stagger means changing these
        // waits.
        stage.Wait(0.45f);
        Assert.Equal(5, Flying());
        Assert.Equal("100", counter.Text);
        stage.Wait(0.1f);
        Assert.Equal("120", counter.Text);
        stage.Wait(1f);
        // Once the coins have landed the counter equals the saved balance, 100 + 100 = 200, and no
        // coin is left active in the layer.
        Assert.Equal(("200", 0), (counter.Text, Flying()));
        Assert.False(popup.IsShowing);

        stage.Popups.Show(PopupNames.CollectReward, [new Reward { Type = RewardType.SingleHints, Amount = 2 }]);
        stage.Settle();
        Assert.Same(UIController.Instance.GetRewardSprite(RewardType.SingleHints), popup.RewardIcon.Picture);
        stage.Click(stage.Popup(PopupNames.CollectReward, "CollectButton"));
        stage.Wait(0.3f);
        Assert.Equal(0, Flying());
    }

    [Fact]
    public void Every_reward_type_has_an_icon()
    {
        var stage = MenuStage.Start(level: 2);
        // Capturing starts after the stage is up, so a warning in the log can only come from
        // looking up the icons.
        using var log = Log.Capture();
        Assert.All(Enum.GetValues<RewardType>(), type => Assert.NotNull(UIController.Instance!.GetRewardSprite(type)));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Something_that_is_not_a_reward_closes_the_collect_popup_with_a_warning_and_pays_nothing()
    {
        var stage = MenuStage.Start(level: 2, coins: 100);
        using var log = Log.Capture();
        // Passes a string where a Reward is expected. The popup must close by itself, leave a
        // warning and leave the balance at the 100 coins the stage started with.
        stage.Popups.Show(PopupNames.CollectReward, ["100 coins"]);
        stage.Settle();
        Assert.False(stage.Popups.GetPopupById(PopupNames.CollectReward)!.IsShowing);
        Assert.Contains(log.Warnings, w => w.StartsWith("Could not show the collected reward", StringComparison.Ordinal));
        Assert.Equal(100, stage.Game.GameSave.Coins);
    }

    /// <summary>
    /// Returns the wheel popup in its open state. It is shown only when it is not already the
    /// current popup, so a test can call this whether or not the start of the stage has opened the
    /// wheel.
    /// </summary>
    private static FortuneWheelPopup OpenWheel(MenuStage stage)
    {
        if (stage.Popups.CurrentPopupId != PopupNames.FortuneWheel)
        {
            stage.Popups.Show(PopupNames.FortuneWheel);
            stage.Settle();
        }

        return (FortuneWheelPopup)stage.Popups.GetPopupById(PopupNames.FortuneWheel)!;
    }

    [Fact]
    public void The_wheel_stops_inside_the_chosen_sector_for_every_seed_and_the_reward_is_collected()
    {
        var stage = MenuStage.Start(level: 4);
        for (var seed = 1; seed <= 30; seed++)
        {
            // Forgets the last collection, so that each round is a free spin. Without this the
            // second round would find the free spin used up by the first.
            stage.Wheel.FortuneWheelInfo.LastCollectedAt = null;
            var popup = OpenWheel(stage);
            // Half a second of spinning fits inside the 0.7 seconds waited below, so the wheel has
            // stopped and the reward popup is open when they are checked.
            popup.Duration = 0.5f;
            // Seeding comes right before the click, after the popup has opened, so that random
            // numbers drawn while opening cannot shift the ones the spin uses.
            GameRandom.Seed(seed);
            stage.Click(stage.Popup(PopupNames.FortuneWheel, "SpinButton"));
            Assert.True(popup.IsSpinning);
            stage.Wait(0.7f);
            Assert.False(popup.IsSpinning);

            var collect = (CollectRewardPopup)stage.Popups.GetPopupById(PopupNames.CollectReward)!;
            Assert.True(collect.IsShowing);
            // Finds the sector by identity, because two rewards in the list may have the same type
            // and amount. A reward that is not from the list gives -1 and fails the range check.
            var index = stage.Game.GameSettings.FortuneWheelRewards.FindIndex(r => ReferenceEquals(r, collect.CurrentReward));
            Assert.InRange(index, 0, 7);
            // The distance from the chosen sector's centre to where the wheel stopped. With 8
            // sectors of 45 degrees and index 2, the centre is at 90 + 22.5 = 112.5; a rotation of
            // 1900 leaves -1787.5.
            var sector = 360f / popup.SectorCount;
            var offset = sector * index + sector / 2f - popup.RotationContainer!.LocalRotation;
            // Folds the angle into -180 to 180, whatever the number of full turns. C# keeps the
            // sign of the dividend in a remainder, so -1787.5 becomes -347.5; adding 540 gives
            // 192.5, and taking off 180 leaves 12.5 degrees.
            offset = ((offset % 360f) + 540f) % 360f - 180f;
            // The wheel may stop off centre only by the share AcceptableSectorShift of half a
            // sector; the extra 0.01 absorbs float rounding after many turns.
            Assert.InRange(Math.Abs(offset), 0f, popup.AcceptableSectorShift * sector / 2f + 0.01f);
            // Only 0.7 seconds of stage time have run since the click, so a tolerance of one
            // second covers a collection time taken anywhere in the spin.
            Assert.Equal(stage.Now, stage.Wheel.FortuneWheelInfo.LastCollectedAt!.Value, TimeSpan.FromSeconds(1));
            stage.Popups.HideCurrentPopup(animate: false);
        }

        // The menu under the popups heard of the payment: its entry counts down to the next spin.
        Assert.True(stage.Find("MainMenu/Content/FortuneWheel/Face/Countdown").ActiveSelf);
        Assert.False(stage.Find("MainMenu/Content/FortuneWheel/Face/Ready").ActiveSelf);
    }

    [Theory]
    [InlineData(5f, 0.5f, 5)]
    [InlineData(2.5f, 0.5f, 2)]
    [InlineData(3.5f, 0.5f, 4)]
    public void The_handle_swings_duration_over_twice_its_speed_times_rounded_half_to_even(float duration, float speed, int loops)
    {
        // At speed 0.5 twice the speed is 1, so the loops are simply the rounded duration. The
        // halves show the rounding: 2.5 goes down to 2 and 3.5 goes up to 4, both to the even
        // number.
        Assert.Equal(loops, FortuneWheelPopup.HandleLoops(duration, speed));
        var stage = MenuStage.Start(level: 4);
        var popup = OpenWheel(stage);
        popup.Duration = duration;
        popup.HandleRotationSpeed = speed;
        // Starts the spin directly instead of through the button, so the handle's sequence exists
        // as soon as the call returns.
        popup.SpinImpl();
        Assert.Equal(loops, popup.HandleSequence!.Loops);
        // Halfway through the spin the handle must already be slower than full speed but not
        // standing still, so its time scale lies strictly between 0 and 1.
        stage.Wait(duration / 2f);
        Assert.InRange(popup.HandleSequence.TimeScale, 0.01f, 0.99f);
    }

    [Fact]
    public void While_the_wheel_spins_the_back_key_is_refused_and_quitting_pays_and_saves_the_chosen_reward()
    {
        var stage = MenuStage.Start(level: 4, coins: 100);
        var popup = OpenWheel(stage);
        Assert.True(popup.CanBeHiddenByBackButton);
        stage.Click(stage.Popup(PopupNames.FortuneWheel, "SpinButton"));
        stage.Wait(1f);
        // The back key could close the popup before the spin. During it the key must do nothing,
        // or the player would lose the reward already chosen.
        stage.Host.Back();
        stage.Host.Step(3);
        Assert.True(popup.IsShowing && popup.IsSpinning);

        // The chosen reward may be coins or a hint of one of three kinds, so coins and the sum of
        // the hints are both recorded; whichever is paid, the pair changes.
        var before = (stage.Game.GameSave.Coins, stage.Game.GameSave.SingleHints + stage.Game.GameSave.MultiHints + stage.Game.GameSave.TargetHints);
        stage.Host.World.Quit();
        var after = (stage.Game.GameSave.Coins, stage.Game.GameSave.SingleHints + stage.Game.GameSave.MultiHints + stage.Game.GameSave.TargetHints);
        Assert.NotEqual(before, after);
        Assert.False(popup.IsSpinning);
        Assert.True(stage.Preferences.HasKey(FortuneWheelRepository.LastCollectedAtKey));
        // Reads the coins from reopened preferences and not from the running game, which proves
        // that quitting wrote the payment to storage.
        var saved = stage.Preferences.Reopen();
        Assert.Equal(after.Coins, saved.GetInt(GameRepository.CoinsKey));
    }

    [Fact]
    public void With_every_weight_zero_the_wheel_does_not_turn_and_gives_back_the_button_and_a_way_out()
    {
        // The settings refuse such a list; the wheel still copes with one.
        var stage = MenuStage.Start(level: 4);
        stage.Game.GameSettings.FortuneWheelRewards.ForEach(r => r.Probability = 0);
        var popup = OpenWheel(stage);
        // The exit is hidden while a free spin is on offer. It has to appear after the failed
        // spin, since otherwise the player could neither win nor leave.
        Assert.False(popup.ExitButton!.ActiveSelf);
        using var log = Log.Capture();
        stage.Click(stage.Popup(PopupNames.FortuneWheel, "SpinButton"));
        stage.Wait(1f);
        Assert.False(popup.IsSpinning);
        Assert.Equal(0f, popup.RotationContainer!.LocalRotation);
        Assert.True(popup.SpinButton!.Interactable);
        Assert.Equal(1f, popup.SpinButtonCg!.Alpha);
        Assert.True(popup.ExitButton.ActiveSelf);
        Assert.Contains(log.Warnings, w => w.StartsWith("Could not spin the fortune wheel", StringComparison.Ordinal));
        stage.Click(popup.ExitButton);
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void There_is_one_sector_per_reward_whatever_their_number()
    {
        // Adds two coin rewards behind the multi hint by editing the settings text. The replaced
        // text must match the stage's settings exactly; if it does not, nothing is added and the
        // counts of ten below fail.
        var ten = MenuStage.Settings.Replace(
            "{ \"Type\": \"MultiHints\", \"Amount\": 1, \"Probability\": 1 }",
            "{ \"Type\": \"MultiHints\", \"Amount\": 1, \"Probability\": 1 }, { \"Type\": \"Coins\", \"Amount\": 5, \"Probability\": 1 }, { \"Type\": \"Coins\", \"Amount\": 7, \"Probability\": 1 }");
        var stage = MenuStage.Start(level: 4, settings: ten);
        var popup = OpenWheel(stage);
        Assert.Equal(10, popup.SectorCount);
        Assert.Equal(10, popup.FortuneWheelItems.Count(i => i.Node.ActiveSelf));
        Assert.Equal(10, popup.Face!.SectorCount);
        // The second added reward, 7 coins, is the last in the list, so it must sit on the tenth
        // item, index 9. This ties the order of the items to the order of the rewards.
        Assert.Equal("7", popup.FortuneWheelItems[9].AmountText!.Text);
    }

    /// <summary>
    /// A video player under the test's control: PlayRewarded only keeps the callback, and the video
    /// lasts until the test calls Finish.
    /// </summary>
    private sealed class FakeVideos : IRewardedVideoPlayer
    {
        public bool Ready { get; set; }

        /// <summary>
        /// Holds the callback of the running video and doubles as the playing flag: null means that
        /// no video runs.
        /// </summary>
        public Action<bool>? Playing { get; private set; }

        public bool RewardedAvailable() => Ready;

        public bool RewardedPlaying() => Playing != null;

        public void PlayRewarded(Action<bool> finished) => Playing = finished;

        /// <summary>
        /// Ends the running video and reports the result. It needs an earlier PlayRewarded; without
        /// one there is no callback to call and it throws.
        /// </summary>
        public void Finish(bool success)
        {
            var playing = Playing!;
            // Cleared before the callback runs, so that code inside the callback sees no video
            // playing, and a new video started there is not wiped afterwards.
            Playing = null;
            playing(success);
        }
    }

    /// <summary>
    /// Opens the wheel with the free spin used up and a video ready. The popup current after the
    /// start is hidden first, so that OpenWheel shows the wheel anew once LastCollectedAt is set to
    /// now.
    /// </summary>
    private static (MenuStage Stage, FakeVideos Videos, FortuneWheelPopup Popup) VideoSpin()
    {
        var videos = new FakeVideos { Ready = true };
        var stage = MenuStage.Start(level: 4, partners: p => p with { RewardedVideos = videos });
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Wheel.FortuneWheelInfo.LastCollectedAt = stage.Now;
        var popup = OpenWheel(stage);
        return (stage, videos, popup);
    }

    [Fact]
    public void A_video_spin_shows_the_video_look_with_a_way_out_and_a_cancelled_video_neither_turns_the_wheel_nor_counts()
    {
        var (stage, videos, popup) = VideoSpin();
        Assert.True(popup.AdSpinPanel!.ActiveSelf && popup.ExitButton!.ActiveSelf && !popup.FirstSpinPanel!.ActiveSelf);

        popup.OnSpin();
        // The way out disappears while the video runs and returns when it is cancelled, and a
        // cancelled video leaves the count of watched spins at 0.
        Assert.False(popup.ExitButton.ActiveSelf);
        videos.Finish(success: false);
        Assert.True(popup.ExitButton.ActiveSelf);
        Assert.False(popup.IsSpinning);
        Assert.Equal(0, stage.Wheel.FortuneWheelInfo.WatchAdSpins);

        popup.OnSpin();
        videos.Finish(success: true);
        Assert.True(popup.IsSpinning);
        Assert.Equal(1, stage.Wheel.FortuneWheelInfo.WatchAdSpins);
    }

    /// <summary>
    /// Reports a video as available but implements only IRewardedVideos, which has no way to start
    /// one here, so the wheel offers a spin that it then cannot play.
    /// </summary>
    private sealed class ReadyButUnplayable : IRewardedVideos
    {
        public bool RewardedAvailable() => true;
    }

    [Fact]
    public void A_video_spin_that_cannot_be_played_says_so_instead_of_waiting_with_the_exit_hidden()
    {
        var stage = MenuStage.Start(level: 4, partners: p => p with { RewardedVideos = new ReadyButUnplayable() });
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Wheel.FortuneWheelInfo.LastCollectedAt = stage.Now;
        var popup = OpenWheel(stage);
        Assert.True(stage.Wheel.IsAvailableThroughAds());

        popup.OnSpin();
        stage.Settle();
        Assert.False(popup.IsSpinning);
        // The player must get a message instead of a wheel waiting for a callback that never
        // comes, and the attempt must not use up a video spin.
        Assert.Equal(PopupNames.Message, stage.Popups.CurrentPopupId);
        Assert.Equal("No video available right now. Please try again later.", stage.Popup(PopupNames.Message, "Message").GetComponent<Label>()!.Text);
        Assert.Equal(0, stage.Wheel.FortuneWheelInfo.WatchAdSpins);
    }
}
