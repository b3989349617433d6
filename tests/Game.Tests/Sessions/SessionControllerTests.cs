/*
 * Checks how a SessionController numbers sessions and measures their length, with a fake clock,
 * preferences and a headless world in place of the real ones. A test creates the controller,
 * advances _clock, switches the world's pause state to imitate the background, and then reads the
 * session number or the duration. The controller has to exist before the clock moves, or the time
 * would pass outside its session. xUnit makes a new instance of the class for every case, so
 * clock, store and host start fresh.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Sessions;

public class SessionControllerTests
{
    private static readonly DateTime Start = new(2026, 5, 4, 20, 0, 0);

    private readonly FakeTimeProvider _clock = LocalClock.At(Start);
    private readonly MemoryPreferences _preferences = new();
    private readonly HeadlessHost _host;

    public SessionControllerTests()
    {
        _host = new HeadlessHost(_clock);
    }

    [Fact]
    public void The_first_start_ever_begins_session_1_and_stores_it()
    {
        using var log = Log.Capture();

        var sessions = Create();

        Assert.Equal(1, sessions.GetCurrentSessionInfo().SessionNumber);
        Assert.Equal(1, _preferences.GetInt(SessionRepository.SessionNumberKey));
        Assert.Contains((LogLevel.Info, "Session 1 has started"), log.Lines);
    }

    [Fact]
    public void A_later_start_continues_the_count()
    {
        // The stored 7 is the number of the last session, so the next start must report 8.
        _preferences.SetInt(SessionRepository.SessionNumberKey, 7);

        Assert.Equal(8, Create().GetCurrentSessionInfo().SessionNumber);
    }

    [Theory]
    [InlineData(599, 1, 120)]
    [InlineData(600, 1, 120)]
    [InlineData(601, 2, 0)]
    public void Time_in_the_background_is_not_counted_and_more_than_the_threshold_begins_a_new_session(
        int backgroundSeconds, int expectedSession, int expectedDuration)
    {
        // The limit itself still belongs to the old session: after 120 s in front, 600 s behind
        // leaves session 1 at 120 s, while 601 s opens session 2 at 0 s.
        var sessions = Create();
        _clock.Advance(TimeSpan.FromSeconds(120));
        _host.World.SetPaused(true);
        _clock.Advance(TimeSpan.FromSeconds(backgroundSeconds));
        using var log = Log.Capture();

        _host.World.SetPaused(false);

        var info = sessions.GetCurrentSessionInfo();
        Assert.Equal(expectedSession, info.SessionNumber);
        Assert.Equal(expectedDuration, info.DurationSeconds);
        Assert.Equal(expectedSession == 2, log.Lines.Contains((LogLevel.Info, "New session threshold exceeded. Starting a new session...")));
    }

    [Fact]
    public void Ten_minutes_in_front_two_behind_and_five_more_in_front_make_900_seconds()
    {
        var sessions = Create();
        _clock.Advance(TimeSpan.FromMinutes(10));
        _host.World.SetPaused(true);
        _clock.Advance(TimeSpan.FromMinutes(2));
        _host.World.SetPaused(false);
        // 10 + 5 minutes give 900 s and the 2 paused minutes are left out. The extra 999 ms must
        // be cut off; rounding would give 901.
        _clock.Advance(TimeSpan.FromMinutes(5).Add(TimeSpan.FromMilliseconds(999)));

        Assert.Equal(900, sessions.GetSessionDuration());
    }

    [Fact]
    public void Going_to_the_background_commits_the_session_number()
    {
        // SaveCount is needed here, so the controller is built by hand on a FakePreferences and
        // not through Create.
        var preferences = new FakePreferences();
        _host.World.Scenes.CreateScene("S").Add("Sessions")
            .AddComponent(new SessionController(new PreferencesGameStorage(preferences, new FixedLanguage()), new GameSettings()));

        _host.World.SetPaused(true);

        Assert.Equal(1, preferences.SaveCount);
        Assert.Equal(1, preferences.GetInt(SessionRepository.SessionNumberKey));
    }

    [Fact]
    public void A_clock_moved_backwards_never_makes_the_duration_shrink()
    {
        var sessions = Create();
        _clock.Advance(TimeSpan.FromMinutes(3));
        _host.World.SetPaused(true);
        _host.World.SetPaused(false);
        // FakeTimeProvider refuses to run backwards, so the world gets a second clock set five
        // hours before Start. The 180 s gathered before the pause must survive, with nothing
        // subtracted for the negative stretch.
        _host.World.Time = LocalClock.At(Start.AddHours(-5));

        Assert.Equal(180, sessions.GetSessionDuration());
    }

    private SessionController Create() =>
        _host.World.Scenes.CreateScene("S").Add("Sessions")
            .AddComponent(new SessionController(new PreferencesGameStorage(_preferences, new FixedLanguage()), new GameSettings()));
}
