/*
 * Checks both countdown formats: Long writes total hours, minutes and seconds, while Short drops
 * the seconds from one hour up and the hours below it, so 3599 s reads 59:59.
 */
using VeltraneLab;

namespace Game.Tests.UI.Menus;

public class CountdownTextTests
{
    [Theory]
    [InlineData(25 * 3600 + 61, "25:01:01", "25:01")]
    [InlineData(3600, "01:00:00", "01:00")]
    [InlineData(3599, "00:59:59", "59:59")]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(-7200, "00:00:00", "00:00")]
    public void Countdowns_use_total_hours_and_read_zero_below_zero(int seconds, string longText, string shortText)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal((longText, shortText), (CountdownText.Long(span), CountdownText.Short(span)));
    }
}
