using System.Globalization;

namespace VeltraneLab;

/// <summary>The text of the main menu's countdown to the next daily puzzle.</summary>
public static class DailyChallengeCountdownFormat
{
    public const string Format = @"hh\:mm\:ss";

    /// <summary>The local start of tomorrow: when the next daily puzzle becomes available.</summary>
    public static DateTime GetNextChallengeDate(TimeProvider time) => WallClock.Today(time).AddDays(1);

    /// <summary>
    /// The remaining time as "hh:mm:ss" (culture-independent; the hours are all the hours left, whole
    /// days included, when a moved clock leaves more than a day); none when it is below zero, which
    /// tells the menu to refresh its entry.
    /// </summary>
    public static string? GetText(TimeSpan remaining) =>
        remaining < TimeSpan.Zero
            ? null
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (long)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
}
