/*
 * Pins the wheel's countdown text: hours and minutes from one hour up, minutes and seconds below
 * that, and null once the time is negative.
 */
using VeltraneLab;

namespace Game.Tests.FortuneWheel;

public class FortuneWheelCountdownFormatTests
{
    /// <summary>
    /// Hours are the total, so 36 hours stay 36:00, and 1:05:59 drops its seconds without rounding
    /// up.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0, "12:00")]
    [InlineData(36, 0, 0, "36:00")]
    [InlineData(132, 0, 0, "132:00")]
    [InlineData(24, 30, 0, "24:30")]
    [InlineData(1, 0, 0, "01:00")]
    [InlineData(1, 5, 59, "01:05")]
    [InlineData(0, 59, 59, "59:59")]
    [InlineData(0, 0, 7, "00:07")]
    [InlineData(0, 0, 0, "00:00")]
    [InlineData(0, 0, -1, null)]
    public void Hours_and_minutes_from_one_hour_then_minutes_and_seconds_until_zero_passes(int hours, int minutes, int seconds, string? expected) =>
        Assert.Equal(expected, FortuneWheelCountdownFormat.GetText(new TimeSpan(hours, minutes, seconds)));
}
