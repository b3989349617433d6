/*
 * Checks how LevelRepository turns catalogue text into albums, chapters, levels and daily puzzles.
 * Each test builds the text with ContentFixtures, and Load registers it in the fake resources
 * before loading a new repository from them. The language object is shared with that repository,
 * so a test that needs another language sets it before calling Load. Tests that look at log lines
 * open the capture before Load, because the messages are written during loading.
 */
using Engine;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Content;

public class CatalogueTests
{
    private readonly FakeResources _resources = new();
    private readonly FixedLanguage _language = new("en");

    /// <summary>
    /// A null argument leaves that language's record out altogether, which is how a test stands for
    /// a missing content entry.
    /// </summary>
    private LevelRepository Load(string? en = null, string? fr = null)
    {
        if (en != null)
            _resources.Records["GameData/en"] = en;
        if (fr != null)
            _resources.Records["GameData/fr"] = fr;
        var repository = new LevelRepository(_resources, new FakeDataFolder(), _language);
        repository.LoadLevels();
        return repository;
    }

    [Fact]
    public void Levels_are_numbered_across_albums_and_restart_locally_in_each_chapter()
    {
        using var log = Log.Capture();
        var repository = Load(ContentFixtures.Catalogue([[4, 4, 4], [6, 8]]));

        var levels = repository.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).ToList();
        Assert.Equal(Enumerable.Range(1, 26), levels.Select(l => l.GlobalNumber));
        // Chapters of 4, 4, 4, 6 and 8 levels make 26 in total. The global number runs on through
        // all of them, while the local number returns to 1 at each chapter.
        Assert.Equal(
            [1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4, 5, 6, 1, 2, 3, 4, 5, 6, 7, 8],
            levels.Select(l => l.LocalNumber));
        // The first album holds 4 + 4 + 4 = 12 levels, so the second starts at 13 and its 14
        // levels end at 26.
        Assert.Equal([(1, 12), (13, 26)], repository.Albums.Select(a => (a.FromLevelNumber, a.ToLevelNumber)));
        Assert.Equal([1, 2], repository.Albums[1].Chapters.Select(c => c.Number));
        Assert.Same(repository.Albums[1], repository.Albums[1].Chapters[0].Album);
        Assert.Same(levels[25], repository.Albums[1].LastChapter!.LastLevel);
        Assert.Equal(["26 levels loaded into 2 albums"], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Loading_parses_no_level_and_ids_follow_numbers_and_names()
    {
        var repository = Load(ContentFixtures.Catalogue([[2], [], [1]], ("0101", ContentFixtures.LevelText("D"))));

        var levels = repository.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).ToList();
        // Checked before anything reads level content, because the first read of a property such
        // as Letters is what starts the parsing.
        Assert.All(levels.Concat(repository.DailyPuzzles.Values), l => Assert.False(l.LevelData.IsLoaded));
        // An album without levels gets a range that starts one past its end.
        Assert.Equal((3, 2), (repository.Albums[1].FromLevelNumber, repository.Albums[1].ToLevelNumber));
        Assert.Null(repository.Albums[1].LastChapter);

        // The empty album uses up no number: levels 1 and 2 belong to the first album and level 3
        // to the third.
        Assert.Equal(["1", "2", "3"], levels.Select(l => l.Id));
        Assert.True(levels[0].OnboardingLevel);
        Assert.False(levels[1].OnboardingLevel);
        var daily = repository.DailyPuzzles["0101"];
        // A daily puzzle stands outside the numbering: its id is its name, its global number stays
        // 0 and it has no chapter.
        Assert.Equal(("0101", true, 0, (Chapter?)null), (daily.Id, daily.IsDailyPuzzle, daily.GlobalNumber, daily.Chapter));
    }

    [Fact]
    public void Duplicate_daily_names_keep_the_first_text_silently()
    {
        using var log = Log.Capture();
        var repository = Load(ContentFixtures.Catalogue(
            [[1]],
            ("0229", ContentFixtures.LevelText("FIRST")),
            ("0301", ContentFixtures.LevelText("OTHER")),
            ("0229", ContentFixtures.LevelText("SECOND"))));

        // The repeated 0229 adds no second entry and does not move the first one behind 0301.
        Assert.Equal(["0229", "0301"], repository.DailyPuzzles.Keys);
        Assert.Equal("FIRST", repository.DailyPuzzles["0229"].Letters);
        Assert.Empty(log.Warnings.Concat(log.Errors));
    }

    [Theory]
    [InlineData("fr", true, true, "FR")]
    [InlineData("fr", false, true, "EN")]
    [InlineData("en", false, true, "EN")]
    public void The_current_language_content_is_used_else_the_default_one(string current, bool hasFrench, bool hasEnglish, string expectedLetters)
    {
        _language.CurrentLanguageCode = current;
        // Swapping the fixture's letters for a language mark lets Letters reveal which of the two
        // texts was loaded.
        var english = hasEnglish ? ContentFixtures.Catalogue([[1]]).Replace("L1", "EN") : null;
        var french = hasFrench ? ContentFixtures.Catalogue([[1]]).Replace("L1", "FR") : null;

        var repository = Load(english, french);

        Assert.Equal(expectedLetters, repository.Albums[0].Chapters[0].Levels[0].Letters);
    }

    /// <summary>
    /// French is current and has no record in either case. With null, English is missing too and
    /// the error names both languages. With "not json", the fallback finds the English text but
    /// cannot parse it, so the error names en.
    /// </summary>
    [Theory]
    [InlineData(null, "Could not find gamedata file neither for fr nor for en")]
    [InlineData("not json", "Could not read gamedata file for en: ")]
    public void Missing_or_unreadable_content_leaves_an_empty_catalogue(string? english, string expectedError)
    {
        _language.CurrentLanguageCode = "fr";
        using var log = Log.Capture();

        var repository = Load(english);

        Assert.Empty(repository.Albums);
        Assert.Empty(repository.DailyPuzzles);
        Assert.StartsWith(expectedError, Assert.Single(log.Errors));
    }
}
