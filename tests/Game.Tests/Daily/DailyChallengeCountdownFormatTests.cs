/*
 * Checks the countdown text to the next daily puzzle and the date it counts towards.
 */
using Game.Tests.Sessions;
using VeltraneLab;

namespace Game.Tests.Daily;

public class DailyChallengeCountdownFormatTests
{
    /// <summary>
    /// Zero still gives a text; one second below it gives null, which tells the caller that the
    /// countdown is over.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, "23:59:59")]
    [InlineData(0, 1, 0, "00:01:00")]
    [InlineData(0, 0, 0, "00:00:00")]
    [InlineData(5, 4, 3, "05:04:03")]
    [InlineData(0, 0, -1, null)]
    public void The_countdown_shows_hours_minutes_and_seconds_until_it_passes_zero(int hours, int minutes, int seconds, string? expected) =>
        Assert.Equal(expected, DailyChallengeCountdownFormat.GetText(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void The_next_puzzle_comes_at_the_next_local_midnight()
    {
        // The last minute of a year makes day, month and year all roll over at the next midnight.
        var clock = LocalClock.At(new DateTime(2026, 12, 31, 23, 59, 0));

        var next = DailyChallengeCountdownFormat.GetNextChallengeDate(clock);

        Assert.Equal(new DateTime(2027, 1, 1), next);
        Assert.Equal("00:01:00", DailyChallengeCountdownFormat.GetText(next - WallClock.Now(clock)));
    }
}
