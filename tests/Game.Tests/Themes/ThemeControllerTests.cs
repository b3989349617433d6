/*
 * Checks when ThemeController unlocks themes, what progress it shows, which theme it selects at
 * start and which changes it accepts. Most cases use a ThemeFixture with unlock levels 0, 10 and
 * 25, called t0, t1 and t2. The player's level and the stored theme are set before Create, because
 * the controller picks its theme from them as it starts. Afterwards the tests read the themes, the
 * change event, the log and the preferences.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.Themes;

public class ThemeControllerTests
{
    /// <summary>
    /// The current level is not yet completed: at level 10 nine are done and t1 stays locked with
    /// its bar at 10 of 10, and at level 11 it opens. The stage is counted from the theme before,
    /// so for t2 level 11 gives 11 - 10 = 1 of 25 - 10 = 15, while the global figures stay 11 of
    /// 25.
    /// </summary>
    [Theory]
    [InlineData(1, "t0", 1, 10, 1, 10)]
    [InlineData(10, "t0", 10, 10, 10, 10)]
    [InlineData(11, "t0,t1", 1, 15, 11, 25)]
    [InlineData(25, "t0,t1", 15, 15, 25, 25)]
    [InlineData(26, "t0,t1,t2", 16, 15, 26, 25)]
    public void A_theme_unlocks_when_its_level_is_completed_and_shows_progress_from_the_theme_before(
        int currentCommonLevel, string unlocked, int stageValue, int stageGoal, int globalValue, int globalGoal)
    {
        var fixture = new ThemeFixture(0, 10, 25);
        fixture.Progress.At(currentCommonLevel);
        var themes = fixture.Create();

        Assert.Equal(unlocked, string.Join(",", themes.Themes.Where(t => t.Unlocked).Select(t => t.Id)));
        // At level 26 nothing is locked any more, so the last theme is examined instead.
        var next = themes.GetFirstLockedTheme() ?? themes.Themes[^1];
        var stage = next.GetStageProgress();
        var global = next.GetGlobalProgress();
        Assert.Equal((stageValue, stageGoal, globalValue, globalGoal), (stage.Value, stage.Goal, global.Value, global.Goal));
        // The raw stage value may pass its goal, as with 16 of 15 at level 26, but the fraction
        // must still end at 1.
        Assert.InRange(stage.Progress, 0f, 1f);
    }

    [Fact]
    public void With_every_common_level_solved_the_progress_is_0_with_a_warning_and_the_unlocks_follow_the_completed_count()
    {
        var fixture = new ThemeFixture(0, 10, 25);
        // 24 completed levels are enough for t1 (10) and one short of t2 (25), so unlocking still
        // works where no current level exists to measure progress by.
        fixture.Progress.AllSolved(24);
        var themes = fixture.Create();
        using var log = Log.Capture();

        Assert.Equal(0, themes.Themes[2].GetStageProgress().Value);
        Assert.Equal(0, themes.Themes[2].GetGlobalProgress().Value);
        Assert.False(themes.Themes[2].Unlocked);
        Assert.True(themes.Themes[1].Unlocked);
        // One warning for each of the two progress calls; reading Unlocked adds none.
        Assert.Equal(Enumerable.Repeat("Attempting to get a theme progress while all common levels are solved", 2), log.Warnings);
    }

    /// <summary>
    /// A goal of 0 counts as full and must not cause a division by zero. Values past the goal or
    /// below zero are held at 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1f)]
    [InlineData(10, 0, 0f)]
    [InlineData(10, 15, 1f)]
    [InlineData(10, -3, 0f)]
    [InlineData(4, 2, 0.5f)]
    public void The_progress_bar_stays_between_empty_and_full(int goal, int value, float expected) =>
        Assert.Equal(expected, new ThemeProgressInfo { Goal = goal, Value = value }.Progress);

    [Theory]
    [InlineData(null, "t0", null)]
    [InlineData("t1", "t1", null)]
    [InlineData("T1", "t1", null)]
    [InlineData("t2", "t2", null)]
    [InlineData("gone", "t0", "Could not find a theme with id gone. Using first theme instead")]
    public void The_stored_theme_is_selected_ignoring_case_even_when_locked_and_the_first_one_otherwise(
        string? stored, string expected, string? warning)
    {
        var fixture = new ThemeFixture(0, 10, 25);
        // At level 2 only t0 is unlocked, so the t1 and t2 cases show that a stored choice is not
        // checked against the unlocks.
        fixture.Progress.At(2);
        if (stored != null)
            fixture.Preferences.SetString(ThemeRepository.CurrentThemeKey, stored);
        using var log = Log.Capture();

        var themes = fixture.Create();

        Assert.Equal(expected, themes.CurrentTheme.Id);
        Assert.Equal([expected], themes.Themes.Where(t => t.IsSelected).Select(t => t.Id));
        Assert.Equal(warning == null ? [] : [warning], log.Warnings);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("t0", false)]
    [InlineData("t2", false)]
    [InlineData("t1", true)]
    public void Only_an_unlocked_theme_other_than_the_current_one_can_be_chosen(string? target, bool changes)
    {
        var fixture = new ThemeFixture(0, 10, 25);
        // Ten completed levels unlock t0 and t1. That gives one case for each refusal: no theme,
        // the current t0 and the locked t2.
        fixture.Progress.At(11);
        var themes = fixture.Create();
        var heard = new List<string>();
        themes.OnThemeChanged += theme => heard.Add(theme.Id);

        var changed = themes.ChangeTheme(target == null ? null : themes.GetTheme(target));

        Assert.Equal(changes, changed);
        Assert.Equal(changes ? ["t1"] : [], heard);
        Assert.Equal(changes ? "t1" : "t0", themes.CurrentTheme.Id);
        // The selection flag has to move with the change, leaving exactly one theme selected, and
        // a refused change must leave it where it was.
        Assert.Equal([themes.CurrentTheme], themes.Themes.Where(t => t.IsSelected));
        Assert.Equal(changes ? "t1" : "", fixture.Preferences.GetString(ThemeRepository.CurrentThemeKey));
        // The choice is written but not committed, so saving is left to whoever calls
        // CommitChanges.
        Assert.Equal(0, fixture.Preferences.SaveCount);
    }
}
