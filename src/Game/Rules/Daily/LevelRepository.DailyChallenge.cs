using System.Globalization;

namespace VeltraneLab;

/// <summary>The daily puzzle of the day.</summary>
public sealed partial class LevelRepository
{
    /// <summary>Name of the puzzle for one date.</summary>
    public const string DatedPuzzleNameFormat = "{0:yyyyMMdd}";

    /// <summary>Name of the puzzle for one day of every year.</summary>
    public const string YearlyPuzzleNameFormat = "{0:MMdd}";

    /// <summary>
    /// Today's puzzle (local date of <paramref name="time"/>): the one named "yyyyMMdd", else the
    /// one named "MMdd", else none.
    /// </summary>
    public Level? GetCurrentDailyChallengeLevel(TimeProvider time)
    {
        var today = WallClock.Today(time);
        var dated = string.Format(CultureInfo.InvariantCulture, DatedPuzzleNameFormat, today);
        if (DailyPuzzles.TryGetValue(dated, out var level))
            return level;
        var yearly = string.Format(CultureInfo.InvariantCulture, YearlyPuzzleNameFormat, today);
        return DailyPuzzles.GetValueOrDefault(yearly);
    }
}
