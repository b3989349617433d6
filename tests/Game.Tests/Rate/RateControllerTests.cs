/*
 * Tests when the rate prompt may appear and what an answer leaves behind. Each test builds its
 * controllers through Create, which puts a new world over the same fake clock and the same fake
 * preferences, so a second Create call acts as a later session of one player. Answers travel
 * between those sessions through the preferences, while opened addresses collect in one list. The
 * clock has to be advanced after Create, because the session's duration counts from there.
 */
using Engine.Hosting;
using Game.Tests.Fixtures;
using Game.Tests.Sessions;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Rate;

public class RateControllerTests
{
    private readonly FakeTimeProvider _clock = LocalClock.At(new DateTime(2026, 5, 4, 9, 0, 0));
    private readonly FakePreferences _preferences = new();
    private readonly List<string> _opened = [];
    private readonly GameSettings _settings = new();

    /// <summary>
    /// A session qualifies from number 2 and from 900 seconds on. After an earlier request three
    /// sessions must pass: asked at 2, session 4 is refused and 5 accepted. Three requests, or the
    /// completed flag, refuse it whatever the other values are.
    /// </summary>
    [Theory]
    [InlineData(1, 5000, false, 0, 0, false)]
    [InlineData(2, 899, false, 0, 0, false)]
    [InlineData(2, 900, false, 0, 0, true)]
    [InlineData(4, 900, false, 1, 2, false)]
    [InlineData(5, 900, false, 1, 2, true)]
    [InlineData(5, 900, false, 3, 0, false)]
    [InlineData(9, 5000, true, 1, 2, false)]
    public void The_prompt_is_offered_by_session_number_duration_and_the_last_answer(
        int session, int durationSeconds, bool completed, int askedTimes, int lastAskedAt, bool expected)
    {
        _preferences.SetInt(RateRepository.CompletedKey, completed ? 1 : 0);
        _preferences.SetInt(RateRepository.AskedTimesKey, askedTimes);
        _preferences.SetInt(RateRepository.LastAskedAtSessionKey, lastAskedAt);
        var rate = Create(session);
        _clock.Advance(TimeSpan.FromSeconds(durationSeconds));

        Assert.Equal(expected, rate.CanAskForRate());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void An_answer_is_recorded_and_committed_and_enough_stars_open_the_store_page(int? stars, bool redirect)
    {
        var rate = Create(2);

        rate.CompleteRate(stars);

        Assert.Equal(redirect ? [_settings.AndroidAppUrl] : [], _opened);
        // The order is completed flag, times asked, session of the last request; the 2 is the
        // number given to Create.
        Assert.Equal((redirect ? 1 : 0, 1, 2), (_preferences.GetInt(RateRepository.CompletedKey), _preferences.GetInt(RateRepository.AskedTimesKey), _preferences.GetInt(RateRepository.LastAskedAtSessionKey)));
        Assert.Equal(1, _preferences.SaveCount);
        // Session 5 lies three after session 2 and the duration is met, so the completed flag
        // alone decides this result.
        var later = Create(5);
        _clock.Advance(TimeSpan.FromSeconds(900));
        Assert.Equal(!redirect, later.CanAskForRate());
    }

    [Fact]
    public void Closed_in_sessions_2_5_and_8_the_prompt_completes_for_good_without_the_store_page()
    {
        // The sessions are three apart, so the prompt is due each time; the third unanswered
        // closing sets the completed flag.
        foreach (var session in new[] { 2, 5, 8 })
        {
            var rate = Create(session);
            _clock.Advance(TimeSpan.FromSeconds(900));
            Assert.True(rate.CanAskForRate());
            rate.CompleteRate(null);
        }

        Assert.Equal(1, _preferences.GetInt(RateRepository.CompletedKey));
        Assert.Empty(_opened);
        var later = Create(20);
        _clock.Advance(TimeSpan.FromSeconds(900));
        Assert.False(later.CanAskForRate());
    }

    // A fresh world holding session number <paramref name="session"/> and the rate controller over the shared store.
    private RateController Create(int session)
    {
        var world = new HeadlessHost(_clock).World;
        world.App.UrlOpener = url =>
        {
            _opened.Add(url);
            return true;
        };
        // Stored one lower because the new session counts itself: Create(5) stores 4 and runs as
        // session 5. It must be written before the controllers are added.
        _preferences.SetInt(SessionRepository.SessionNumberKey, session - 1);
        var storage = new PreferencesGameStorage(_preferences, new FixedLanguage());
        var scene = world.Scenes.CreateScene("S");
        scene.Add("Sessions").AddComponent(new SessionController(storage, _settings));
        return scene.Add("Rate").AddComponent(new RateController(storage, _settings));
    }
}
