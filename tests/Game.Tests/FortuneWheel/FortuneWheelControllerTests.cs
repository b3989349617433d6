/*
 * Checks when the fortune wheel offers a free or a video spin, what collecting stores and pays,
 * and how weights decide the reward. The test class itself plays two partners of the controller:
 * it receives the rewards and answers whether a video is ready. Time comes from a fake clock that
 * moves only when a test advances it, so interval limits can be hit exactly. Controllers made by
 * Create share one preferences store, so a second one shows what a restarted game would read back.
 * Draws come from the shared GameRandom, which the tests seed first to make them repeatable.
 */
using Engine.Hosting;
using Game.Tests.Daily;
using Game.Tests.Fixtures;
using Game.Tests.Media;
using Game.Tests.Sessions;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.FortuneWheel;

public class FortuneWheelControllerTests : IFortuneWheelRewardReceiver, IRewardedVideos
{
    /// <summary>
    /// Late evening on purpose of the arithmetic: twelve hours later is 09:30 on the next day, so
    /// the interval runs across midnight.
    /// </summary>
    private static readonly DateTime Start = new(2026, 5, 4, 21, 30, 0);

    private readonly FakeTimeProvider _clock = LocalClock.At(Start);
    private readonly FakePreferences _preferences = new();
    private readonly RecordingAudioToolkit _audio = new();
    private readonly List<string> _received = [];
    private readonly GameSettings _settings = new();
    private readonly HeadlessHost _host;
    private bool _videoReady;
    private bool _storedWhenPaid;

    public FortuneWheelControllerTests()
    {
        // The host needs the clock, and a field initializer cannot read another instance field, so
        // it is built here. xUnit creates a new instance for each test case, which gives each one
        // a fresh world and store.
        _host = new HeadlessHost(_clock);
    }

    void IFortuneWheelRewardReceiver.OnFortuneWheelReward(FortuneWheelReward reward)
    {
        _received.Add(reward.Type + " " + reward.Amount);
        // The store is inspected at the moment of payment; looking after CollectReward returned
        // could not tell which of the two came first.
        _storedWhenPaid = _preferences.HasKey(FortuneWheelRepository.LastCollectedAtKey);
    }

    bool IRewardedVideos.RewardedAvailable() => _videoReady;

    /// <summary>
    /// The interval is 43,200 seconds, twelve hours: one millisecond less still waits, and the
    /// exact value is enough. Level 9 is refused even after 50,000 seconds, so the level rule wins
    /// over the interval. Null means no collection yet. With -3,600 the collection lies an hour in
    /// the future, as after the clock was set back, and the spin still waits.
    /// </summary>
    [Theory]
    [InlineData(9, null, Availability.NotReachedLevel)]
    [InlineData(9, 50_000.0, Availability.NotReachedLevel)]
    [InlineData(10, null, Availability.Available)]
    [InlineData(10, 43_199.999, Availability.NotReadyYet)]
    [InlineData(10, 43_200.0, Availability.Available)]
    [InlineData(30, 0.0, Availability.NotReadyYet)]
    [InlineData(30, -3_600.0, Availability.NotReadyYet)]
    public void A_free_spin_comes_at_the_minimum_level_and_then_exactly_one_interval_after_each_collection(
        int reachedLevel, double? secondsSinceCollection, Availability expected)
    {
        var wheel = Create(new FakeProgress().At(reachedLevel));
        if (secondsSinceCollection is { } seconds)
            wheel.FortuneWheelInfo.LastCollectedAt = WallClock.Now(_clock).AddSeconds(-seconds);

        Assert.Equal(expected, wheel.GetAvailability());
    }

    [Fact]
    public void The_next_spin_date_is_the_collection_plus_the_interval_or_now_before_the_first_spin()
    {
        var wheel = Create(new FakeProgress().At(12));
        Assert.Equal(Start, wheel.GetNextSpinDate());

        wheel.CollectReward(new FortuneWheelReward { Type = RewardType.Coins, Amount = 25 });
        // From 21:30 this leads to 09:00, half an hour before the next spin at 09:30.
        _clock.Advance(TimeSpan.FromHours(11.5));

        Assert.Equal(Start.AddHours(12), wheel.GetNextSpinDate());
        Assert.Equal(TimeSpan.FromMinutes(30), wheel.GetTimeToNextSpin());
        Assert.Equal(Availability.NotReadyYet, wheel.GetAvailability());
        _clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(Availability.Available, wheel.GetAvailability());
    }

    [Fact]
    public void Collecting_plays_the_reward_sound_starts_the_interval_and_pays()
    {
        // The media controller has to be in the world before the collection for the sound to be
        // recorded. The expected list holds a single call, so any music call would break it; the
        // playlist is set to "Off".
        _host.World.Scenes.CreateScene("Media").Add("Media")
            .AddComponent(new MediaController(new PreferencesGameStorage(_preferences, new FixedLanguage()), _audio) { MusicPlaylistName = "Off" });
        var wheel = Create(new FakeProgress().At(12));

        wheel.CollectReward(new FortuneWheelReward { Type = RewardType.TargetHints, Amount = 2 });

        Assert.Equal(["sound FortuneWheelRewarded"], _audio.Calls);
        Assert.Equal(Start, wheel.FortuneWheelInfo.LastCollectedAt);
        Assert.Equal(["TargetHints 2"], _received);
    }

    /// <summary>
    /// Two watched videos reach the maximum, so the third case is refused although a video is
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 0, false)]
    public void A_video_spin_is_offered_while_the_free_spin_waits_until_the_maximum_is_reached(bool videoReady, int spins, bool expected)
    {
        _videoReady = videoReady;
        var wheel = Create(new FakeProgress().At(12));
        wheel.CollectReward(new FortuneWheelReward());
        for (var i = 0; i < spins; i++)
            wheel.OnWatchedAdForSpin();

        Assert.Equal(expected, wheel.IsAvailableThroughAds());
        // Once the interval has passed the free spin is back, and the video offer must end in
        // every case, whatever the number of videos watched.
        _clock.Advance(TimeSpan.FromSeconds(_settings.FortuneWheelIntervalSeconds));
        Assert.False(wheel.IsAvailableThroughAds());
    }

    [Fact]
    public void Pausing_writes_nothing_before_the_first_collection_and_then_the_date_and_the_video_spins()
    {
        var wheel = Create(new FakeProgress().At(12));
        _host.World.SetPaused(true);
        Assert.Empty(_preferences.Values);

        _host.World.SetPaused(false);
        wheel.CollectReward(new FortuneWheelReward());
        wheel.OnWatchedAdForSpin();
        _host.World.SetPaused(true);

        var reloaded = Create(new FakeProgress().At(12));
        Assert.Equal(Start, reloaded.FortuneWheelInfo.LastCollectedAt);
        Assert.Equal(1, reloaded.FortuneWheelInfo.WatchAdSpins);
        // Two saves match the two pauses; the first counts as well, though it had no values to
        // write.
        Assert.Equal(2, _preferences.SaveCount);
    }

    [Fact]
    public void A_collected_spin_is_in_the_store_before_its_reward_is_paid_so_one_commit_keeps_both()
    {
        // The game commits the store within a second of the balance changing; if the spin were only
        // written at the next pause, a crash in between would keep the reward and offer the spin again.
        var wheel = Create(new FakeProgress().At(12));
        wheel.CollectReward(new FortuneWheelReward { Type = RewardType.Coins, Amount = 25 });

        Assert.True(_storedWhenPaid);
        Assert.Equal(Start, Create(new FakeProgress().At(12)).FortuneWheelInfo.LastCollectedAt);
        // Collecting writes the date into the store but does not commit it; the commit is left to
        // whoever saves next, so date and reward go together.
        Assert.Equal(0, _preferences.SaveCount);
    }

    [Fact]
    public void With_weights_1_0_3_the_second_never_comes_and_the_third_three_times_as_often_as_the_first()
    {
        _settings.FortuneWheelRewards = [Reward(1, 10), Reward(0, 20), Reward(3, 30)];
        var wheel = Create(new FakeProgress().At(12));
        // The fixed seed makes the 8,000 draws repeatable. Weights 1 and 3 of 4 should give about
        // 2,000 and 6,000, a ratio of 3, and the range leaves room for chance.
        GameRandom.Seed(20260504);

        var counts = Enumerable.Range(0, 8000).Select(_ => wheel.GetRandomReward()!.Amount).GroupBy(a => a).ToDictionary(g => g.Key, g => g.Count());

        Assert.False(counts.ContainsKey(20));
        Assert.InRange(counts[30] / (double)counts[10], 2.8, 3.2);
    }

    [Fact]
    public void Each_draw_of_the_generator_maps_to_the_reward_whose_share_it_falls_in()
    {
        // With a total weight of 4, r = 0 picks the first reward and r = 1, 2, 3 the third.
        _settings.FortuneWheelRewards = [Reward(1, 10), Reward(0, 20), Reward(3, 30)];
        var wheel = Create(new FakeProgress().At(12));
        for (var seed = 0; seed < 50; seed++)
        {
            // Seeding twice with the same value lets the test see the number first and then has
            // the wheel draw the same one. This holds only while the wheel makes a single draw
            // over the total weight, so another draw before it would break the test.
            GameRandom.Seed(seed);
            var r = GameRandom.Range(0, 4);
            GameRandom.Seed(seed);
            Assert.Equal(r == 0 ? 10 : 30, wheel.GetRandomReward()!.Amount);
        }
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    [InlineData(new[] { -2, 0 })]
    public void Without_a_positive_weight_there_is_no_reward(int[] weights)
    {
        // An empty list, all zeros and a negative total must each give null rather than an
        // exception or a fallback reward.
        _settings.FortuneWheelRewards = weights.Select(w => Reward(w, 5)).ToList();

        Assert.Null(Create(new FakeProgress().At(12)).GetRandomReward());
    }

    [Fact]
    public void A_negative_weight_counts_as_zero()
    {
        // Added as they stand, the weights would total -4 and no reward could come. Counted as
        // zero, the first leaves a total of 1, so each seed must give the second.
        _settings.FortuneWheelRewards = [Reward(-5, 10), Reward(1, 20)];
        var wheel = Create(new FakeProgress().At(12));

        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            Assert.Equal(20, wheel.GetRandomReward()!.Amount);
        }
    }

    /// <summary>
    /// Probability takes a relative weight, not a fraction: 3 beside 1 and 0 means three draws in
    /// four.
    /// </summary>
    private static FortuneWheelReward Reward(int weight, int amount) => new() { Type = RewardType.Coins, Amount = amount, Probability = weight };

    private FortuneWheelController Create(FakeProgress progress) =>
        _host.World.Scenes.CreateScene("S").Add("Wheel")
            .AddComponent(new FortuneWheelController(new PreferencesGameStorage(_preferences, new FixedLanguage()), _settings, this, progress, this));
}
