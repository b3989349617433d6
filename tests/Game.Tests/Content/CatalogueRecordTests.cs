/*
 * Feeds catalogue text to LevelRepository and checks what it loads, or how it refuses what it
 * cannot read. Random records are serialized with System.Text.Json in several styles and must come
 * back with the same structure and letters, while cut, malformed or too deeply nested text must
 * end in one logged error instead of an exception. The tests go through Load, which puts the text
 * under the English key and runs LoadLevels, and Letter provides the expected value through an
 * independent JSON parser.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Engine;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Content;

/// <summary>The content record read as any JSON reader would read a <see cref="GameData"/>.</summary>
public class CatalogueRecordTests
{
    // Letters of any characters but lone surrogates, so level texts need every kind of escape.
    private static readonly Gen<string> Letters = Gen.Char['\0', '\uD7FF'].Array[0, 8].Select(c => new string(c));

    // Level texts laid out with any JSON whitespace, so the record escapes line breaks and tabs too.
    private static readonly Gen<string> LevelTexts =
        Gen.Select(Letters, Gen.String[" \t\r\n"]).Select((letters, space) => "{" + space + "\"letters\"" + space + ":" + JsonSerializer.Serialize(letters) + space + "}");

    /// <summary>
    /// Daily names use only the characters 0 and 1, so empty and repeated names turn up often, and
    /// arrays may be empty at each depth.
    /// </summary>
    private static readonly Gen<GameData> Records =
        Gen.Select(LevelTexts.Array[0, 4].Array[0, 3].Array[0, 3], Gen.Select(Gen.String["01"], LevelTexts).Array[0, 4])
        .Select((albums, dailies) => new GameData
        {
            Albums = [.. albums.Select(chapters => new AlbumData
            {
                Chapters = [.. chapters.Select(levels => new ChapterData { LevelAssets = [.. levels] })],
            })],
            DailyPuzzles = [.. dailies.Select(d => new NamedLevelText { Name = d.Item1, Text = d.Item2 })],
        });

    [Fact]
    public void Any_record_loads_the_same_albums_chapters_levels_and_dailies()
    {
        Gen.Select(Records, Gen.Bool, Gen.Bool).Sample((record, indented, relaxed) =>
        {
            var options = new JsonSerializerOptions
            {
                WriteIndented = indented,
                Encoder = relaxed ? JavaScriptEncoder.UnsafeRelaxedJsonEscaping : JavaScriptEncoder.Default,
            };
            var node = JsonSerializer.SerializeToNode(record, options)!.AsObject();
            // Members the catalogue does not read are skipped wherever they appear.
            node.Insert(0, "Unknown", JsonNode.Parse("""{"a":[1,-2.5e3,true,false,null,"\"{["],"b":{}}"""));
            // The title holds a backslash followed by a quote. Relaxed encoding writes it as
            // x\\\"y, so a reader that skips it must take escapes in pairs to find the real end of
            // the string.
            foreach (var album in node["Albums"]!.AsArray())
                album!.AsObject().Add("Title", "x\\\"y");

            var repository = Load(node.ToJsonString(options));

            Assert.Equal(
                record.Albums.Select(a => a!.Chapters.Select(c => c!.LevelAssets.Select(t => Letter(t!)).ToList()).ToList()).ToList(),
                repository.Albums.Select(a => a.Chapters.Select(c => c.Levels.Select(l => l.Letters).ToList()).ToList()).ToList());
            // When daily names repeat, the first entry wins and keeps its place in the order.
            var firstDailies = record.DailyPuzzles.DistinctBy(d => d!.Name).ToList();
            Assert.Equal(firstDailies.Select(d => d!.Name!), repository.DailyPuzzles.Keys);
            Assert.Equal(firstDailies.Select(d => Letter(d!.Text!)), repository.DailyPuzzles.Values.Select(l => l.Letters));
        });
    }

    [Fact]
    public void A_damaged_record_never_escapes_as_an_exception()
    {
        var text = ContentFixtures.Catalogue([[2, 1], [1]], ("0101", ContentFixtures.LevelText("D")));

        // The cut always drops at least the closing brace, so no sampled text is a complete
        // record; a cut of 0 gives empty text.
        Gen.Int[0, text.Length - 1].Sample(cut =>
        {
            // Capturing inside the sample keeps the log to one cut, so Single means one error per
            // damaged text.
            using var log = Log.Capture();
            Load(text[..cut]);
            Assert.StartsWith("Could not read gamedata file for en: ", Assert.Single(log.Errors));
        });
    }

    /// <summary>
    /// In the second row the null level text still counts as a level, and the two daily entries
    /// yield one puzzle. In the third, the later empty Albums leaves none of the first list's
    /// levels.
    /// </summary>
    [Theory]
    [InlineData("""{"Albums":null,"DailyPuzzles":null}""", 0, 0)]
    [InlineData("""{"Albums":[null,{"Chapters":[null,{"LevelAssets":[null]}]}],"DailyPuzzles":[null,{"Text":null}]}""", 1, 1)]
    [InlineData("""{"Albums":[{"Chapters":[{"LevelAssets":["{}"]}]}],"Albums":[]}""", 0, 0)]
    public void Nulls_read_as_empty_and_a_repeated_member_replaces_the_first(string text, int levels, int dailies)
    {
        var repository = Load(text);

        Assert.Equal(levels, repository.Albums.SelectMany(a => a.Chapters).Sum(c => c.Levels.Count));
        Assert.Equal(dailies, repository.DailyPuzzles.Count);
    }

    /// <summary>
    /// The rows are a wrong root type, a number where a level text belongs, a trailing comma, text
    /// after the record, a broken literal and an unknown escape.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"Albums":[{"Chapters":[{"LevelAssets":[5]}]}]}""")]
    [InlineData("""{"Albums":[],}""")]
    [InlineData("""{"Albums":[]} x""")]
    [InlineData("""{"Albums":[tru]}""")]
    [InlineData("""{"\q":1}""")]
    public void Text_that_is_not_a_record_is_refused(string text)
    {
        using var log = Log.Capture();

        Assert.Empty(Load(text).Albums);
        Assert.StartsWith("Could not read gamedata file for en: ", Assert.Single(log.Errors));
    }

    [Fact]
    public void Nesting_deeper_than_a_record_needs_is_refused_without_exhausting_the_stack()
    {
        using var log = Log.Capture();

        // The arrays sit under a member the catalogue does not read, so the depth limit must hold
        // for skipped values too. A stack overflow cannot be caught in .NET and would end the
        // whole test process.
        Load("{\"X\":" + new string('[', 100_000) + "}");

        Assert.Contains("nested too deeply", Assert.Single(log.Errors));
    }

    private static string Letter(string levelText) => JsonDocument.Parse(levelText).RootElement.GetProperty("letters").GetString()!;

    /// <summary>
    /// LoadLevels must run before the repository is inspected; failures show up in the log, so
    /// callers that expect one start capturing first.
    /// </summary>
    private static LevelRepository Load(string text)
    {
        var resources = new FakeResources();
        resources.Records["GameData/en"] = text;
        var repository = new LevelRepository(resources, new FakeDataFolder(), new FixedLanguage("en"));
        repository.LoadLevels();
        return repository;
    }
}
