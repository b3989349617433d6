/*
 * Checks what the bridge remembers between starts: the install record under "veltranedata" and the
 * D3 flag. A new start is simulated by making another MakerStage on the same preferences, with the
 * clock set through its "now" argument. The events that follow are read from the recording
 * library's calls.
 */
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Maker;

public class SessionEventTests
{
    /// <summary>
    /// Shared by all starts within one test, which is what makes the second start a returning
    /// player. Each test gets its own.
    /// </summary>
    private readonly FakePreferences _preferences = new();

    [Fact]
    public void Each_start_counts_and_the_third_to_sixth_report_their_session_then_nothing()
    {
        var sent = new List<string[]>();
        for (var start = 1; start <= 7; start++)
        {
            var stage = MakerStage.Start(_preferences);
            sent.Add(stage.Library.Calls.Where(c => c.StartsWith("LogFirebaseEvent played", StringComparison.Ordinal)).ToArray());
            Assert.Equal(["Menu"], stage.Names("tracker", "screen"));
        }

        Assert.Equal(
            [[], [], ["LogFirebaseEvent played_3_sessions"], ["LogFirebaseEvent played_4_sessions"], ["LogFirebaseEvent played_5_sessions"], ["LogFirebaseEvent played_6_sessions"], []],
            sent);
        Assert.Equal("""{"VeltraneId":"","token":"","installDate":"2027-01-04","sessionCount":7}""", _preferences.GetString("veltranedata"));
    }

    [Fact]
    public void The_three_day_event_is_sent_once_after_more_than_three_days()
    {
        var install = new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);
        var d3 = new List<bool>();
        // Hours are counted from the install, not from the previous start. The install is at
        // 09:00, so 72 hours later is 81 hours after that day's midnight; the starts at 73 and 200
        // stay quiet because D3 is already stored.
        foreach (var hours in new[] { 0, 72, 73, 200 })
        {
            var stage = MakerStage.Start(_preferences, now: install.AddHours(hours));
            d3.Add(stage.Library.Calls.Contains("LogFirebaseEvent D3"));
        }

        // 72 hours after the install day's midnight is already more than three days.
        Assert.Equal([false, true, false, false], d3);
        Assert.Equal(1, _preferences.GetInt("D3"));
    }

    /// <summary>
    /// The cases are text that is not JSON, JSON that is not an object, a count that is not a
    /// number, and a count above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"installDate":"2026-01-01","sessionCount":"many"}""")]
    [InlineData("""{"installDate":"2026-01-01","sessionCount":99999999999}""")]
    public void A_broken_install_record_starts_afresh_with_a_warning(string stored)
    {
        _preferences.SetString("veltranedata", stored);
        using var log = Log.Capture();

        MakerStage.Start(_preferences);

        // Nothing of the stored record survives: even a readable date of 2026-01-01 gives way to
        // the current day, and this start counts as the first.
        Assert.Equal("""{"VeltraneId":"","token":"","installDate":"2027-01-04","sessionCount":1}""", _preferences.GetString("veltranedata"));
        Assert.Contains(log.Warnings, w => w.StartsWith("Could not read veltranedata", StringComparison.Ordinal));
    }

    [Fact]
    public void An_install_date_that_does_not_parse_skips_the_three_day_event()
    {
        _preferences.SetString("veltranedata", """{"VeltraneId":"","token":"","installDate":"someday","sessionCount":9}""");

        // Years after any likely install, so only the unreadable date can hold the event back.
        var stage = MakerStage.Start(_preferences, now: new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));

        Assert.DoesNotContain("LogFirebaseEvent D3", stage.Library.Calls);
        // The flag stays unset too, so the event is not marked as sent.
        Assert.False(_preferences.HasKey("D3"));
    }
}
