/*
 * Submits words to a game built by GameFixture and checks the verdicts through the partner calls
 * it records, such as sounds, UI updates, tutorial events and screens. A test plays a level,
 * submits any earlier words as set-up, and then examines the list that the last Submit returns.
 * That list holds the calls of its own submission and is often compared whole, so a changed order
 * fails just like a missing call. What the level remembers is read from its Progress, while
 * streaks, coins and bonus counts are read from the controller.
 */
using VeltraneLab;

namespace Game.Tests.Rules;

public class WordJudgingTests
{
    /// <summary>
    /// Columns: level, onboarding word, words submitted beforehand, the word judged, its calls in
    /// order, and FoundWords afterwards. A repeated word leaves FoundWords with one entry. Matching
    /// is case-sensitive, so "cat" is wrong where "CAT" is found, and the one-letter "C" is wrong
    /// without a sound. In level 1 an onboarding word of CAT makes CAR wrong but still lets the
    /// bonus word ACT through; in level 2 it does not stop NO.
    /// </summary>
    public static TheoryData<int, string?, string[], string, string[], string[]> Outcomes => new()
    {
        {
            2, null, [], "CAT",
            ["sound FoundWord", "ui ShowWords []", "ui ShowWord CAT", "tutorial WordFound CAT False", "ui SetCorrect"],
            ["CAT"]
        },
        { 2, null, ["CAT"], "CAT", ["ui SetAlreadyFound", "sound AlreadyFoundWord", "ui ShakeWord CAT"], ["CAT"] },
        { 2, null, ["ACT"], "ACT", ["ui SetAlreadyFound", "sound AlreadyFoundWord", "ui ShakeBonusWords"], ["ACT"] },
        { 2, null, [], "ACT", ["sound FoundBonusWord", "tutorial BonusWordFound", "ui SetBonusWord"], ["ACT"] },
        { 2, null, [], "TAC", ["sound WrongWord", "ui SetWrong"], [] },
        { 2, null, [], "cat", ["sound WrongWord", "ui SetWrong"], [] },
        { 2, null, [], "act", ["sound WrongWord", "ui SetWrong"], [] },
        { 2, null, [], "C", ["ui SetWrong"], [] },
        { 2, "CAT", [], "NO", ["sound FoundWord", "ui ShowWords []", "ui ShowWord NO", "tutorial WordFound NO False", "ui SetCorrect"], ["NO"] },
        { 1, "CAT", [], "CAR", ["sound WrongWord", "ui SetWrong"], [] },
        { 1, "CAT", [], "ACT", ["sound FoundBonusWord", "tutorial BonusWordFound", "ui SetBonusWord"], ["ACT"] },
        { 1, "CAT", ["CAR"], "CAR", ["ui SetAlreadyFound", "sound AlreadyFoundWord", "ui ShakeWord CAR"], ["CAR"] },
        { 1, "CAT", [], "CAT", ["sound FoundWord", "ui ShowWords []", "ui ShowWord CAT", "tutorial WordFound CAT False", "ui SetCorrect"], ["CAT"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_kind_of_submission_gets_its_verdict(int level, string? onboardingWord, string[] foundBefore, string word, string[] expectedCalls, string[] expectedFound)
    {
        var game = new GameFixture();
        var played = game.Play(game.Level(level));
        game.Submit(foundBefore);
        // Set after the earlier words are submitted, so that they are not judged against it. In
        // the level 1 row where CAR is already found, CAR could not have been found with CAT as
        // the onboarding word.
        game.Services.CurrentOnboardingWord = onboardingWord == null ? null : played.GetWord(onboardingWord);

        var calls = game.Submit(word);

        Assert.Equal(expectedCalls, calls);
        Assert.Equal(expectedFound, played.Progress!.FoundWords);
    }

    [Fact]
    public void A_word_completed_by_crossing_is_found_and_revealed_with_the_word_that_completed_it()
    {
        var game = new GameFixture();
        var level = game.Play(game.Level(2));
        game.Submit("CAT");

        var calls = game.Submit("NO");

        // TO is listed by ShowWords before NO itself is shown, and the last argument of WordFound
        // is True here, where the rows of Outcomes that leave the level open expect False.
        Assert.Equal(["sound FoundWord", "ui ShowWords [TO]", "ui ShowWord NO", "tutorial WordFound NO True", "ui Praise", "analytics LevelCompleted 2", "screen Block none True", "ui SetCorrect"], calls);
        // TO was recorded as found with NO: that completed the board, and the level.
        Assert.Same(level, game.Controller.CompletedLevelInfo?.CompletedLevel);
    }

    [Fact]
    public void A_crossing_word_with_a_hidden_letter_left_stays_unfound()
    {
        var game = new GameFixture();
        var level = game.Play(game.Level(2));

        var calls = game.Submit("CAT");

        Assert.Contains("ui ShowWords []", calls);
        Assert.Equal(["CAT"], level.Progress!.FoundWords);
        Assert.Equal("CAT", new string([.. level.Progress.CharacterGrid[0]]));
        // '\0' is what a letter that is still hidden reads as, while the other two cells are
        // spaces. A test for an open cell must therefore not treat the two alike.
        Assert.Equal("\0  ", new string([.. level.Progress.CharacterGrid[1]]));
    }

    /// <summary>
    /// tipsAt holds zero-based positions in words. Six single letters give tips at 2 and 5, so the
    /// count starts again after a tip. A wrong word (TAC) or a bonus word (ACT) breaks the row, but
    /// a word already found does not: in the last case A, B and C still add up to three across the
    /// second CAT, which puts the tip at 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B", "C" }, new[] { 2 })]
    [InlineData(new[] { "A", "B", "C", "D", "E", "F" }, new[] { 2, 5 })]
    [InlineData(new[] { "A", "B", "TAC", "C" }, new int[0])]
    [InlineData(new[] { "A", "B", "ACT", "C", "D" }, new int[0])]
    [InlineData(new[] { "CAT", "A", "B", "CAT", "C" }, new[] { 4 })]
    public void The_swipe_tip_comes_after_three_one_letter_submissions_in_a_row(string[] words, int[] tipsAt)
    {
        var game = new GameFixture();
        game.Play(game.Level(2));

        // The query is lazy, so the words are submitted when the assertion below enumerates it.
        // Enumerating it a second time would submit them all again.
        var tips = words.Select((w, i) => (i, calls: game.Submit(w))).Where(s => s.calls.Contains("screen SwipeTip")).Select(s => s.i);

        Assert.Equal(tipsAt, tips);
    }

    /// <summary>
    /// secondsBefore[i] is the wait ahead of word i. A gap of exactly 5.0 seconds keeps the streak
    /// and 5.01 restarts it at 1. Praise comes at positions 2 and 3 of the first case, where the
    /// streak is 3 and 4; a streak of 2 brings none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4.0, 4.9, 5.0 }, new[] { 1, 2, 3, 4 }, new[] { 2, 3 })]
    [InlineData(new[] { 0, 1.0, 5.01, 1.0 }, new[] { 1, 2, 1, 2 }, new int[0])]
    public void Words_in_quick_succession_build_a_streak_that_brings_praise(double[] secondsBefore, int[] streaks, int[] praisedAt)
    {
        var game = new GameFixture();
        game.Play(game.Level(2));
        // ACT and ANT are bonus words in this level, so the expected streaks also show that bonus
        // words extend a streak.
        string[] words = ["CAT", "ACT", "ANT", "NOT"];
        var seen = new List<int>();
        var praised = new List<int>();

        for (var i = 0; i < words.Length; i++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(secondsBefore[i]));
            if (game.Submit(words[i]).Contains("ui Praise"))
                praised.Add(i);
            seen.Add(game.Controller.FoundWordStreak);
        }

        Assert.Equal(streaks, seen);
        Assert.Equal(praisedAt, praised);
    }

    [Fact]
    public void Bonus_words_are_counted_and_pay_at_most_one_stage_each()
    {
        var game = new GameFixture();
        var level = game.Play(game.Level(2));
        var notifications = 0;
        game.Controller.OnBonusWordsChanged += () => notifications++;
        // Read before the submissions, so the check on the reward of 10 does not depend on the
        // starting balance.
        var coins = game.Controller.GameSave.Coins;

        var first = game.Submit("ACT");
        var second = game.Submit("ANT");

        Assert.DoesNotContain(first, c => c.StartsWith("ui BonusReward", StringComparison.Ordinal));
        Assert.Equal(["sound FoundBonusWord", "ui BonusReward 10", "tutorial BonusWordFound", "ui SetBonusWord"], second);
        // Two bonus words have been counted and one stage paid: ACT brings no reward, and ANT
        // completes the stage worth 10 coins.
        Assert.Equal((2, 1, coins + 10), (game.Controller.GameSave.BonusWords, game.Controller.GameSave.BonusWordRewardsReceived, game.Controller.GameSave.Coins));
        Assert.Equal(2, game.Controller.Statistics.BonusWordsFound);
        Assert.Equal(2, notifications);
        Assert.Equal(["ACT", "ANT"], level.Progress!.FoundWords);
    }

    [Fact]
    public void A_word_while_no_level_is_current_is_ignored()
    {
        using var log = Engine.Log.Capture();
        // The resources hold the settings record and nothing else, so no level data can be found
        // and CurrentLevel stays null. The log is captured before the fixture is built, so that an
        // error logged during construction is seen too.
        var game = new GameFixture(resources: new Engine.Resources.MemoryResources().Add("Settings/GameSettings", RulesFixture.Settings));
        Assert.Null(game.Controller.CurrentLevel);

        Assert.Empty(game.Submit("CAT"));
        Assert.Contains("Could not find gamedata file neither for en nor for en", log.Errors);
    }
}
