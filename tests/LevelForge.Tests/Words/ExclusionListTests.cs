/*
 * Checks how ExclusionList.Parse reads its lines: what it skips, how it normalises words, and how
 * it reports a bad line.
 */
using LevelForge.Words;

namespace LevelForge.Tests.Words;

public class ExclusionListTests
{
    [Fact]
    public void Plain_words_leave_the_board_and_marked_words_leave_both_lists()
    {
        var list = ExclusionList.Parse(["# reviewed", "", "été  # accents are normalised", "!cons"], "fr-exclude.txt", Language.French);

        // The marked word appears in both sets, so BoardOnly holds the words marked for everywhere
        // as well.
        Assert.Equal(["CONS", "ETE"], list.BoardOnly.Order());
        Assert.Equal(["CONS"], list.Everywhere);
    }

    [Theory]
    [InlineData("two words", 3)]
    [InlineData("x-ray", 3)]
    [InlineData("!", 3)]
    public void A_malformed_line_is_reported_with_its_number(string bad, int line)
    {
        var e = Assert.Throws<FormatException>(() =>
            ExclusionList.Parse(["# header", "GOOD", bad, "FINE"], "en-exclude.txt", Language.English));

        Assert.StartsWith($"en-exclude.txt line {line}:", e.Message);
    }
}
