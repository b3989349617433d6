/*
 * Checks how LevelRepository turns the album, chapter and level numbers in a save into a current
 * level, a completed, current, open or locked status, and a next level. Statuses are read against
 * the position last handed to GetCurrentCommonLevel, so the status tests make that call first and
 * only then look at levels, chapters or albums. That call may also move the position inside the
 * save it is given. The test framework builds a new instance of the class for each case, so a
 * position set by one case does not reach the next through _repository.
 */
using Engine;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Progression;

/// <summary>
/// The catalogue of these tests: album 1 with chapters of 3 and 2 levels, album 2 with one chapter
/// of 2 levels (global numbers 1–5 and 6–7).
/// </summary>
public class CataloguePositionTests
{
    /// <summary>
    /// Each inner array is one album and each number in it the level count of one chapter. Tests
    /// that need another shape build their own repository.
    /// </summary>
    private readonly LevelRepository _repository = Catalogue([[3, 2], [2]]);

    /// <summary>
    /// The record also carries one daily puzzle under "0101", which belongs to no chapter.
    /// LoadLevels runs here, so callers get a repository whose Albums and DailyPuzzles are already
    /// filled.
    /// </summary>
    internal static LevelRepository Catalogue(int[][] chapterSizesPerAlbum)
    {
        var resources = new FakeResources();
        resources.Records["GameData/en"] = ContentFixtures.Catalogue(chapterSizesPerAlbum, ("0101", ContentFixtures.LevelText("D")));
        var repository = new LevelRepository(resources, new FakeDataFolder(), new FixedLanguage());
        repository.LoadLevels();
        return repository;
    }

    /// <summary>
    /// Just the first three values matter to these tests; the other save fields start at zero.
    /// </summary>
    internal static GameSave Position(int album, int chapter, int level) => new(album, chapter, level, 0, 0, 0, 0, 0, 0);

    /// <summary>
    /// Takes numbers counted from 1, as the save does, and turns them into list indexes counted
    /// from 0. It works only for positions that exist.
    /// </summary>
    private Level At(int album, int chapter, int level) => _repository.Albums[album - 1].Chapters[chapter - 1].Levels[level - 1];

    /// <summary>
    /// An expectedGlobal of 0 means that no level is returned. For example (1, 1, 4) lies past the
    /// 3 levels of chapter 1, so the save moves to (1, 2, 1), which is global level 4. Where no
    /// level is found, the three moved numbers equal the given ones: the save must be left as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2, 1, 1, 2)] // a level that exists: no repair
    [InlineData(1, 1, 4, 4, 1, 2, 1)] // past a chapter's end: first level of the next chapter
    [InlineData(1, 3, 1, 6, 2, 1, 1)] // past an album's last chapter: first level of the next album
    [InlineData(2, 1, 3, 0, 2, 1, 3)] // past the last level: all solved
    [InlineData(3, 1, 1, 0, 3, 1, 1)] // no such album
    [InlineData(1, 0, 1, 0, 1, 0, 1)] // no such chapter
    public void The_current_common_level_repairs_a_position_past_an_end(
        int album, int chapter, int level, int expectedGlobal, int movedAlbum, int movedChapter, int movedLevel)
    {
        var save = Position(album, chapter, level);

        var current = _repository.GetCurrentCommonLevel(save);

        Assert.Equal(expectedGlobal, current?.GlobalNumber ?? 0);
        // The repair is written into the save object that was passed in, so it can be read only
        // after the call.
        Assert.Equal((movedAlbum, movedChapter, movedLevel), (save.CurrentAlbumNumber, save.CurrentChapterNumber, save.CurrentLevelNumber));
    }

    /// <summary>
    /// Position (1, 2, 2) is global level 5: levels 1 to 4 lie before it, and 6 and 7 after it.
    /// </summary>
    public static TheoryData<int, int, int, string> StatusAtPosition122 => new()
    {
        { 1, 1, 1, "completed" },
        { 1, 1, 3, "completed" },
        { 1, 2, 1, "completed" },
        { 1, 2, 2, "current" },
        { 2, 1, 1, "locked" },
        { 2, 1, 2, "locked" },
    };

    [Theory]
    [MemberData(nameof(StatusAtPosition122))]
    public void Levels_read_completed_current_or_locked_against_the_position(int album, int chapter, int level, string expected)
    {
        // The returned level is not needed. The call is made for its effect on the repository,
        // which the status properties of the levels then reflect.
        _repository.GetCurrentCommonLevel(Position(1, 2, 2));

        var found = At(album, chapter, level);

        Assert.Equal(expected, Describe(found.IsCompleted, found.Locked, found.IsCurrent));
    }

    /// <summary>
    /// The position is always level 2 of a single chapter of three. With L2 broken, both the
    /// current level and the one after level 1 are global level 3. With L2 and L3 broken both are
    /// none, written as 0, and the save still says level 2.
    /// </summary>
    [Theory]
    [InlineData("L2", 1, 1, 2, 3, 3)] // the current level cannot be played: the next one is current
    [InlineData("L2,L3", 1, 1, 2, 0, 0)] // nothing playable after it: all solved, the position stays
    public void Levels_that_cannot_be_played_are_passed_over(string broken, int album, int chapter, int level, int expectedGlobal, int nextAfterFirst)
    {
        // A broken level is well-formed JSON with a grid of 1000 x 1000, so it is refused for its
        // size and not for its syntax; the last assertion checks for that very message.
        var texts = new[] { "L1", "L2", "L3" }
            .Select(name => broken.Split(',').Contains(name) ? """{"letters":"X","words":[],"rowCount":1000,"colCount":1000}""" : ContentFixtures.LevelText(name))
            .ToArray();
        var resources = new FakeResources();
        resources.Records["GameData/en"] = System.Text.Json.JsonSerializer.Serialize(new { LanguageCode = "en", Albums = new[] { new { Chapters = new[] { new { LevelAssets = texts } } } } });
        var repository = new LevelRepository(resources, new FakeDataFolder(), new FixedLanguage());
        repository.LoadLevels();
        // Capturing starts after LoadLevels, so the check on errors covers what is logged while
        // levels are looked up.
        using var log = Log.Capture();
        var save = Position(album, chapter, level);

        var current = repository.GetCurrentCommonLevel(save);

        Assert.Equal(expectedGlobal, current?.GlobalNumber ?? 0);
        // With a single chapter the global number equals the level number, so one expected value
        // serves for both.
        Assert.Equal(expectedGlobal == 0 ? level : expectedGlobal, save.CurrentLevelNumber);
        Assert.Equal(nextAfterFirst, repository.GetNextLevel(repository.Albums[0].Chapters[0].Levels[0])?.GlobalNumber ?? 0);
        Assert.All(log.Errors, e => Assert.StartsWith("Could not use level json: the grid is 1000 x 1000", e));
    }

    [Fact]
    public void Chapters_and_albums_read_their_status_against_the_position()
    {
        _repository.GetCurrentCommonLevel(Position(1, 2, 2));
        var albums = _repository.Albums;

        // Chapter 2 of album 1 holds the current level, so it is neither completed nor locked and
        // reads "open". Chapters and albums are described by two flags, hence the fixed false for
        // current.
        Assert.Equal(
            ["completed", "open", "locked"],
            albums.SelectMany(a => a.Chapters).Select(c => Describe(c.Completed, c.Locked, current: false)));
        Assert.Equal(["open", "locked"], albums.Select(a => Describe(a.Completed, a.Locked, current: false)));
    }

    [Fact]
    public void With_every_level_solved_everything_reads_completed_and_nothing_locked_or_current()
    {
        // Album 2 has one chapter of 2 levels, so level 3 is one past the end of the catalogue.
        Assert.Null(_repository.GetCurrentCommonLevel(Position(2, 1, 3)));

        var levels = _repository.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).ToList();

        Assert.All(_repository.Albums, a => Assert.Equal((true, false), (a.Completed, a.Locked)));
        Assert.All(_repository.Albums.SelectMany(a => a.Chapters), c => Assert.Equal((true, false), (c.Completed, c.Locked)));
        Assert.All(levels, l => Assert.Equal((true, false, false), (l.IsCompleted, l.Locked, l.IsCurrent)));
    }

    [Fact]
    public void A_daily_puzzle_has_no_status()
    {
        // A position is set first, so the daily puzzle is shown to stay without a status even when
        // common levels have one.
        _repository.GetCurrentCommonLevel(Position(1, 1, 1));
        var daily = _repository.DailyPuzzles["0101"];

        Assert.Equal((false, false, false), (daily.IsCompleted, daily.Locked, daily.IsCurrent));
    }

    /// <summary>
    /// The rows step within a chapter (1 to 2), into the next chapter (3 to 4), into the next album
    /// (5 to 6) and off the end (7 to none, written as 0).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(1, 1, 3, 4)]
    [InlineData(1, 2, 2, 6)]
    [InlineData(2, 1, 2, 0)]
    public void The_next_level_follows_chapter_then_album_order(int album, int chapter, int level, int expectedGlobal)
    {
        using var log = Log.Capture();

        var next = _repository.GetNextLevel(At(album, chapter, level));

        Assert.Equal(expectedGlobal, next?.GlobalNumber ?? 0);
        // Reaching the end of the catalogue is a normal answer and must not be logged as a
        // warning.
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_catalogue_that_cannot_answer_the_next_level_logs_and_gives_none()
    {
        // Chapter 2 of album 1 is empty. Levels[1] is the last level of chapter 1, so its
        // successor would be in that empty chapter; the search gives none and does not go on to
        // album 2.
        var repository = Catalogue([[2, 0], [1]]);
        using var log = Log.Capture();

        var afterLast = repository.GetNextLevel(repository.Albums[0].Chapters[0].Levels[1]);
        var afterDaily = repository.GetNextLevel(repository.DailyPuzzles["0101"]);

        Assert.Null(afterLast);
        Assert.Null(afterDaily);
        Assert.Equal(
            ["Could not get next level: chapter 2 of album 1 has no levels", "Could not get next level: level 0101 belongs to no chapter"],
            log.Warnings);
    }

    /// <summary>
    /// A combination that should not occur, such as completed and locked together, yields a text
    /// that equals no expected status, so the failed assertion shows the three flags.
    /// </summary>
    private static string Describe(bool completed, bool locked, bool current) =>
        (completed, locked, current) switch
        {
            (true, false, false) => "completed",
            (false, true, false) => "locked",
            (false, false, true) => "current",
            (false, false, false) => "open",
            _ => $"inconsistent {completed} {locked} {current}",
        };
}
