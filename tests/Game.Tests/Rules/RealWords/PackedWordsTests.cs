/*
 * Checks the packed form of a word set, where each entry is a digit for the letters shared with
 * the word before, followed by the remaining letters. Sets are written and read back, the line
 * layout is compared, and records that break the form must be refused.
 */
using VeltraneLab;

namespace Game.Tests.Rules.RealWords;

public class PackedWordsTests
{
    public static TheoryData<string[]> Sets => new()
    {
        { [] },
        { ["CAT"] },
        { ["AAH", "AB", "ABACUS", "ABACUSES", "ABB", "B", "ZZZ"] },
        // Shared runs longer than nine letters are written as nine.
        { ["UNDERSTANDABLY", "UNDERSTANDING", "UNDERSTANDINGS"] },
        { ["ÄRGER", "ÄRMEL", "ÖL", "ÜBER", "ZAHL"] },
        { ["AÑO", "AÑOS", "ANO", "NIÑO"] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void A_written_set_reads_back_with_every_word_and_nothing_else(string[] words)
    {
        // The words go in reversed, so Write has to put them in order itself.
        var set = PackedWords.Read(PackedWords.Write("xx", words.Reverse()));

        Assert.Equal(words.Length, set.Count);
        Assert.All(words, w => Assert.True(set.Contains(w), w));
        // Near misses: prefixes and extensions of stored words, other casing, and a missing
        // umlaut.
        foreach (var absent in new[] { "", "A", "CA", "CATS", "cat", "UNDERSTAND", "ABACU", "ZZZZ", "ARGER" })
            Assert.False(set.Contains(absent), absent);
    }

    [Fact]
    public void Each_pair_of_leading_letters_starts_a_line_of_the_file()
    {
        var text = PackedWords.Write("en", ["CAT", "CATS", "COT", "DOG"]);

        // CATS shares 3 letters with CAT, giving "3S", and COT shares 1 with CATS, giving "1OT".
        // COT begins a new line because its leading pair changes from CA to CO.
        Assert.Contains("\"0CAT3S\",\n    \"1OT\",\n    \"0DOG\"", text);
    }

    /// <summary>
    /// The last two rows lack the count, and the object around the list.
    /// </summary>
    [Theory]
    [InlineData("""{"Count":1,"Packed":["0CAT3S"]}""")]           // more words than counted
    [InlineData("""{"Count":3,"Packed":["0CAT3S"]}""")]           // fewer
    [InlineData("""{"Count":2,"Packed":["0CAT5S"]}""")]           // shares more than CAT has
    [InlineData("""{"Count":2,"Packed":["0DOG0CAT"]}""")]         // out of order
    [InlineData("""{"Count":2,"Packed":["0CAT3"]}""")]            // CAT twice
    [InlineData("""{"Count":1,"Packed":["CAT"]}""")]              // no shared count
    [InlineData("""{"Packed":["0CAT"]}""")]
    [InlineData("""["0CAT"]""")]
    public void A_damaged_record_is_refused(string json)
    {
        Assert.Throws<FormatException>(() => PackedWords.Read(json));
    }
}
