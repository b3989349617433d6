/*
 * Tests when the daily puzzle can be played: the player must have reached the minimum level, and
 * the last completed puzzle must not belong to the current local day. Each test sets a fake clock,
 * creates a controller over in-memory preferences, plays or completes a puzzle, and then moves the
 * clock. The clock and the host are replaced together, and that has to happen before Create, which
 * adds the controller to the current host.
 */
using System.Globalization;
using Engine.Hosting;
using Game.Tests.Fixtures;
using Game.Tests.Sessions;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Daily;

public class DailyChallengeAvailabilityTests
{
    private static readonly DateTime Today = new(2026, 5, 4);
    private static readonly Level Puzzle = Level.NewDailyPuzzleLevel(new LevelData(DailyFixture.CrossingPuzzle), "0504");

    private readonly FakePreferences _preferences = new();
    private readonly GameSettings _settings = new() { DailyPuzzleMinLevel = 15 };
    private FakeTimeProvider _clock = LocalClock.At(Today.AddHours(10));
    private HeadlessHost _host;

    public DailyChallengeAvailabilityTests()
    {
        _host = new HeadlessHost(_clock);
    }

    /// <summary>
    /// A level below 15 outranks a completion today. Where no current level is given, all levels
    /// are solved and the next number counts: 14 solved reach level 15, 13 do not.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 0, Availability.NotReachedLevel)]
    [InlineData(14, 0, null, Availability.NotReachedLevel)]
    [InlineData(15, 0, null, Availability.Available)]
    [InlineData(15, 0, 0, Availability.NotReadyYet)]
    [InlineData(15, 0, 1, Availability.Available)]
    [InlineData(null, 14, 0, Availability.NotReadyYet)]
    [InlineData(null, 13, null, Availability.NotReachedLevel)]
    public void The_puzzle_needs_the_minimum_level_and_is_not_ready_on_the_day_of_the_last_completion(
        int? currentCommonLevel, int allSolvedWith, int? completedDaysAgo, Availability expected)
    {
        // The date is stored as a tick count in text; a null leaves the key absent, which stands
        // for no completion at all.
        if (completedDaysAgo is { } days)
            _preferences.SetString(DailyChallengeRepository.LastCompletedAtKey, Today.AddDays(-days).Ticks.ToString(CultureInfo.InvariantCulture));
        var progress = currentCommonLevel is { } level ? new FakeProgress().At(level) : new FakeProgress().AllSolved(allSolvedWith);

        Assert.Equal(expected, Create(progress).GetDailyPuzzleAvailability());
    }

    [Theory]
    [InlineData("23:59", "00:01", Availability.Available)]
    [InlineData("00:01", "23:59", Availability.NotReadyYet)]
    public void A_puzzle_counts_for_the_day_it_was_started(string startedAt, string completedAt, Availability expected)
    {
        SetClock(Today.Add(TimeSpan.Parse(startedAt, CultureInfo.InvariantCulture)));
        var daily = Create(new FakeProgress().At(20));
        daily.OnPlayDailyChallenge(Puzzle);
        var completion = TimeSpan.Parse(completedAt, CultureInfo.InvariantCulture);
        // A completion time earlier than the start belongs to the next day: started at 23:59 on 4
        // May, finished at 00:01 on 5 May. The puzzle counts for 4 May, so another is available at
        // once.
        _clock.SetLocal((completion < TimeSpan.Parse(startedAt, CultureInfo.InvariantCulture) ? Today.AddDays(1) : Today).Add(completion));

        daily.OnLevelCompleted(Puzzle);

        Assert.Equal(expected, daily.GetDailyPuzzleAvailability());
    }

    [Fact]
    public void After_a_completion_the_puzzle_returns_at_local_midnight()
    {
        SetClock(Today.AddHours(23));
        var daily = Create(new FakeProgress().At(20));
        daily.OnPlayDailyChallenge(Puzzle);
        daily.OnLevelCompleted(Puzzle);

        // One tick before midnight is the last moment of the completion day, which pins the change
        // to midnight itself.
        _clock.SetLocal(Today.AddDays(1).AddTicks(-1));
        Assert.Equal(Availability.NotReadyYet, daily.GetDailyPuzzleAvailability());
        _clock.SetLocal(Today.AddDays(1));
        Assert.Equal(Availability.Available, daily.GetDailyPuzzleAvailability());
    }

    [Fact]
    public void Moving_the_clock_back_to_the_day_of_the_completion_makes_the_puzzle_unavailable_again()
    {
        var daily = Create(new FakeProgress().At(20));
        daily.OnPlayDailyChallenge(Puzzle);
        daily.OnLevelCompleted(Puzzle);
        _clock.SetLocal(Today.AddDays(3));
        Assert.Equal(Availability.Available, daily.GetDailyPuzzleAvailability());

        // FakeTimeProvider refuses to run backwards, so the world gets a new clock set to an
        // earlier time.
        _host.World.Time = LocalClock.At(Today.AddHours(8));
        Assert.Equal(Availability.NotReadyYet, daily.GetDailyPuzzleAvailability());

        _host.World.Time = LocalClock.At(Today.AddDays(1));
        Assert.Equal(Availability.Available, daily.GetDailyPuzzleAvailability());
    }

    [Fact]
    public void Pausing_writes_and_commits_only_the_dates_that_have_a_value()
    {
        var daily = Create(new FakeProgress().At(20));
        daily.OnPlayDailyChallenge(Puzzle);

        _host.World.SetPaused(true);

        // The stored value is midnight of the day played, not the 10:00 at which play began.
        Assert.Equal(Today.Ticks.ToString(CultureInfo.InvariantCulture), _preferences.GetString(DailyChallengeRepository.LastPlayedAtKey));
        Assert.False(_preferences.HasKey(DailyChallengeRepository.LastCompletedAtKey));
        // Pausing commits the preferences once, however many dates were written.
        Assert.Equal(1, _preferences.SaveCount);
        // A second controller over the same preferences reads the date back, which shows that it
        // was really stored.
        Assert.True(Create(new FakeProgress().At(20)).HasPlayedToday);
    }

    private void SetClock(DateTime local)
    {
        // A host keeps the clock it was built with, so a new clock needs a new host.
        _clock = LocalClock.At(local);
        _host = new HeadlessHost(_clock);
    }

    private DailyChallengeController Create(FakeProgress progress) =>
        _host.World.Scenes.CreateScene("S").Add("Daily")
            .AddComponent(new DailyChallengeController(new PreferencesGameStorage(_preferences, new FixedLanguage()), _settings, progress));
}
