/*
 * Checks how a level's progress becomes save text, is read back, and is refused when it no longer
 * fits the level. LevelSave does the conversion and the checking, and LevelRepository adds the
 * file name, the logging and the handling of bad files. A refused save is renamed so that later
 * saves cannot replace it, while a file that cannot be opened stays in place and blocks saving for
 * that level. In both cases the caller gets null, just as for a missing file, and starts fresh
 * progress.
 */
using System.Text.Json;
using Engine;
using Engine.Storage;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Content;

public class LevelSaveTests
{
    /// <summary>
    /// The grid holds character codes by row: 32 is a space for a cell not yet opened, and 0 marks
    /// a cell that no word covers. CAT fills row 0 and CUP column 0, so four cells of the 3 x 3
    /// grid are 0. In the played text 67, 65, 84 are C, A, T and 80 is P.
    /// </summary>
    private const string FreshSave =
        """{"found_words":[],"hint_indices":[{"key":"CAT","value":[false,false,false]},{"key":"CUP","value":[false,false,false]}],"character_grid":[[32,32,32],[32,0,0],[32,0,0]]}""";

    // CAT and the bonus word ACT found, the P of CUP opened by a hint.
    private const string PlayedSave =
        """{"found_words":["CAT","ACT"],"hint_indices":[{"key":"CAT","value":[false,false,false]},{"key":"CUP","value":[false,false,true]}],"character_grid":[[67,65,84],[32,0,0],[80,0,0]]}""";

    private readonly FakeDataFolder _folder = new();
    private readonly LevelRepository _repository;

    public LevelSaveTests()
    {
        _repository = new LevelRepository(new FakeResources(), _folder, new FixedLanguage("en"));
    }

    /// <summary>
    /// Builds the state behind PlayedSave. Placing the letters of CAT fills the grid but leaves its
    /// hint flags false, whereas the unlock of CUP both fills the cell and sets the flag. The fixed
    /// pick of 2 keeps the result the same on each run.
    /// </summary>
    private static LevelSave Played(Level level)
    {
        var progress = new LevelSave(level);
        foreach (var i in new[] { 0, 1, 2 })
            level.GetWord("CAT")!.PlaceLetterOnCharacterGrid(progress, i);
        progress.FoundWords.AddRange(["CAT", "ACT"]);
        level.GetWord("CUP")!.UnlockRandomLetter(progress, _ => 2);
        return progress;
    }

    /// <summary>
    /// Only the daily puzzle writes the collected coins and the awarded word; a common level's text
    /// ends after the grid.
    /// </summary>
    [Theory]
    [InlineData(false, FreshSave)]
    [InlineData(true, """{"found_words":[],"hint_indices":[{"key":"CAT","value":[false,false,false]},{"key":"CUP","value":[false,false,false]}],"character_grid":[[32,32,32],[32,0,0],[32,0,0]],"collected_coins":0,"current_awarded_word":""}""")]
    public void Fresh_progress_is_written_byte_for_byte(bool daily, string expected)
    {
        var level = daily ? Level.NewDailyPuzzleLevel(new LevelData(ContentFixtures.CrossingLevelJson), "0229") : ContentFixtures.CommonLevel(globalNumber: 12);
        level.Progress = new LevelSave(level);

        _repository.SaveLevel(level);

        // A common level is filed under its global number and a daily puzzle under its own text
        // key, both behind the language.
        Assert.Equal(expected, _folder.Files[daily ? "en-level0229.sav" : "en-level12.sav"]);
    }

    [Fact]
    public void Saved_progress_reads_back_equal_and_writes_the_same_text()
    {
        var level = ContentFixtures.CommonLevel();
        level.Progress = Played(level);
        _repository.SaveLevel(level);
        Assert.Equal(PlayedSave, _folder.Files["en-level1.sav"]);

        // A new level without progress is passed in, so what comes back can only stem from the
        // file.
        var read = _repository.GetLevelSave(ContentFixtures.CommonLevel())!;

        Assert.Equal(level.Progress.FoundWords, read.FoundWords);
        Assert.Equal(level.Progress.HintIndicesUsed.Keys, read.HintIndicesUsed.Keys);
        Assert.Equal(level.Progress.HintIndicesUsed.Values, read.HintIndicesUsed.Values);
        Assert.Equal(level.Progress.CharacterGrid, read.CharacterGrid);
        // Writing the loaded progress again must give identical text, which also pins the order of
        // words and hint entries.
        Assert.Equal(PlayedSave, JSONUtils.ConvertToJsonString(read.GetSaveData(false), false));
    }

    [Fact]
    public void A_daily_puzzle_keeps_its_awarded_word_and_coins()
    {
        var level = Level.NewDailyPuzzleLevel(new LevelData(ContentFixtures.CrossingLevelJson), "0301");
        level.Progress = new LevelSave(level) { CollectedCoins = 3, CurrentAwardedWord = "CUP" };
        _repository.SaveLevel(level);

        var read = _repository.GetLevelSave(level)!;

        Assert.Equal((3, "CUP"), (read.CollectedCoins, read.CurrentAwardedWord));
    }

    /// <summary>
    /// Each row gives a part of FreshSave, its replacement and the expected message. A covered cell
    /// must hold a space or the level's own letter: 0 at 1:0 fails because CUP passes there, and
    /// 88, an X, fails at 0:2 where CAT has its T. ACT is a valid found word but has no hints,
    /// since it is a bonus word and not on the board.
    /// </summary>
    public static TheoryData<string, string, string> BadSaves => new()
    {
        { "\"character_grid\":[[32,32,32],[32,0,0],[32,0,0]]", "\"character_grid\":[]", "Saved character grid is empty!" },
        { ",\"character_grid\":[[32,32,32],[32,0,0],[32,0,0]]", "", "Saved character grid is empty!" },
        { "[[32,32,32],[32,0,0],[32,0,0]]", "[[32,32,32],[32,0,0]]", "Saved character grid doesn't have required amount of rows!" },
        { "[32,0,0],[32,0,0]]", "[32,0,0],[32,0]]", "Saved character grid doesn't have required amount of columns!" },
        { "[32,0,0],[32,0,0]]", "[0,0,0],[32,0,0]]", "Saved character grid has invalid value at 1:0!" },
        { "[[32,32,32]", "[[32,32,88]", "Saved character grid has invalid value at 0:2!" },
        { "\"found_words\":[]", "\"found_words\":[\"CAT\",\"DOG\"]", "Saved found word DOG does not exist in the level" },
        { "{\"key\":\"CUP\"", "{\"key\":\"ACT\"", "Saved hints for word ACT don't exist in the level" },
        { "{\"key\":\"CUP\"", "{\"key\":\"CAT\"", "Saved hints for word CAT are listed twice" },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_save_that_does_not_fit_the_level_is_refused_with_its_message(string part, string replacement, string message)
    {
        var text = FreshSave.Replace(part, replacement);
        // Replace returns the text unchanged when the part is missing, so this catches a row that
        // no longer matches FreshSave and would test nothing.
        Assert.NotEqual(FreshSave, text);
        using var document = JsonDocument.Parse(text);

        // The constructor throws on a misfit; the same text then goes through the repository,
        // which turns the exception into null and a warning.
        var refusal = Assert.Throws<LevelValidationException>(() => new LevelSave(ContentFixtures.CommonLevel(), document.RootElement));
        Assert.Equal(message, refusal.Message);

        _folder.Files["en-level1.sav"] = text;
        using var log = Log.Capture();
        Assert.Null(_repository.GetLevelSave(ContentFixtures.CommonLevel()));
        Assert.Equal(["Could not load level save: " + message + "; kept it as en-level1.sav.refused"], log.Warnings);
        Assert.False(_folder.Exists("en-level1.sav"));
        // The refused text is kept whole under the new name, and the old name is free again.
        Assert.Equal(text, _folder.Files["en-level1.sav.refused"]);
    }

    [Fact]
    public void A_save_refused_after_a_content_change_is_kept_aside_and_survives_the_next_saves()
    {
        var folder = new MemoryDataFolder();
        var repository = new LevelRepository(new FakeResources(), folder, new FixedLanguage("en"));
        // Written on older content where DOG was a word of this level.
        var old = PlayedSave.Replace("\"CAT\",\"ACT\"", "\"CAT\",\"DOG\"");
        // DOG is not a word of the fixture level, so this otherwise valid save is refused on load.
        folder.WriteText("en-level1.sav", old);
        var level = ContentFixtures.CommonLevel();
        using var log = Log.Capture();

        // The load must come before the saves: it is what moves the old file aside, and the fresh
        // progress then takes the free name.
        Assert.Null(repository.GetLevelSave(level));
        level.Progress = new LevelSave(level);
        repository.SaveLevel(level);
        // A second save shows that repeated writes leave the kept copy alone as well.
        repository.SaveLevel(level);

        Assert.Equal(["Could not load level save: Saved found word DOG does not exist in the level; kept it as en-level1.sav.refused-20270101120000"], log.Warnings);
        Assert.Equal(old, folder.Files["en-level1.sav.refused-20270101120000"]);
        Assert.Equal(FreshSave, folder.Files["en-level1.sav"]);
    }

    [Fact]
    public void A_save_that_cannot_be_opened_for_now_is_never_written_over_during_the_run()
    {
        var folder = new MemoryDataFolder();
        var repository = new LevelRepository(new FakeResources(), folder, new FixedLanguage("en"));
        folder.WriteText("en-level1.sav", PlayedSave);
        // The file exists but opening it fails, which differs from a refusal: its content was
        // never seen, so it may still be good.
        folder.Unopenable.Add("en-level1.sav");
        var level = ContentFixtures.CommonLevel();
        using var log = Log.Capture();

        Assert.Null(repository.GetLevelSave(level));
        level.Progress = new LevelSave(level);
        repository.SaveLevel(level);
        // Both saves are held back, but the warning about it appears once in the list below.
        repository.SaveLevel(level);

        Assert.Equal(PlayedSave, folder.Files["en-level1.sav"]);
        // One file in the folder means that no renamed copy was made either.
        Assert.Single(folder.Files);
        Assert.Equal(
            ["Could not load level save: Permission denied: memory:en-level1.sav; the file is left as it is and this level's progress is not saved until the next start",
             "Could not save level: its file en-level1.sav could not be opened at start, so it is not written over"],
            log.Warnings);
    }

    /// <summary>
    /// The rows change the case of found words, of a hint key, and of grid letters, where 99, 97,
    /// 116 are c, a, t.
    /// </summary>
    [Theory]
    [InlineData("\"CAT\",\"ACT\"", "\"cat\",\"aCt\"")]
    [InlineData("{\"key\":\"CUP\"", "{\"key\":\"cup\"")]
    [InlineData("[[67,65,84]", "[[99,97,116]")]
    public void Saved_words_and_letters_are_checked_ignoring_case(string part, string replacement)
    {
        using var document = JsonDocument.Parse(PlayedSave.Replace(part, replacement));

        // The constructor throws when a value does not fit, so getting past this line is the main
        // check.
        var read = new LevelSave(ContentFixtures.CommonLevel(), document.RootElement);

        Assert.Equal(2, read.FoundWords.Count);
    }

    /// <summary>
    /// The first row is not JSON at all. In the second, 70000 is above 65535, the largest code a
    /// char can hold.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"found_words\":[],\"character_grid\":[[32,32,32],[32,0,0],[32,0,70000]]}")]
    public void An_unreadable_save_gives_no_progress_and_one_warning(string text)
    {
        _folder.Files["en-level1.sav"] = text;
        using var log = Log.Capture();

        Assert.Null(_repository.GetLevelSave(ContentFixtures.CommonLevel()));
        Assert.StartsWith("Could not load level save: ", Assert.Single(log.Warnings));
    }

    [Fact]
    public void No_file_or_no_progress_reads_and_writes_nothing()
    {
        using var log = Log.Capture();
        var level = ContentFixtures.CommonLevel();

        // A missing file is the normal state of a level not yet played, so it gives null without a
        // warning. A null level is accepted in the same quiet way.
        Assert.Null(_repository.GetLevelSave(level));
        Assert.Null(_repository.GetLevelSave(null));
        // The level has no Progress, so there is nothing to write and no empty file may appear.
        _repository.SaveLevel(level);
        _repository.SaveLevel(null);

        Assert.Empty(_folder.Files);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_completed_level_keeps_only_its_found_bonus_words_and_its_coins()
    {
        var level = ContentFixtures.CommonLevel();
        level.Progress = Played(level);
        // With CUP added, both board words are found, next to the bonus word ACT.
        level.Progress.FoundWords.Add("CUP");
        level.Progress.CollectedCoins = 2;

        level.Reset();
        _repository.SaveLevel(level);

        // Reset clears the board words, the grid and the hint flags, so the text equals a fresh
        // save apart from ACT.
        Assert.Equal(FreshSave.Replace("\"found_words\":[]", "\"found_words\":[\"ACT\"]"), _folder.Files["en-level1.sav"]);
        // The coins are checked on the object because a common level's save text does not contain
        // them.
        Assert.Equal(2, level.Progress.CollectedCoins);
    }
}
