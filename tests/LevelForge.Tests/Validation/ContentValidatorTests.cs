/*
 * Tests the checks that span a whole game record: repeated words, wheels and puzzles, the daily
 * puzzles, the chapter layout and unreadable text. Record builds a one-album record from level
 * texts, and Validate turns it into JSON and returns the faults. Small records break several rules
 * at once, such as the minimum of three levels, so most tests look for one particular fault among
 * the rest. Level numbers in the fault texts count from 1.
 */
using LevelForge.Levels;
using LevelForge.Validation;
using LevelForge.Words;

namespace LevelForge.Tests.Validation;

public class ContentValidatorTests
{
    /// <summary>
    /// The clean level of LevelCheckerTests, without its coin: wheel TRAS, three crossing words and
    /// the default bonus words.
    /// </summary>
    private static readonly string Clean = LevelCheckerTests.Level(
        """{"word":"STAR","vertical":false,"rowIndex":0,"colIndex":0},{"word":"ART","vertical":true,"rowIndex":0,"colIndex":2},{"word":"RATS","vertical":false,"rowIndex":2,"colIndex":0}""");

    /// <summary>
    /// The two empty sets mean no word is blocked or excluded, so faults come from the record
    /// itself.
    /// </summary>
    private static List<Fault> Validate(GameDataFile record) =>
        new ContentValidator(minLevels: 3).Validate(record.ToJson(), Language.English, new HashSet<string>(), new HashSet<string>()).Faults.ToList();

    /// <summary>
    /// Cuts the levels into chapters of the given sizes and writes the same sizes into the
    /// repartition, so the two agree. The sizes should add up to the number of levels: surplus
    /// levels are dropped silently, and a shortage leaves a chapter short.
    /// </summary>
    private static GameDataFile Record(int[] chapters, params string[] levels)
    {
        var record = new GameDataFile { LanguageCode = "en", AlbumRepartitionItems = [new() { LevelsInChapters = [.. chapters] }] };
        var album = new AlbumData();
        var taken = 0;
        foreach (var size in chapters)
        {
            album.Chapters.Add(new ChapterData { LevelAssets = levels.Skip(taken).Take(size).ToList() });
            taken += size;
        }

        record.Albums.Add(album);
        // Each day gets the same puzzle, the clean level with its wheel letters turned from TRAS
        // to SART.
        record.DailyPuzzles = ContentValidator.DailyNames.Select(n => new NamedText { Name = n, Text = Clean.Replace("TRAS", "SART") }).ToList();
        return record;
    }

    [Fact]
    public void A_board_word_within_sixty_levels_of_its_last_use_is_a_repeat()
    {
        var faults = Validate(Record([2], Clean, Clean));

        Assert.Contains(faults, f => f.Kind == FaultKind.Repeated && f.Detail.StartsWith("level 2: \"STAR\""));
    }

    // Levels that share nothing with each other: a wheel of its own each, spelling one word.
    private static string Filler(int i)
    {
        // Writes i in base 26 after a Q, lowest digit first: 0 gives QAAA and 27 gives QBBA.
        var letters = "Q" + (char)('A' + i % 26) + (char)('A' + i / 26 % 26) + (char)('A' + i / 676);
        return LevelCheckerTests.Level($$"""{"word":"{{letters}}","vertical":false,"rowIndex":0,"colIndex":0}""", "", rows: 1, cols: 4, letters: letters);
    }

    /// <summary>
    /// Level 1 and level gap + 1 share the wheel, with gap - 1 fillers between. RATS becomes ARTS
    /// in the last one, which still crosses ART on its T but makes a different set of board words.
    /// </summary>
    private static string[] WheelTwice(int gap) =>
        [Clean, .. Enumerable.Range(0, gap - 1).Select(Filler), Clean.Replace("\"RATS\"", "\"ARTS\"")];

    /// <summary>
    /// The two sides of the limit: a distance of 499 is a fault and 500 is not.
    /// </summary>
    [Theory]
    [InlineData(499, true)]
    [InlineData(500, false)]
    public void A_wheel_used_again_must_wait_five_hundred_levels(int gap, bool fault)
    {
        var levels = WheelTwice(gap);
        var faults = Validate(Record([levels.Length], levels));

        Assert.Equal(fault, faults.Any(f => f.Kind == FaultKind.RepeatedWheel && f.Detail.StartsWith($"level {gap + 1}:")));
        Assert.DoesNotContain(faults, f => f.Kind == FaultKind.RepeatedPuzzle && f.Detail.StartsWith($"level {gap + 1} "));
    }

    [Fact]
    public void A_third_use_of_a_wheel_and_a_repeated_set_of_board_words_are_reported()
    {
        // The first part has 601 levels, 599 fillers follow, and Clean comes last as level 1201.
        // The wheel's uses are 600 levels apart, beyond the limit of 500, so the report is due to
        // the third use and not to the distance.
        string[] levels = [.. WheelTwice(600), .. Enumerable.Range(600, 599).Select(Filler), Clean];

        var faults = Validate(Record([levels.Length], levels));

        // The wheel is named by its letters in alphabetical order, so TRAS appears as ARST.
        Assert.Contains(faults, f => f.Kind == FaultKind.RepeatedWheel && f.Detail.StartsWith($"level {levels.Length}: wheel ARST is already in levels 1, 601"));
        Assert.Contains(faults, f => f.Kind == FaultKind.RepeatedPuzzle && f.Detail == $"level {levels.Length} has the board words of level 1");
    }

    [Fact]
    public void Two_daily_puzzles_on_one_wheel_are_reported()
    {
        var record = Record([1], Clean);
        record.DailyPuzzles = ContentValidator.DailyNames.Select((n, i) => new NamedText { Name = n, Text = Filler(i) }).ToList();
        // Index 5 is 6 January and index 1 is 2 January, hence 0106 and 0102 in the message.
        record.DailyPuzzles[5].Text = Filler(1);

        Assert.Contains(Validate(record), f => f.Kind == FaultKind.DailyRepeat && f.Detail == "daily 0106 has the wheel of daily 0102");
    }

    [Fact]
    public void Missing_or_copied_daily_puzzles_and_short_catalogues_are_reported()
    {
        var record = Record([1], Clean);
        // 29 February must be there as well. The days that remain share one puzzle, and the single
        // level is below the minimum of three, which gives the other two faults.
        record.DailyPuzzles.RemoveAll(d => d.Name == "0229");

        var faults = Validate(record);

        Assert.Contains(faults, f => f.Kind == FaultKind.DailyMissing && f.Detail.Contains("0229"));
        Assert.Contains(faults, f => f.Kind == FaultKind.DailyCopy);
        Assert.Contains(faults, f => f.Kind == FaultKind.Structure && f.Detail.Contains("at least 3"));
    }

    [Fact]
    public void Chapters_must_follow_the_repartition()
    {
        var record = Record([2], Clean, Clean);
        // The second album also has two levels, but in two chapters of one, while the repartition
        // asks for one chapter of two.
        record.Albums.Add(new AlbumData { Chapters = [new ChapterData { LevelAssets = [Clean] }, new ChapterData { LevelAssets = [Clean] }] });

        Assert.Contains(Validate(record), f => f.Kind == FaultKind.Structure && f.Detail.StartsWith("album 2"));
    }

    [Fact]
    public void A_level_text_the_game_cannot_parse_is_reported_with_the_games_message()
    {
        // Level 2 is cut off after its first key, and level 3 loses its bonus words. The Replace
        // needs the exact text that LevelCheckerTests.Level writes; if that changes, it does
        // nothing and level 3 stays valid.
        var faults = Validate(Record([3], Clean, "{\"letters\":", Clean.Replace("\"bonusWords\":[\"TAR\",\"SAT\"],", "")));

        Assert.Contains(faults, f => f.Kind == FaultKind.InvalidText && f.Detail.StartsWith("level 2: Could not parse level json"));
        Assert.Contains(faults, f => f.Kind == FaultKind.InvalidText && f.Detail == "level 3: \"bonusWords\" is missing");
    }

    [Fact]
    public void A_record_that_is_not_json_fails_without_throwing()
    {
        var result = new ContentValidator().Validate("{\"Albums\":", Language.English, new HashSet<string>(), new HashSet<string>());

        Assert.False(result.Passed);
        // A single fault shows that validation ends at the parse error and reports no missing
        // levels or days on top.
        Assert.Equal(FaultKind.InvalidText, Assert.Single(result.Faults).Kind);
    }
}
