/*
 * Tests how the daily puzzle picks an awarded word, puts coins on its hidden letters and moves the
 * award on once the word is found. All tests use the crossing puzzle, where CAT, TO and NO share
 * cells and DOG stands apart, so the words found decide which letters show. Most tests write
 * progress directly through Find and Restore and then call the controller; one plays through the
 * real game controller. The list of redrawn words records each coin change event.
 */
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using Game.Tests.Sessions;
using VeltraneLab;

namespace Game.Tests.Daily;

public class AwardedWordTests
{
    private readonly HeadlessHost _host = new(LocalClock.At(new DateTime(2026, 5, 4, 10, 0, 0)));
    private readonly Level _level = Level.NewDailyPuzzleLevel(new LevelData(DailyFixture.CrossingPuzzle), "0504");
    private readonly DailyChallengeController _daily;
    private readonly List<string> _redrawn = [];

    public AwardedWordTests()
    {
        // The tests and the controller work on this save, so it must be in place before either
        // touches the level.
        _level.Progress = new LevelSave(_level);
        _daily = _host.World.Scenes.CreateScene("S").Add("Daily").AddComponent(new DailyChallengeController(
            new PreferencesGameStorage(new MemoryPreferences(), new FixedLanguage()), new GameSettings(), new FakeProgress().At(20)));
        _daily.AwardedWordCoinsChanged += (_, word) => _redrawn.Add(word.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_fresh_puzzle_shows_one_letter_of_the_awarded_word_and_puts_coins_on_the_rest(int seed)
    {
        // Seeding the shared generator makes the random choices repeatable, and four seeds vary
        // them.
        GameRandom.Seed(seed);

        _daily.OnLevelInitialized(_level);

        var word = Assert.IsType<Word>(_daily.CurrentAwardedWord);
        Assert.Equal(word.Value, _level.Progress!.CurrentAwardedWord);
        var visible = Enumerable.Range(0, word.Value.Length).Where(i => Cell(word, i) != LevelSave.HiddenCell).ToList();
        var shown = Assert.Single(visible);
        Assert.Equal(word.Value[shown], Cell(word, shown));
        Assert.True(_level.Progress.HintIndicesUsed[word.Value][shown]);
        // Coins lie on each index but the shown one: for CAT with its A visible, that is 0 and 2.
        Assert.Equal(Enumerable.Range(0, word.Value.Length).Where(i => i != shown), word.CoinIndices);
        Assert.Empty(_redrawn);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_next_awarded_word_is_an_unfound_word_that_already_shows_a_letter(int seed)
    {
        // CAT found: TO shows its T, NO and DOG show nothing.
        Find("CAT");
        // CAT has uncovered the T that TO begins with, so TO is the only candidate and the seed
        // must not matter.
        GameRandom.Seed(seed);

        Assert.Equal("TO", _level.GetNextDailyPuzzleWord()?.Value);
    }

    [Fact]
    public void Without_a_word_showing_a_letter_any_unfound_word_is_next_and_with_none_left_there_is_none()
    {
        Find("CAT");
        Find("TO");
        // Either unfound word is accepted; null may come only once all four are found.
        Assert.Contains(_level.GetNextDailyPuzzleWord()?.Value, new[] { "NO", "DOG" });

        Find("NO");
        Find("DOG");
        Assert.Null(_level.GetNextDailyPuzzleWord());
    }

    [Fact]
    public void Finding_the_awarded_word_moves_the_award_on_and_redraws_its_coins_only_then()
    {
        Restore("TO");
        Find("CAT");
        Assert.False(_daily.OnWordFound(_level, _level.GetWord("CAT")!));

        // With NO found before TO, only DOG is left, which makes the next award certain.
        Find("NO");
        Find("TO");
        Assert.True(_daily.OnWordFound(_level, _level.GetWord("TO")!));

        Assert.Equal("DOG", _level.Progress!.CurrentAwardedWord);
        // DOG crosses no other word, so all three of its letters are still hidden and get coins.
        Assert.Equal([0, 1, 2], _level.GetWord("DOG")!.CoinIndices);
        Assert.Equal(["DOG"], _redrawn);
    }

    [Fact]
    public void The_last_awarded_word_found_still_stops_the_walk()
    {
        Restore("DOG");
        foreach (var word in new[] { "CAT", "NO", "TO", "DOG" })
            Find(word);

        // The result is true although no word is left to take the award, which therefore stays on
        // DOG without a redraw.
        Assert.True(_daily.OnWordFound(_level, _level.GetWord("DOG")!));
        Assert.Equal("DOG", _level.Progress!.CurrentAwardedWord);
        Assert.Empty(_redrawn);
    }

    [Fact]
    public void A_saved_awarded_word_gets_coins_on_its_hidden_cells_without_a_redraw_and_an_unknown_one_is_ignored()
    {
        Find("TO");
        Restore("NO");
        // TO has uncovered the O at row 1, column 2, which is also the end of NO, so only index 0
        // is hidden.
        Assert.Equal([0], _level.GetWord("NO")!.CoinIndices);
        Assert.Same(_level.GetWord("NO"), _daily.CurrentAwardedWord);

        // No word of the puzzle matches this value, so loading must keep the word it had.
        _level.Progress!.CurrentAwardedWord = "XYZ";
        _daily.LoadLevel(_level);

        Assert.Same(_level.GetWord("NO"), _daily.CurrentAwardedWord);
        Assert.Empty(_redrawn);
    }

    [Fact]
    public void One_action_that_completes_the_awarded_word_by_crossing_moves_the_award_once()
    {
        var game = new DailyFixture(new DateTime(2026, 5, 4, 10, 0, 0), "0504");
        var puzzle = game.Puzzle("0504");
        // Setting the awarded word in the save avoids the random choice, and it must be there
        // before LoadLevel reads it.
        puzzle.Progress = new LevelSave(puzzle) { CurrentAwardedWord = "TO" };
        game.Daily.LoadLevel(puzzle);
        game.Controller.PlayLevel(puzzle);

        game.Controller.OnWordSelected("CAT");
        Assert.Empty(game.Redrawn);
        // CAT gave TO its T and NO now gives the O, so this one selection completes two words but
        // may move the award only once.
        game.Controller.OnWordSelected("NO");

        Assert.Equal(["DOG"], game.Redrawn);
        Assert.Equal("DOG", puzzle.Progress.CurrentAwardedWord);
        Assert.Equal([0, 1, 2], puzzle.GetWord("DOG")!.CoinIndices);
    }

    private char Cell(Word word, int letterIndex)
    {
        var (row, column) = word.GetCell(letterIndex);
        return _level.Progress!.CharacterGrid[row][column];
    }

    private void Find(string value)
    {
        // Marks the word in the save and uncovers its cells without telling the daily controller,
        // so tests report the find themselves.
        var word = _level.GetWord(value)!;
        _level.Progress!.FoundWords.Add(value);
        CharacterGridWriter.PlaceWord(_level.Progress, word);
    }

    private void Restore(string awardedWord)
    {
        _level.Progress!.CurrentAwardedWord = awardedWord;
        _daily.LoadLevel(_level);
    }
}
