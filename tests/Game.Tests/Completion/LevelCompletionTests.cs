/*
 * Checks what happens when a level is finished: the saved position, coins, statistics, the
 * CompletedLevelInfo handed to the next screen, and the order of calls to the partners. A typical
 * test puts the player on a level with PlayAt, or opens one with Play while leaving the position
 * alone, then calls Solve to submit the board words and inspects the controller. Whether a
 * completion counts as first or as a replay depends on the saved position, so the choice between
 * PlayAt and Play matters.
 */
using Game.Tests.Bot;
using VeltraneLab;

namespace Game.Tests.Completion;

/// <summary>Album 1 with chapters of 3, 3 and 3 levels (global 1–9), album 2 with one chapter of 2 (10–11), a daily puzzle "0101".</summary>
public class LevelCompletionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with an
    /// untouched game and save.
    /// </summary>
    private readonly ProgressGame _game = new(BoardCatalogue.Record([[3, 3, 3], [2]], ("0101", BoardCatalogue.Level(99))));

    /// <summary>
    /// The rows cover a level inside a chapter, the end of a chapter, the end of an album and the
    /// end of the catalogue. In the last row the position becomes level 3 of a chapter that has 2,
    /// one past the end, and next level 0 stands for no next level.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, bool, (int, int, int), int, int, int> FirstCompletions => new()
    {
        // place, coins added, chapter done, album done, position after, reward value of goal, next level
        { 1, 1, 1, 0, false, false, (1, 1, 2), 1, 3, 2 },
        { 1, 1, 3, 20, true, false, (1, 2, 1), 3, 3, 4 },
        { 1, 3, 3, 20, true, true, (2, 1, 1), 3, 3, 10 },
        { 2, 1, 2, 20, true, true, (2, 1, 3), 2, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(FirstCompletions))]
    public void A_first_completion_moves_the_position_and_pays_the_chapter_reward(
        int album, int chapter, int local, int coinsAdded, bool chapterCompleted, bool albumCompleted,
        (int, int, int) positionAfter, int rewardValue, int rewardGoal, int nextGlobal)
    {
        // PlayAt moves the saved position to this level first, which makes its completion a first
        // one although the levels before it were not played.
        var level = _game.PlayAt(_game.At(album, chapter, local));
        var coins = _game.Save.Coins;

        _game.Solve();

        var info = _game.Controller.CompletedLevelInfo!;
        Assert.Same(level, info.CompletedLevel);
        Assert.Equal(coinsAdded, _game.Save.Coins - coins);
        Assert.Equal((chapterCompleted, albumCompleted, false), (info.ChapterCompleted, info.AlbumCompleted, info.WasAlreadyCompleted));
        Assert.Equal(positionAfter, _game.Position);
        Assert.Equal((rewardValue, rewardGoal, chapterCompleted), (info.ChapterRewardValue, info.ChapterRewardGoal, info.CanGetChapterReward));
        Assert.Equal(nextGlobal, info.NextLevel?.GlobalNumber ?? 0);
        // The controller has already moved on when the last word is judged, without waiting for
        // OnNextLevel; at the end of the catalogue both sides are null.
        Assert.Same(info.NextLevel, _game.Controller.CurrentLevel);
        Assert.Same(info.NextLevel, _game.Controller.CurrentCommonLevel);
        Assert.Equal(nextGlobal == 0, _game.Controller.AllCommonLevelsSolved);
        Assert.Equal((1, 1, 0), (_game.Controller.Statistics.LevelsCompleted, _game.Controller.Statistics.CommonLevelsCompleted, _game.Controller.Statistics.DailyPuzzlesCompleted));
    }

    [Fact]
    public void A_replay_changes_no_coins_statistics_or_position_and_leads_to_the_level_after_it()
    {
        // The position is global level 5, and Play then opens global level 3 without moving it, so
        // solving that level is a replay.
        _game.PlayAt(_game.At(1, 2, 2));
        var replayed = _game.Play(_game.At(1, 1, 3));
        var coins = _game.Save.Coins;

        var calls = _game.Solve();

        var info = _game.Controller.CompletedLevelInfo!;
        Assert.Equal(coins, _game.Save.Coins);
        Assert.Equal((0, 0), (_game.Controller.Statistics.LevelsCompleted, _game.Controller.Statistics.CommonLevelsCompleted));
        Assert.Equal((1, 2, 2), _game.Position);
        // Level 1/1/3 ends its chapter, yet a replay reports no completed chapter and a reward of
        // 0 out of 0.
        Assert.Equal((true, false, 0, 0), (info.WasAlreadyCompleted, info.ChapterCompleted, info.ChapterRewardValue, info.ChapterRewardGoal));
        Assert.False(info.CanGetChapterReward);
        Assert.Same(_game.At(1, 2, 1), info.NextLevel);
        // Unlike a first completion, a replay leaves the finished level current; the level after
        // it is offered only through NextLevel.
        Assert.Same(replayed, _game.Controller.CurrentLevel);
        Assert.Same(_game.At(1, 2, 2), _game.Controller.CurrentCommonLevel);
        Assert.DoesNotContain(calls, c => c.StartsWith("analytics LevelCompleted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_daily_puzzle_counts_as_a_daily_completion_and_returns_to_the_current_common_level()
    {
        var common = _game.PlayAt(_game.At(1, 2, 1));
        var daily = _game.Play(_game.Controller.LevelRepository.DailyPuzzles["0101"]);

        var calls = _game.Solve();

        var info = _game.Controller.CompletedLevelInfo!;
        var statistics = _game.Controller.Statistics;
        Assert.Equal((1, 1, 0), (statistics.LevelsCompleted, statistics.DailyPuzzlesCompleted, statistics.CommonLevelsCompleted));
        // NextLevel is null for a daily puzzle, and the way back is the current common level,
        // which the controller has already made current again.
        Assert.Equal((daily, (Level?)null, 0), (info.CompletedLevel, info.NextLevel, info.ChapterRewardGoal));
        Assert.Same(common, _game.Controller.CurrentLevel);
        Assert.Same(common, _game.Controller.CurrentCommonLevel);
        Assert.Equal((1, 2, 1), _game.Position);
        Assert.Contains("daily Completed 0101", calls);
        Assert.Contains("analytics LevelCompleted 0101", calls);
    }

    [Fact]
    public void Completion_runs_in_order_and_shows_the_level_completed_screen_one_second_later()
    {
        // The block call expected below names this screen.
        _game.Services.CurrentScreenId = ScreenNames.Game;
        var level = _game.PlayAt(_game.At(1, 1, 1));
        var savesBefore = _game.Preferences.SaveCount;

        var calls = _game.Solve();

        var last = level.Words[^1].Value;
        // Skips the calls made for finding words, up to and including the tutorial call for the
        // last word, so that only the completion sequence is compared.
        Assert.Equal(
            ["ui Praise", "analytics LevelCompleted 1", "screen Block Game True", "ui SetCorrect"],
            calls.SkipWhile(c => c != "tutorial WordFound " + last + " True").Skip(1));
        // Solving the whole level writes the preferences once; the words before the last one cause
        // no write of their own.
        Assert.Equal(savesBefore + 1, _game.Preferences.SaveCount);

        _game.Calls.Clear();
        // The steps add up to 0.9 and then 1.1 seconds, so the one-second delay ends within the
        // second step.
        _game.Host.StepSeconds(0.9f);
        Assert.Empty(_game.Calls);
        _game.Host.StepSeconds(0.2f);
        Assert.Equal(["screen LevelCompleted False True True", "tutorial CompletedShown 1", "sound LevelCompleted"], _game.Calls);
    }

    [Fact]
    public void The_completed_level_file_holds_the_reset_progress_with_the_found_bonus_words()
    {
        var level = _game.PlayAt(_game.At(1, 1, 2));
        _game.Controller.OnWordSelected(level.BonusWords[0]);

        _game.Solve();

        var saved = _game.Controller.LevelRepository.GetLevelSave(level)!;
        // Board words are dropped from the stored progress and the bonus word stays, so a replay
        // starts with a hidden board but does not lose the bonus word.
        Assert.Equal([level.BonusWords[0]], saved.FoundWords);
        Assert.All(saved.CharacterGrid.SelectMany(row => row), cell => Assert.True(cell is LevelSave.EmptyCell or LevelSave.HiddenCell));
        Assert.All(saved.HintIndicesUsed.Values.SelectMany(flags => flags), Assert.False);
    }

    [Fact]
    public void A_level_whose_saved_progress_holds_every_word_completes_when_the_board_checks_it()
    {
        var level = _game.PlayAt(_game.At(1, 1, 1));
        // With no words found, the check must not complete the level; this shows that the words
        // added below are what triggers it.
        _game.Controller.CheckLevelCompleteness();
        Assert.Null(_game.Controller.CompletedLevelInfo);

        // Writing into the progress bypasses OnWordSelected, so completion can come only from the
        // check.
        level.Progress!.FoundWords.AddRange(level.Words.Select(w => w.Value));
        _game.Controller.CheckLevelCompleteness();

        Assert.Same(level, _game.Controller.CompletedLevelInfo?.CompletedLevel);
        Assert.Equal((1, 1, 2), _game.Position);
    }

    [Fact]
    public void The_theme_progress_counts_the_completed_level()
    {
        var themes = new List<Theme> { new() { Id = "first", LevelsToUnlock = 0 }, new() { Id = "second", LevelsToUnlock = 10, PreviousThemeLevelsToUnlock = 0 } };
        // A theme reads its progress through ProgressSource, so this must be set before the level
        // is solved.
        foreach (var theme in themes)
            theme.ProgressSource = _game.Controller;
        _game.Recorder.LockedTheme = themes[1];
        // Level 2/1/1 is global level 10, so finishing it reaches the 10 levels the second theme
        // needs. Only one level is really solved, so the count follows the position rather than
        // the completion statistics.
        _game.PlayAt(_game.At(2, 1, 1));

        _game.Solve();

        var info = _game.Controller.CompletedLevelInfo!;
        Assert.Equal((true, "second", 10, 10), (info.HasThemeReward, info.Theme?.Id, info.ThemeRewardValue, info.ThemeRewardGoal));
        Assert.True(info.CanGetThemeReward);
        Assert.True(themes[1].Unlocked);
    }

    [Fact]
    public void Without_a_locked_theme_there_is_no_theme_reward()
    {
        // LockedTheme is left null, so the controller is told that no theme remains to unlock.
        _game.PlayAt(_game.At(1, 1, 1));

        _game.Solve();

        var info = _game.Controller.CompletedLevelInfo!;
        Assert.Equal((false, (Theme?)null, false), (info.HasThemeReward, info.Theme, info.CanGetThemeReward));
    }
}
