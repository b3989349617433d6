using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// The texts of the menu's countdowns. Hours are total hours (25 h reads "25:00:00"), and a time
/// below zero (the clock moved back past the target, or the target passed) reads as zero.
/// </summary>
public static class CountdownText
{
    /// <summary>"hh:mm:ss" (the daily puzzle's countdown and the wheel's tip).</summary>
    public static string Long(TimeSpan remaining)
    {
        var span = Clamp(remaining);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (long)span.TotalHours, span.Minutes, span.Seconds);
    }

    /// <summary>"hh:mm" with an hour or more left, else "mm:ss" (the wheel's countdown).</summary>
    public static string Short(TimeSpan remaining)
    {
        var span = Clamp(remaining);
        return span.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (long)span.TotalHours, span.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
    }

    private static TimeSpan Clamp(TimeSpan remaining) => remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining;
}
