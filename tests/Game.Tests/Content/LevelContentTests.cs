/*
 * Checks how level JSON is parsed and judged playable, and how words are looked up and changed
 * once loaded. Parsing tests read LevelData directly: its Problem holds the reason for a refusal,
 * and the same reason goes to the error log. Lookup tests use a fixture level where CAT runs
 * across and CUP runs down from a shared cell at 0:0. Found words live in a LevelSave, which a
 * test assigns to the level, or hands straight to a word operation, before relying on it.
 */
using Engine;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Content;

public class LevelContentTests
{
    [Theory]
    [InlineData("", "Could not parse level json: Json is not set for this level")]
    [InlineData("{\"letters\":", "Could not parse level json: ")]
    [InlineData("[1,2]", "Could not parse level json: ")]
    public void A_parse_failure_is_logged_once_and_never_retried(string json, string expectedError)
    {
        var data = new LevelData(json);
        // Capture starts after the constructor and still sees the error, so parsing runs on the
        // first member read and not in the constructor.
        using var log = Log.Capture();

        // Several members are read in turn because each could set off another parse; the single
        // error below shows that the failure is remembered.
        _ = data.Letters;
        _ = data.Words;
        _ = data.Rows;
        Assert.False(data.IsPlayable);
        _ = data.BonusWords;

        Assert.StartsWith(expectedError, Assert.Single(log.Errors));
        Assert.Empty(data.Words);
        Assert.Equal(0, data.Columns);
    }

    [Fact]
    public void A_failure_midway_keeps_what_was_read_before_it()
    {
        // The second word holds a number where text belongs, so parsing stops there. The letters
        // and AB are kept, while rowCount comes after the failure and Rows stays 0.
        var data = new LevelData("""{"letters":"ABC","words":[{"word":"AB"},{"word":7}],"rowCount":2}""");
        using var log = Log.Capture();

        Assert.Equal("ABC", data.Letters);
        Assert.Equal(["AB"], data.Words.Select(w => w.Value));
        Assert.Equal(0, data.Rows);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void An_empty_object_reads_as_an_empty_level_that_is_refused_as_unplayable()
    {
        var data = new LevelData("{}");
        using var log = Log.Capture();

        Assert.Equal((0, 0, "", 0, 0), (data.Rows, data.Columns, data.Letters, data.Words.Count, data.BonusWords.Count));
        Assert.False(data.IsPlayable);
        // This level also lacks letters and words, but only the grid is reported: the grid is
        // checked first and the first problem ends the check.
        Assert.Equal(["Could not use level json: the grid is 0 x 0; each side must be 1 to 16"], log.Errors);
    }

    /// <summary>
    /// Covers 0:0 to 0:2, so it exactly fills a 1 x 3 grid and leaves no room for a start at column
    /// 1.
    /// </summary>
    private const string Cat = """{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0}""";

    /// <summary>
    /// In the valid first row, CAT and TO share the T at 0:2. Other rows break a rule each. Letters
    /// are counted, not just looked up: TAT needs two Ts and ATE has one. The start row 2147483647
    /// guards the fit check against overflow, since adding 2 for the last letter would wrap to a
    /// negative int and could pass as inside the grid. Coin index 3 is refused because the letters
    /// of CAT are numbered 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("CATO", Cat + """,{"word":"TO","vertical":true,"rowIndex":0,"colIndex":2}""", 2, 3, null)]
    [InlineData("CATO", Cat, 1000, 1000, "the grid is 1000 x 1000; each side must be 1 to 16")]
    [InlineData("CAT", Cat, -2, 3, "the grid is -2 x 3; each side must be 1 to 16")]
    [InlineData("CAT", Cat, 17, 3, "the grid is 17 x 3; each side must be 1 to 16")]
    [InlineData("", Cat, 1, 3, "the level has 0 letters; it needs 1 to 32")]
    [InlineData("CAT", "", 1, 3, "the level has no board words")]
    [InlineData("CAT", """{"word":"","vertical":false,"rowIndex":0,"colIndex":0}""", 1, 3, "word 0 is empty")]
    [InlineData("CAT", Cat + "," + Cat, 1, 3, "the word CAT is on the board twice")]
    [InlineData("CAT", """{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":1}""", 1, 3, "the word CAT at 0:1 does not fit the 1 x 3 grid")]
    [InlineData("CAT", """{"word":"CAT","vertical":true,"rowIndex":2147483647,"colIndex":0}""", 3, 3, "the word CAT at 2147483647:0 does not fit the 3 x 3 grid")]
    [InlineData("CAT", """{"word":"CAT","vertical":false,"rowIndex":-1,"colIndex":0}""", 1, 3, "the word CAT at -1:0 does not fit the 1 x 3 grid")]
    [InlineData("CAX", Cat, 1, 3, "the word CAT cannot be spelled from the letters CAX")]
    [InlineData("ATE", """{"word":"TEA","vertical":false,"rowIndex":0,"colIndex":0},{"word":"TAT","vertical":true,"rowIndex":0,"colIndex":0}""", 3, 3, "the word TAT cannot be spelled from the letters ATE")]
    [InlineData("CATOR", Cat + """,{"word":"OR","vertical":true,"rowIndex":0,"colIndex":2}""", 2, 3, "the words disagree at 0:2 (T against O)")]
    [InlineData("CAT", """{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[3]}""", 1, 3, "the word CAT has a coin on letter 3, which it does not have")]
    public void A_level_is_checked_when_it_is_parsed_and_refused_with_the_reason(string letters, string words, int rows, int columns, string? problem)
    {
        using var log = Log.Capture();
        var data = new LevelData($$"""{"letters":"{{letters}}","words":[{{words}}],"bonusWords":["ACT"],"rowCount":{{rows}},"colCount":{{columns}}}""");

        Assert.Equal(problem, data.Problem);
        Assert.Equal(problem == null, data.IsPlayable);
        // A refusal logs its reason once behind a fixed prefix, and a playable level logs no
        // error.
        Assert.Equal(problem == null ? [] : ["Could not use level json: " + problem], log.Errors);
    }

    /// <summary>
    /// The end is the start plus length minus one along the word's direction: HOUSE from column 1
    /// ends at 1 + 5 - 1 = 5, BIRD from row 1 ends at 4, and a one-letter word ends where it
    /// starts.
    /// </summary>
    [Theory]
    [InlineData("""{"word":"HOUSE","vertical":false,"rowIndex":3,"colIndex":1}""", 3, 1, 3, 5)]
    [InlineData("""{"word":"A","vertical":true,"rowIndex":2,"colIndex":4}""", 2, 4, 2, 4)]
    [InlineData("""{"word":"BIRD","vertical":true,"rowIndex":1,"colIndex":2}""", 1, 2, 4, 2)]
    public void A_word_spans_its_length_along_its_direction(string json, int startRow, int startColumn, int endRow, int endColumn)
    {
        // Without letters or a grid size this level is not playable, yet its words can still be
        // read.
        var word = new LevelData($$"""{"words":[{{json}}]}""").Words[0];

        Assert.Equal((startRow, startColumn, endRow, endColumn), (word.BoardRowStartIndex, word.BoardColStartIndex, word.BoardRowEndIndex, word.BoardColEndIndex));
        Assert.Empty(word.CoinIndices);
    }

    [Fact]
    public void Word_lookups_compare_exactly_and_by_direction_and_order()
    {
        var level = ContentFixtures.CommonLevel();

        Assert.Equal("CAT", level.GetWord("CAT")?.Value);
        Assert.Null(level.GetWord("cat"));
        Assert.Equal([2], level.GetWord("CAT")!.CoinIndices);

        // (0,0) is shared by the two words: the direction picks, or else the first in "words".
        Assert.Equal("CAT", level.GetWord(false, 0, 0)?.Value);
        Assert.Equal("CUP", level.GetWord(true, 0, 0)?.Value);
        Assert.Equal("CAT", level.GetWord(0, 0, out var shared)?.Value);
        Assert.Equal(0, shared);
        Assert.Equal("CUP", level.GetWord(2, 0, out var index)?.Value);
        Assert.Equal(2, index);
        // A miss also sets the index to 0, the same value as a first letter, so callers must test
        // the returned word and not the index.
        Assert.Null(level.GetWord(1, 1, out var none));
        Assert.Equal(0, none);
    }

    [Fact]
    public void Found_bonus_words_match_ignoring_case_in_content_order()
    {
        var level = ContentFixtures.CommonLevel();
        Assert.Empty(level.GetFoundBonusWords());

        level.Progress = new LevelSave(level);
        // CAT is a board word and is left out, and the two spellings of ACT count once. The result
        // takes its spelling and order from the level content, so ACT comes before PAT although
        // "pat" was found first.
        level.Progress.FoundWords.AddRange(["pat", "CAT", "act", "ACT"]);

        Assert.Equal(["ACT", "PAT"], level.GetFoundBonusWords());
    }

    [Fact]
    public void Unsolved_word_lookups_visit_in_the_given_order_and_skip_found_words()
    {
        var level = ContentFixtures.CommonLevel();
        level.Progress = new LevelSave(level);
        // Turns a count of 2 into 1, 0, so CUP is visited before CAT.
        IReadOnlyList<int> Reversed(int count) => [.. Enumerable.Range(0, count).Reverse()];

        Assert.Equal("CUP", level.GetNextUnsolvedWord(Reversed)?.Value);
        // CUP is visited first but carries no coin, so the search goes on to CAT, whose coin is on
        // letter 2.
        Assert.Equal("CAT", level.GetUnsolvedWordWithCoins(Reversed)?.Value);

        level.Progress.FoundWords.Add("CAT");
        Assert.Equal("CUP", level.GetNextUnsolvedWord(Reversed)?.Value);
        Assert.Null(level.GetUnsolvedWordWithCoins(Reversed));
    }

    [Fact]
    public void Daily_puzzle_word_operations_work_on_the_given_progress()
    {
        var level = ContentFixtures.CommonLevel();
        var progress = new LevelSave(level);
        var cup = level.GetWord("CUP")!;

        // The picker gets 3 and returns 2, which opens the P at row 2, column 0. Progress is
        // passed in, as the level's own Progress is never set here.
        cup.UnlockRandomLetter(progress, length => length - 1);
        // The opened letter gets no coin, which leaves indices 0 and 1.
        cup.SetAwardsForAllLetters(progress);

        Assert.Equal('P', progress.CharacterGrid[2][0]);
        Assert.Equal([false, false, true], progress.HintIndicesUsed["CUP"]);
        Assert.Equal([0, 1], cup.CoinIndices);
    }
}
