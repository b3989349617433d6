using System.Globalization;

namespace VeltraneLab;

/// <summary>The texts of the main menu's countdown to the next free spin.</summary>
public static class FortuneWheelCountdownFormat
{
    public const string HoursFormat = @"hh\:mm";
    public const string MinutesFormat = @"mm\:ss";

    /// <summary>
    /// "hh:mm" with an hour or more left, else "mm:ss" (culture-independent); the hours are all
    /// the hours left, whole days included (36 hours read "36:00", not "12:00"). None when the time
    /// is below zero, which tells the menu to refresh its entry.
    /// </summary>
    public static string? GetText(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            return null;
        if (remaining.TotalHours < 1)
            return remaining.ToString(MinutesFormat, CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (long)remaining.TotalHours, remaining.Minutes);
    }
}
