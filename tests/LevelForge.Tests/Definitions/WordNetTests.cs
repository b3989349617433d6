/*
 * Looks words up in a miniature WordNet database that the constructor writes to a temporary folder
 * before each case and Dispose removes afterwards. Write produces a matching data and index file
 * for one part of speech, linked by byte offsets. The tests then open the folder and call Define,
 * so they cover file reading, the reduction of a form to its base and the choice of sense
 * together.
 */
using System.Text;
using LevelForge.Definitions;

namespace LevelForge.Tests.Definitions;

/// <summary>WordNet read from a tiny database in its own file format, written by the test.</summary>
public sealed class WordNetTests : IDisposable
{
    /// <summary>
    /// A fresh folder per instance keeps cases from seeing each other's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("wordnet-").FullName;

    public WordNetTests()
    {
        // Synsets: (file, lemma, tagged senses, gloss).
        Write("noun", [("hit", 3, "a successful stroke in an athletic contest; \"he came all the way around on Williams' hit\""),
            ("hi", 0, "an expression of greeting"), ("mouse", 9, "any of numerous small rodents"), ("box", 5, "a (usually rectangular) container"),
            ("Crouse", 1, "United States playwright (1893-1966)")]);
        // The counts decide between parts of speech: "hit" has 10 as a verb against 3 as a noun,
        // while "box" has 1 here against 5 as a noun.
        Write("verb", [("hit", 10, "cause to move by striking; \"hit a ball\""), ("box", 1, "put into a box")]);
        // No space stands between the semicolon and the quoted example, unlike in the glosses
        // above, and the example must be cut off all the same.
        Write("adj", [("red", 8, "of a colour at the end of the colour spectrum;\"red apples\"")]);
        // Leaves both adverb files with only their header line.
        Write("adv", []);
        // Irregular form first, then its base; no regular ending leads from "mice" to "mouse".
        File.WriteAllText(Path.Combine(_folder, "noun.exc"), "mice mouse\n");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("HIT", "hit", "verb", "cause to move by striking")]
    [InlineData("hits", "hit", "verb", "cause to move by striking")]
    [InlineData("MICE", "mouse", "noun", "any of numerous small rodents")]
    [InlineData("boxes", "box", "noun", "a (usually rectangular) container")]
    [InlineData("RED", "red", "adjective", "of a colour at the end of the colour spectrum")]
    public void A_form_finds_its_base_and_the_gloss_of_its_most_used_sense_without_examples(string form, string baseForm, string part, string gloss)
    {
        var definition = WordNet.Open(_folder).Define(form);

        Assert.Equal(new Definition(baseForm, part, gloss), definition);
    }

    /// <summary>
    /// "hi" and "Crouse" are both in the noun files, so these nulls show that the entries are
    /// refused and not just missing.
    /// </summary>
    [Theory]
    [InlineData("HIS")] // not the plural of "hi"
    [InlineData("ZEBRA")]
    [InlineData("CROUSE")] // only a person's name
    public void Words_it_cannot_read_get_no_definition(string form) => Assert.Null(WordNet.Open(_folder).Define(form));

    [Fact]
    public void A_missing_database_says_where_it_looked_and_how_to_get_one()
    {
        var e = Assert.Throws<InvalidOperationException>(() => WordNet.Open(Path.Combine(_folder, "none")));
        Assert.Contains("wordnet-base", e.Message);
    }

    private void Write(string file, (string Lemma, int Tagged, string Gloss)[] synsets)
    {
        // The header shifts the first synset: it takes 56 bytes, so that record's offset is
        // 00000056.
        var data = new StringBuilder("  1 This software and database is being provided to you\n");
        var index = new StringBuilder("  1 This software and database is being provided to you\n");
        var pos = file switch { "noun" => "n", "verb" => "v", "adj" => "a", _ => "r" };
        foreach (var (lemma, tagged, gloss) in synsets)
        {
            // Must be taken before the append, and in bytes rather than characters, because it is
            // the record's position in the UTF-8 file.
            var offset = Encoding.UTF8.GetByteCount(data.ToString());
            data.Append($"{offset:D8} 05 {pos} 01 {lemma} 0 000 | {gloss}  \n");
            // The index holds the lemma in lower case, so the capital that marks a name survives
            // only in the data file.
            index.Append($"{lemma.ToLowerInvariant()} {pos} 1 0 1 {tagged} {offset:D8}  \n");
        }

        File.WriteAllText(Path.Combine(_folder, "data." + file), data.ToString());
        File.WriteAllText(Path.Combine(_folder, "index." + file), index.ToString());
    }
}
