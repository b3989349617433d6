/*
 * Pins the line format WordClassList.Parse accepts and the error it raises: one test parses good
 * lines and compares the entries, the other puts one bad line among good ones and expects a
 * FormatException.
 */
using LevelForge.Words;

namespace LevelForge.Tests.Words;

public class WordClassListTests
{
    [Fact]
    public void Entries_are_normalised_lemmas_or_single_forms_with_their_reason()
    {
        // The '=' sets FormOnly and is dropped from the word; space and tab both separate word and
        // reason.
        var entries = WordClassList.Parse(["# reviewed", "", "violée sexual  # accents fold", "=baises sexual", "JODER\tvulgar"], "x.txt", WordClass.Never, Language.French);

        Assert.Equal([("VIOLEE", "sexual", false), ("BAISES", "sexual", true), ("JODER", "vulgar", false)],
            entries.Select(e => (e.Word, e.Category, e.FormOnly)));
    }

    [Theory]
    [InlineData("TRAP", 3)]                 // no reason given
    [InlineData("TRAP common extra", 3)]
    [InlineData("x-ray sexual", 3)]
    [InlineData("TRAP violence", 3)]        // a reason of another class
    [InlineData("= sexual", 3)]
    public void A_malformed_line_is_reported_with_its_number(string bad, int line)
    {
        // The bad line is third, and the header comment counts too.
        var e = Assert.Throws<FormatException>(() =>
            WordClassList.Parse(["# header", "GOOD sexual", bad, "FINE vulgar"], "en-never.txt", WordClass.Never, Language.English));

        Assert.StartsWith($"en-never.txt line {line}:", e.Message);
    }
}
