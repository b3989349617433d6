using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Bot;

/// <summary>
/// Plays the fortune wheel between levels through its real popup: the free spin whenever its
/// interval has passed on the moved clock, and the video spins the game offers after a collected
/// reward while a rewarded video is ready (the first offered video goes away before the tap, and the
/// first one played is abandoned before its end: neither may pay anything). Every spin must pay its reward exactly once, as the reward says; availability and
/// the countdown must agree with the last collection, and after a pause the store must hold the
/// wheel's record and the balance, readable by a fresh repository.
/// </summary>
internal sealed class WheelBot
{
    public int FreeSpins { get; private set; }

    public int VideoSpins { get; private set; }

    public int AbandonedVideos { get; private set; }

    public int VanishedVideos { get; private set; }

    public int SpinsInterruptedByQuit { get; private set; }

    public Dictionary<RewardType, int> Paid { get; } = [];

    /// <summary>
    /// Takes the free spin if it is due, then every video spin the game offers after it; with
    /// <paramref name="pause"/> the application is paused and resumed afterwards (else the caller
    /// crashes the game right after, which must not lose or repeat a spin).
    /// </summary>
    public void Visit(SoakGame game, bool pause)
    {
        CheckAvailability(game);
        if (game.Wheel.GetAvailability() != Availability.Available)
            return;
        var reopened = Spin(game, video: false);
        while (reopened)
        {
            Assert.True(game.Wheel.IsAvailableThroughAds());
            reopened = Spin(game, video: true);
        }

        CheckAvailability(game);
        if (pause)
            CheckSaved(game);
    }

    /// <summary>
    /// Starts a free spin and quits the game while the wheel turns: the chosen reward is paid once
    /// and written, and the game reopened from the store has it. Returns the reopened game.
    /// </summary>
    public SoakGame QuitDuringSpin(SoakGame game)
    {
        if (game.Wheel.GetAvailability() != Availability.Available)
            return game.Reopened();
        var before = Wallet.Of(game);
        Open(game, video: false);
        game.WheelPopup.OnSpin();
        Assert.True(game.WheelPopup.IsSpinning);
        game.Host.StepSeconds(game.WheelPopup.Duration / 2f);
        game.Host.World.Quit();
        var reward = CollectedReward(game);
        SpinsInterruptedByQuit++;
        FreeSpins++;
        var reopened = game.Reopened();
        Assert.Equal(before.After(reward), Wallet.Of(reopened));
        Assert.Equal(game.Clock.GetLocalNow().DateTime.Ticks, reopened.Wheel.FortuneWheelInfo.LastCollectedAt?.Ticks);
        CheckAvailability(reopened);
        return reopened;
    }

    // One spin through the popup; true when closing the reward popup opened the wheel again.
    private bool Spin(SoakGame game, bool video)
    {
        var popup = game.WheelPopup;
        var wheel = game.Wheel;
        var before = Wallet.Of(game);
        var adSpins = wheel.FortuneWheelInfo.WatchAdSpins;
        Open(game, video);
        if (video && game.Videos.Started == 0)
        {
            // The video goes away while the wheel offers it: the tap must not turn a free spin that is not due.
            game.Videos.Ready = false;
            popup.OnSpin();
            game.Host.Step(10);
            Assert.False(popup.IsSpinning, "the wheel turned for free while its free spin was not due");
            Assert.Equal(before, Wallet.Of(game));
            Assert.Empty(game.Popups.Shown);
            VanishedVideos++;
            game.Videos.Ready = true;
            Open(game, video: true);
        }

        popup.OnSpin();
        if (video)
        {
            Assert.True(game.Videos.RewardedPlaying(), "a video spin started no video");
            Assert.False(popup.IsSpinning);
            game.Host.Step();
            var watched = game.Videos.Started > 1;
            game.Videos.Finish(watched);
            if (!watched)
            {
                // Given up before its end: no spin, nothing paid, the wheel still offers the video.
                AbandonedVideos++;
                game.Host.Step(10);
                Assert.False(popup.IsSpinning);
                Assert.Equal(adSpins, wheel.FortuneWheelInfo.WatchAdSpins);
                Assert.Equal(before, Wallet.Of(game));
                Assert.Empty(game.Popups.Shown);
                Assert.True(wheel.IsAvailableThroughAds());
                Open(game, video: true);
                popup.OnSpin();
                game.Host.Step();
                game.Videos.Finish(watched: true);
            }

            Assert.Equal(adSpins + 1, wheel.FortuneWheelInfo.WatchAdSpins);
            VideoSpins++;
        }
        else
        {
            FreeSpins++;
        }

        Assert.True(popup.IsSpinning, "the wheel did not turn");
        game.Host.StepSeconds(popup.Duration + 0.25f);
        Assert.False(popup.IsSpinning);
        var reward = CollectedReward(game);
        Assert.Equal(game.Clock.GetLocalNow().DateTime, wheel.FortuneWheelInfo.LastCollectedAt);
        Assert.Equal(before.After(reward), Wallet.Of(game));

        // Nothing more lands while the reward popup is up.
        game.Host.Step(30);
        Assert.Equal(before.After(reward), Wallet.Of(game));
        Assert.Single(game.Popups.Shown);

        // A video spin is offered exactly when a video is ready and spins remain.
        var offered = wheel.IsAvailableThroughAds();
        Assert.Equal(
            game.Videos.Ready && wheel.FortuneWheelInfo.WatchAdSpins < game.Settings.FortuneWheelMaxWatchAdSpins,
            offered);
        var closed = game.Popups.Shown[0].Closed ?? throw new InvalidOperationException("the reward popup has no closed-callback");
        game.Popups.Shown.Clear();
        closed();
        var wheelAgain = game.Popups.Shown.Count(p => p.Popup == PopupNames.FortuneWheel);
        Assert.Equal(offered ? 1 : 0, wheelAgain);
        game.Popups.Shown.Clear();
        game.WheelPopup.Node.SetActive(false);
        return wheelAgain == 1;
    }

    // What the popup controller does when it shows the wheel.
    private static void Open(SoakGame game, bool video)
    {
        var popup = game.WheelPopup;
        popup.Node.SetActive(true);
        popup.OnShowing(null);
        Assert.Equal(video, popup.AdSpinPanel!.ActiveSelf);
        Assert.Equal(!video, popup.FirstSpinPanel!.ActiveSelf);
        game.Popups.Shown.Clear();
    }

    // The reward of the one collect-reward popup the spin opened, one of the configured rewards.
    private FortuneWheelReward CollectedReward(SoakGame game)
    {
        var shown = Assert.Single(game.Popups.Shown, p => p.Popup == PopupNames.CollectReward);
        var reward = Assert.IsType<FortuneWheelReward>(Assert.Single(Assert.IsType<object[]>(shown.Data)));
        Assert.Contains(game.Settings.FortuneWheelRewards, r => ReferenceEquals(r, reward));
        Paid[reward.Type] = Paid.GetValueOrDefault(reward.Type) + 1;
        return reward;
    }

    // Availability and the countdown follow the reached level and the last collection on the clock.
    private static void CheckAvailability(SoakGame game)
    {
        var wheel = game.Wheel;
        var settings = game.Settings;
        var controller = game.Controller;
        var reached = controller.CurrentCommonLevel?.GlobalNumber ?? controller.Statistics.CommonLevelsCompleted + 1;
        var now = game.Clock.GetLocalNow().DateTime;
        var last = wheel.FortuneWheelInfo.LastCollectedAt;
        var expected = reached < settings.FortuneWheelMinLevel ? Availability.NotReachedLevel
            : last == null || (now - last.Value).TotalSeconds >= settings.FortuneWheelIntervalSeconds ? Availability.Available
            : Availability.NotReadyYet;
        var availability = wheel.GetAvailability();
        Assert.Equal(expected, availability);
        if (last == null)
            return;
        var remaining = wheel.GetTimeToNextSpin();
        Assert.Equal(last.Value.AddSeconds(settings.FortuneWheelIntervalSeconds) - now, remaining);
        if (availability == Availability.NotReadyYet)
        {
            Assert.True(remaining > TimeSpan.Zero);
            Assert.NotNull(FortuneWheelCountdownFormat.GetText(remaining));
        }
        else if (availability == Availability.Available)
        {
            Assert.True(remaining <= TimeSpan.Zero);
            Assert.False(wheel.IsAvailableThroughAds());
        }
    }

    // A pause writes the wheel and the balance; a fresh reader of the store sees both.
    private static void CheckSaved(SoakGame game)
    {
        game.Host.World.SetPaused(true);
        game.Host.World.SetPaused(false);
        var store = game.Preferences.Reopen();
        var info = new FortuneWheelRepository(new PreferencesGameStorage(store, new FixedLanguage(game.Language))).GetFortuneWheelInfo();
        Assert.Equal(game.Wheel.FortuneWheelInfo.LastCollectedAt?.Ticks, info.LastCollectedAt?.Ticks);
        Assert.Equal(game.Wheel.FortuneWheelInfo.WatchAdSpins, info.WatchAdSpins);
        var saved = new GameRepository(new PreferencesGameStorage(store, new FixedLanguage(game.Language)), game.Settings).GetGameSave();
        Assert.Equal((game.Save.Coins, game.Save.SingleHints, game.Save.TargetHints, game.Save.MultiHints), (saved.Coins, saved.SingleHints, saved.TargetHints, saved.MultiHints));
    }

    /// <summary>What a wheel reward can change: the balance, the hint stocks and the collected-hints statistics.</summary>
    private readonly record struct Wallet(int Coins, int Single, int Target, int Multi, int SingleCollected, int TargetCollected, int MultiCollected)
    {
        public static Wallet Of(SoakGame game)
        {
            var save = game.Save;
            var statistics = game.Controller.Statistics;
            return new(save.Coins, save.SingleHints, save.TargetHints, save.MultiHints,
                statistics.SingleHintsCollected, statistics.TargetHintsCollected, statistics.MultiHintsCollected);
        }

        public Wallet After(Reward reward) => reward.Type switch
        {
            RewardType.Coins => this with { Coins = Coins + reward.Amount },
            RewardType.SingleHints => this with { Single = Single + reward.Amount, SingleCollected = SingleCollected + reward.Amount },
            RewardType.TargetHints => this with { Target = Target + reward.Amount, TargetCollected = TargetCollected + reward.Amount },
            RewardType.MultiHints => this with { Multi = Multi + reward.Amount, MultiCollected = MultiCollected + reward.Amount },
            _ => throw new ArgumentOutOfRangeException(nameof(reward), reward.Type, "unknown reward type"),
        };
    }
}
