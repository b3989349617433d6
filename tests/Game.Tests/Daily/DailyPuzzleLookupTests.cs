/*
 * Pins down how a daily puzzle is chosen from the names in the content. The lookup takes the local
 * date from the clock it is given, tries the name yyyyMMdd first and then MMdd, and gives null
 * when neither exists. The remaining tests go through PlayDailyChallenge, which either switches
 * the current level to that puzzle or leaves the common level in place.
 */
using Game.Tests.Sessions;
using VeltraneLab;

namespace Game.Tests.Daily;

public class DailyPuzzleLookupTests
{
    /// <summary>
    /// A short name has no year, so 0301 matches 1 March of 2026 and 2027 alike, while 20250301
    /// matches neither. The first two rows swap the order of the names to show that it does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01 12:00", "20260301", "20260301,0301")]
    [InlineData("2026-03-01 12:00", "20260301", "0301,20260301")]
    [InlineData("2026-03-01 12:00", "0301", "0301,20250301")]
    [InlineData("2027-03-01 12:00", "0301", "20260301,0301")]
    [InlineData("2026-03-01 12:00", null, "20250301,0302,20260302")]
    [InlineData("2026-03-01 00:30", "20260301", "20260228,20260301")]
    [InlineData("2026-02-28 23:30", "20260228", "20260228,20260301")]
    public void Today_is_looked_up_by_its_full_date_before_its_day_of_the_year(string localNow, string? expected, string names)
    {
        var game = new DailyFixture(DateTime.Parse(localNow, System.Globalization.CultureInfo.InvariantCulture), names.Split(','));

        var level = game.Controller.LevelRepository.GetCurrentDailyChallengeLevel(game.Clock);

        Assert.Equal(expected, level?.Id);
    }

    [Fact]
    public void The_date_is_the_local_one_of_the_clocks_zone()
    {
        // 23:30 on 28 February in UTC-5 is already 1 March in UTC.
        var clock = LocalClock.At(new DateTime(2026, 2, 28, 23, 30, 0), LocalClock.Minus5);
        // The fixture's own clock says 1 January, so the right answer can come only from the clock
        // passed to the lookup.
        var game = new DailyFixture(new DateTime(2026, 1, 1), "20260228", "20260301");

        Assert.Equal("20260228", game.Controller.LevelRepository.GetCurrentDailyChallengeLevel(clock)?.Id);
    }

    [Theory]
    [InlineData("20260504", true)]
    [InlineData("0504", true)]
    [InlineData("0505", false)]
    public void The_menu_entry_plays_todays_puzzle_and_nothing_when_none_is_named_for_today(string name, bool plays)
    {
        var game = new DailyFixture(new DateTime(2026, 5, 4, 10, 0, 0), name);

        game.Controller.PlayDailyChallenge();

        Assert.Equal(plays ? game.Puzzle(name) : game.Controller.CurrentCommonLevel, game.Controller.CurrentLevel);
        Assert.Equal(plays, game.Daily.HasPlayedToday);
    }

    [Fact]
    public void The_menu_entry_plays_nothing_once_todays_puzzle_is_completed()
    {
        var game = new DailyFixture(new DateTime(2026, 5, 4, 10, 0, 0), "0504");
        game.Controller.PlayDailyChallenge();
        game.Daily.OnLevelCompleted(game.Puzzle("0504"));
        var common = game.Controller.CurrentCommonLevel;
        // Going back to the common level first makes the final check meaningful: a replayed puzzle
        // would replace it.
        game.Controller.PlayLevel(common);

        game.Controller.PlayDailyChallenge();

        Assert.Same(common, game.Controller.CurrentLevel);
    }
}
