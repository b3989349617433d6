/*
 * Checks the reward values a CompletedLevelInfo derives from a value and a goal. Chapter and theme
 * rewards get the same numbers and must follow the same rules, except that a theme reward also
 * needs HasThemeReward.
 */
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Progression;

public class CompletedLevelInfoTests
{
    [Theory]
    [InlineData(2, 3, false, false, 2f / 3, 1f / 3)]
    [InlineData(3, 3, true, true, 1f, 2f / 3)]
    [InlineData(4, 3, true, true, 1f, 1f)]
    [InlineData(0, 0, false, true, 0f, 0f)]
    public void Chapter_and_theme_values_give_the_reward_state_and_the_bar(
        int value, int goal, bool canGet, bool reached, float progress, float progressBefore)
    {
        // With value 4 and goal 3 the bar stops at 1 and does not reach 4/3. A goal of 0 counts as
        // reached, but gives no reward and an empty bar, so nothing is divided by zero.
        var info = new CompletedLevelInfo(ContentFixtures.CommonLevel())
        {
            ChapterRewardValue = value,
            ChapterRewardGoal = goal,
            HasThemeReward = true,
            ThemeRewardValue = value,
            ThemeRewardGoal = goal,
        };

        Assert.Equal((canGet, reached, progress, progressBefore), (info.CanGetChapterReward, info.ReachedChapterGoal, info.ChapterRewardProgress, info.GetChapterRewardProgress(value - 1)));
        Assert.Equal((canGet, reached, progress, progressBefore), (info.CanGetThemeReward, info.ReachedThemeGoal, info.ThemeRewardProgress, info.GetThemeRewardProgress(value - 1)));
    }

    [Fact]
    public void A_theme_reward_needs_a_locked_theme()
    {
        var info = new CompletedLevelInfo(ContentFixtures.CommonLevel()) { ThemeRewardValue = 5, ThemeRewardGoal = 5 };

        Assert.False(info.CanGetThemeReward);
    }
}
