using System.Globalization;

namespace VeltraneLab;

/// <summary>The texts of the main menu's countdown to the next free spin.</summary>
public static class FortuneWheelCountdownFormat
{
    public const string HoursFormat = @"hh\:mm";
    public const string MinutesFormat = @"mm\:ss";

    /// <summary>
    /// "hh:mm" with an hour or more left, else "mm:ss" (parts of the span, culture-independent);
    /// none when the time is below zero, which tells the menu to refresh its entry.
    /// </summary>
    public static string? GetText(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            return null;
        var format = remaining.TotalHours >= 1 ? HoursFormat : MinutesFormat;
        return remaining.ToString(format, CultureInfo.InvariantCulture);
    }
}
