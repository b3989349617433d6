/*
 * Runs ContentValidator over whole content records and looks for the expected faults. Record
 * assembles one album and a full set of daily puzzles from level texts, a test then damages one
 * aspect, and Validate serialises the record and returns the faults. Tests assert that a fault is
 * present and mostly allow others beside it, since these small records break several rules at
 * once.
 */
using LevelForge.Levels;
using LevelForge.Validation;
using LevelForge.Words;

namespace LevelForge.Tests.Validation;

public class ContentValidatorTests
{
    /// <summary>
    /// ART hangs from the A of STAR and ends on the T of RATS. The helper adds the wheel TRAS and
    /// the bonus words TAR and SAT, which later Replace calls rely on.
    /// </summary>
    private static readonly string Clean = LevelCheckerTests.Level(
        """{"word":"STAR","vertical":false,"rowIndex":0,"colIndex":0},{"word":"ART","vertical":true,"rowIndex":0,"colIndex":2},{"word":"RATS","vertical":false,"rowIndex":2,"colIndex":0}""");

    /// <summary>
    /// A minimum of three levels keeps the records short. Going through ToJson makes the validator
    /// parse text, as it does for a file.
    /// </summary>
    private static List<Fault> Validate(GameDataFile record) =>
        new ContentValidator(minLevels: 3).Validate(record.ToJson(), Language.English, new HashSet<string>(), new HashSet<string>()).Faults.ToList();

    private static GameDataFile Record(int[] chapters, params string[] levels)
    {
        var record = new GameDataFile { LanguageCode = "en", AlbumRepartitionItems = [new() { LevelsInChapters = [.. chapters] }] };
        var album = new AlbumData();
        var taken = 0;
        foreach (var size in chapters)
        {
            // Levels are dealt out in order: sizes [2, 1] give the first chapter levels 1 and 2
            // and the second level 3. Too few levels leave a chapter short without an error.
            album.Chapters.Add(new ChapterData { LevelAssets = levels.Skip(taken).Take(size).ToList() });
            taken += size;
        }

        record.Albums.Add(album);
        // The daily puzzles all share one text, so a record from here contains copies by design.
        // It differs from Clean only in the order of the wheel letters.
        record.DailyPuzzles = ContentValidator.DailyNames.Select(n => new NamedText { Name = n, Text = Clean.Replace("TRAS", "SART") }).ToList();
        return record;
    }

    [Fact]
    public void A_board_word_within_fifty_levels_of_its_last_use_is_a_repeat()
    {
        var faults = Validate(Record([2], Clean, Clean));

        Assert.Contains(faults, f => f.Kind == FaultKind.Repeated && f.Detail.StartsWith("level 2: \"STAR\""));
    }

    [Fact]
    public void Missing_or_copied_daily_puzzles_and_short_catalogues_are_reported()
    {
        var record = Record([1], Clean);
        // Only a leap year has this day, yet its puzzle is required too.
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
        // Album 2 holds two levels like album 1 but splits them into two chapters of one, so the
        // split is at fault and not the total.
        record.Albums.Add(new AlbumData { Chapters = [new ChapterData { LevelAssets = [Clean] }, new ChapterData { LevelAssets = [Clean] }] });

        Assert.Contains(Validate(record), f => f.Kind == FaultKind.Structure && f.Detail.StartsWith("album 2"));
    }

    [Fact]
    public void A_level_text_the_game_cannot_parse_is_reported_with_the_games_message()
    {
        // Level 2 is cut off after its first key and level 3 loses a whole property, so one is
        // broken JSON and the other is readable but incomplete.
        var faults = Validate(Record([3], Clean, "{\"letters\":", Clean.Replace("\"bonusWords\":[\"TAR\",\"SAT\"],", "")));

        Assert.Contains(faults, f => f.Kind == FaultKind.InvalidText && f.Detail.StartsWith("level 2: Could not parse level json"));
        Assert.Contains(faults, f => f.Kind == FaultKind.InvalidText && f.Detail == "level 3: \"bonusWords\" is missing");
    }

    [Fact]
    public void A_record_that_is_not_json_fails_without_throwing()
    {
        var result = new ContentValidator().Validate("{\"Albums\":", Language.English, new HashSet<string>(), new HashSet<string>());

        Assert.False(result.Passed);
        // Exactly one fault shows that checking stops at the unreadable record and does not go on
        // to report missing days or levels.
        Assert.Equal(FaultKind.InvalidText, Assert.Single(result.Faults).Kind);
    }
}
