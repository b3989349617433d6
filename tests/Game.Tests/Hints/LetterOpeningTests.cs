/*
 * Checks how the single and multi hints choose the letters they open, and what opening a letter
 * sets off. The tests play small boards with words such as CAT, TO, NO and DOG, drive the
 * controller as a player would, then read back the recorded calls, the shown rows and the level's
 * progress. Picks draw on the shared GameRandom, so a test that needs a repeatable pick seeds it
 * first. The call log keeps growing until it is cleared, so it is emptied before the calls of one
 * action are counted.
 */
using VeltraneLab;

namespace Game.Tests.Hints;

public class LetterOpeningTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Single_hints_open_only_hidden_letters_until_the_board_is_complete(int seed)
    {
        GameRandom.Seed(seed);
        var game = HintFixture.Game(singleStock: 20);
        var level = game.Controller.CurrentLevel!;
        game.Controller.OnWordSelected("CAT");
        // The (row, column) cells still hidden after CAT: NO in row 1 and DOG in row 3. The O at
        // (1, 2) also ends TO but is one cell, so it is listed once.
        var hidden = new HashSet<(int, int)> { (1, 1), (1, 2), (3, 0), (3, 1), (3, 2) };

        var uses = 0;
        // Completing the level moves CurrentLevel on, which ends the loop; the bound equals the
        // stock, so a hint that stops making progress cannot loop forever.
        while (game.Controller.CurrentLevel == level && uses < 20)
        {
            Assert.Equal(hidden.Count, HintFixture.Shown(level).Sum(row => row.Count(c => c == '.')));
            game.Controller.UseHint(HintType.Single);
            uses++;
            // A call reads like "ui HintLetter DOG 1": part 2 is the word, part 3 the letter's
            // index in it. Single throws unless exactly one letter was opened, which is why each
            // round ends by clearing the calls.
            var opened = game.Calls.Single(c => c.StartsWith("ui HintLetter", StringComparison.Ordinal)).Split(' ');
            var cell = level.GetWord(opened[2])!.GetCell(int.Parse(opened[3], System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(hidden.Remove(cell), $"opened the visible cell {cell}");
            game.Calls.Clear();
        }

        // One hint per hidden letter, the last one completing the level.
        Assert.Equal(5, uses);
        Assert.Same(level, game.Controller.CompletedLevelInfo?.CompletedLevel);
    }

    [Fact]
    public void The_picker_skips_letters_shown_by_a_found_crossing_word_or_opened_by_a_hint()
    {
        var game = HintFixture.Game();
        var level = game.Controller.CurrentLevel!;
        game.Controller.OnWordSelected("CAT");
        game.Controller.OpenLetter(level.GetWord("DOG")!, 1, out _);
        var hint = game.Controller.HintProcessor.GetHint(HintType.Single)!;

        for (var seed = 0; seed < 30; seed++)
        {
            GameRandom.Seed(seed);
            // CAT is fully shown, so there is nothing to pick and the result is -1. TO already has
            // its T from CAT, which leaves index 1, while DOG had index 1 opened above and can
            // only give 0 or 2.
            Assert.Equal(-1, hint.GetRandomHintIndex(level, level.GetWord("CAT")!));
            Assert.Equal(1, hint.GetRandomHintIndex(level, level.GetWord("TO")!));
            Assert.NotEqual(1, hint.GetRandomHintIndex(level, level.GetWord("DOG")!));
        }
    }

    [Theory]
    [InlineData(true, "DOG")]
    [InlineData(false, null)]
    public void In_a_daily_puzzle_a_word_with_coins_goes_first_and_without_one_any_word_serves(bool coinsLeft, string? onlyWord)
    {
        var game = HintFixture.Game(singleStock: 50);
        var daily = game.Play(game.Controller.LevelRepository.DailyPuzzles["0101"]);
        if (!coinsLeft)
            daily.GetWord("DOG")!.CoinIndices.Clear();
        var words = new HashSet<string>();

        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            // Fresh progress hides the letters again, so each seed picks from the same full board
            // and not from what earlier hints left.
            daily.Progress = new LevelSave(daily);
            game.Calls.Clear();
            game.Controller.UseHint(HintType.Single);
            words.Add(game.Calls.Single(c => c.StartsWith("ui HintLetter", StringComparison.Ordinal)).Split(' ')[2]);
        }

        if (onlyWord != null)
            Assert.Equal([onlyWord], words);
        else
            Assert.True(words.Count > 1, "the general rule picks among all words");
    }

    [Fact]
    public void A_multi_hint_on_fewer_hidden_letters_than_it_opens_opens_them_all_and_completes_the_level()
    {
        var game = HintFixture.Game(coins: 100);
        var level = game.Controller.CurrentLevel!;
        var nextLevel = game.At(1, 1, 2);
        game.Controller.OnWordSelected("CAT");
        game.Controller.OnWordSelected("DOG");
        game.Calls.Clear();

        game.Controller.UseHint(HintType.Multi);

        // CAT and DOG leave only the N and O of NO hidden, so the hint opens two letters and
        // stops.
        Assert.Equal(2, game.Calls.Count(c => c.StartsWith("ui HintLetter", StringComparison.Ordinal)));
        Assert.Equal(2, game.Calls.Count(c => c.StartsWith("ui HintVfx Multi", StringComparison.Ordinal)));
        Assert.Same(level, game.Controller.CompletedLevelInfo?.CompletedLevel);
        Assert.Same(nextLevel, game.Controller.CurrentLevel);
        // Null progress shows that no opening spilled over into the level that became current.
        Assert.Null(nextLevel.Progress);
        // The full price of 75 is taken (100 - 75 = 25), although only two letters were left to
        // open.
        Assert.Equal(25, game.Save.Coins);
    }

    [Fact]
    public void A_multi_hint_opens_as_many_distinct_hidden_letters_as_the_settings_say()
    {
        GameRandom.Seed(3);
        var game = HintFixture.Game(multiStock: 1, multiHintLetters: 5);
        var level = game.Controller.CurrentLevel!;

        game.Controller.UseHint(HintType.Multi);

        Assert.Equal(5, game.Calls.Count(c => c.StartsWith("ui HintLetter", StringComparison.Ordinal)));
        // The board has 8 letters, so 8 - 5 = 3 stay hidden only if the five picks were distinct
        // cells.
        Assert.Equal(3, HintFixture.Shown(level).Sum(row => row.Count(c => c == '.')));
        Assert.Equal(0, game.Save.MultiHints);
    }

    [Fact]
    public void Opening_the_last_hidden_letter_of_a_word_finds_it_and_the_crossing_word_it_completes()
    {
        var game = HintFixture.Game();
        var level = game.Controller.CurrentLevel!;
        game.Controller.OnWordSelected("CAT");
        game.Controller.OpenLetter(level.GetWord("NO")!, 0, out _);
        game.Calls.Clear();

        // The O is the last hidden letter of NO, and with the T from CAT it completes TO as well.
        // DOG is still hidden, so the level is not complete and the result is false.
        var completed = game.Controller.OpenLetter(level.GetWord("NO")!, 1, out var tile);

        Assert.False(completed);
        Assert.Equal(["ui ShowWord NO", "ui ShowWord TO", "ui HintLetter NO 1"], game.Calls);
        Assert.Equal(["CAT", "NO", "TO"], level.Progress!.FoundWords);
        Assert.Equal([true, true], level.Progress.HintIndicesUsed["NO"]);
        Assert.Equal(new System.Numerics.Vector2(200, 100), tile!.Position);
    }
}
