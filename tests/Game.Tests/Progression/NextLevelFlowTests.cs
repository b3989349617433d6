/*
 * Checks where the next button leads after different completions, and which common levels count as
 * reached. Each test builds a ProgressGame on the same catalogue, brings it to a position by
 * playing or through stored preferences, then reads the recorded calls or the controller's state.
 * The preferences have to be filled before the game is created, because it takes its position and
 * statistics from them.
 */
using Engine.Storage;
using Game.Tests.Bot;
using Game.Tests.Completion;
using VeltraneLab;

namespace Game.Tests.Progression;

/// <summary>Album 1 with chapters of 2 and 2 levels (global 1–4), album 2 with one chapter of 2 (5–6), a daily puzzle "0101".</summary>
public class NextLevelFlowTests
{
    private static readonly string Catalogue = BoardCatalogue.Record([[2, 2], [2]], ("0101", BoardCatalogue.Level(99)));

    public enum Before
    {
        FirstCompletion,
        Replay,
        DailyPuzzle,
        ChapterEnd,
        ChapterEndShowingLevels,
        LastLevel,
        NoCompletion,
    }

    /// <summary>
    /// A replay of level 1 with the position at 5 goes on to 2, the level after the replayed one. A
    /// daily puzzle has no successor, so play returns to the current common level, 4.
    /// </summary>
    public static TheoryData<Before, string> Flows => new()
    {
        { Before.FirstCompletion, "play 2" },
        { Before.Replay, "play 2" },
        { Before.DailyPuzzle, "play 4" },
        { Before.ChapterEnd, "play 3" },
        { Before.ChapterEndShowingLevels, "screen Levels False True True" },
        { Before.LastLevel, "screen MainMenu False True True" },
        { Before.NoCompletion, "screen MainMenu False True True" },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void The_next_button_plays_what_follows_the_completion(Before before, string expected)
    {
        var game = new ProgressGame(Catalogue, ProgressGame.Settings(showLevelsOnChapterComplete: before == Before.ChapterEndShowingLevels));
        switch (before)
        {
            case Before.FirstCompletion:
                game.PlayAt(game.At(1, 1, 1));
                break;
            case Before.Replay:
                game.PlayAt(game.At(2, 1, 1));
                game.Play(game.At(1, 1, 1));
                break;
            case Before.DailyPuzzle:
                game.PlayAt(game.At(1, 2, 2));
                game.Play(game.Controller.LevelRepository.DailyPuzzles["0101"]);
                break;
            // Both cases play the same level; only the setting passed to the game above makes them
            // end differently.
            case Before.ChapterEnd or Before.ChapterEndShowingLevels:
                game.PlayAt(game.At(1, 1, 2));
                break;
            case Before.LastLevel:
                game.PlayAt(game.At(2, 1, 2));
                break;
        }

        if (before != Before.NoCompletion)
            game.Solve();
        game.Host.StepSeconds(1.1f);
        // Solving records calls of its own, so they are dropped to leave only what the button
        // causes.
        game.Calls.Clear();

        game.Controller.OnNextLevel();

        // If the game screen was shown, the result is the number of the level now in play;
        // otherwise it is the last call, which names the screen that opened.
        var shown = game.Calls.Contains("screen Game False True True") ? "play " + game.Controller.CurrentLevel!.GlobalNumber : game.Calls.Last();
        Assert.Equal(expected, shown);
        // Where a completion leads on to another level or to the levels screen, the tutorial is
        // told about it before anything else happens.
        if (before is not (Before.NoCompletion or Before.LastLevel))
            Assert.Equal("tutorial NextLevel " + game.Controller.CompletedLevelInfo!.CompletedLevel.Id, game.Calls[0]);
    }

    [Fact]
    public void After_a_chapter_the_levels_screen_opens_the_new_chapter_only()
    {
        var game = new ProgressGame(Catalogue);
        game.PlayAt(game.At(1, 1, 2));
        game.Solve();

        game.Controller.OnNextLevel();

        // Solving 1-1-2 ends the first chapter, so only chapter 2 and the album that holds it are
        // unfolded.
        Assert.Equal([false, true, false], game.Controller.Albums.SelectMany(a => a.Chapters).Select(c => c.IsExpanded));
        Assert.Equal([true, false], game.Controller.Albums.Select(a => a.IsExpanded));
    }

    /// <summary>
    /// Position 1-2-2 is global number 4, so 4 is reached and 5 is not. Position 1-1-3 runs past a
    /// two-level chapter and is repaired to number 3. At 2-1-3 no level is left, so the count
    /// decides: 40 completed makes 41 reached and 42 not, even though the catalogue has only 6
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, 0, 14, 4, false)]
    [InlineData(1, 2, 2, 0, 4, 4, true)]
    [InlineData(1, 2, 2, 0, 5, 4, false)]
    [InlineData(1, 1, 3, 0, 3, 3, true)]
    [InlineData(2, 1, 3, 40, 41, 0, true)]
    [InlineData(2, 1, 3, 40, 42, 0, false)]
    public void The_reached_level_is_the_current_common_level_or_the_completed_count_plus_one(
        int album, int chapter, int level, int commonLevelsCompleted, int asked, int currentGlobal, bool reached)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(GameRepository.CurrentAlbumNumberKey, album);
        preferences.SetInt(GameRepository.CurrentChapterNumberKey, chapter);
        preferences.SetInt(GameRepository.CurrentLevelNumberKey, level);
        preferences.SetString(GameRepository.StatisticsKey, $$"""{"CommonLevelsCompleted":{{commonLevelsCompleted}}}""");

        var game = new ProgressGame(Catalogue, preferences: preferences);

        Assert.Equal(currentGlobal, game.Controller.CurrentCommonLevel?.GlobalNumber ?? 0);
        Assert.Equal(reached, game.Controller.HasReachedCommonLevel(asked));
        // The all-solved flag must agree with the missing current level, shown here as 0.
        Assert.Equal(currentGlobal == 0, game.Controller.AllCommonLevelsSolved);
    }

    [Fact]
    public void With_every_level_solved_playing_the_current_common_level_shows_the_main_menu()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(GameRepository.CurrentAlbumNumberKey, 2);
        // Album 2 has a single chapter of two levels, so level 3 lies past the end and there is no
        // current level to play.
        preferences.SetInt(GameRepository.CurrentLevelNumberKey, 3);
        var game = new ProgressGame(Catalogue, preferences: preferences);

        game.Controller.PlayCurrentCommonLevel();

        Assert.Equal(["screen MainMenu False True True"], game.Calls);
    }
}
