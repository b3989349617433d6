/*
 * Tests what starting a level does to its progress, to the current level and to the partner calls.
 * Each case prepares a different past for the level, through a save file or progress already in
 * memory, then calls PlayLevel and compares the exact call order. Save files are written after the
 * fixture is built, which works because progress is read when the level starts.
 */
using VeltraneLab;

namespace Game.Tests.Rules;

public class LevelStartTests
{
    public enum Start
    {
        FirstLevel,
        FreshLevel,
        SavedLevel,
        BrokenSave,
        PlayedBefore,
        Daily,
        SavedDaily,
    }

    /// <summary>
    /// Level 1 starts without an interstitial, the others ask for one last. The analytics call
    /// marks a start from nothing: it is missing when a save was loaded or progress was already in
    /// memory, and a broken save brings it back.
    /// </summary>
    public static TheoryData<Start, string[]> Starts => new()
    {
        { Start.FirstLevel, ["analytics LevelStarted 1", "screen Game False True True"] },
        { Start.FreshLevel, ["analytics LevelStarted 2", "screen Game False True True", "ads ShowInterstitial"] },
        { Start.SavedLevel, ["daily LoadLevel 2", "screen Game False True True", "ads ShowInterstitial"] },
        { Start.BrokenSave, ["analytics LevelStarted 2", "screen Game False True True", "ads ShowInterstitial"] },
        { Start.PlayedBefore, ["screen Game False True True", "ads ShowInterstitial"] },
        { Start.Daily, ["daily Play 0101", "daily Initialized 0101", "analytics LevelStarted 0101", "screen Game False True True", "ads ShowInterstitial"] },
        { Start.SavedDaily, ["daily Play 0101", "daily LoadLevel 0101", "screen Game False True True", "ads ShowInterstitial"] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Starting_a_level_attaches_its_progress_and_tells_the_partners(Start start, string[] expectedCalls)
    {
        var game = new GameFixture();
        var level = start switch
        {
            Start.FirstLevel => game.Level(1),
            Start.Daily or Start.SavedDaily => game.Daily,
            _ => game.Level(2),
        };
        var name = level.IsDailyPuzzle ? "en-level0101.sav" : "en-level2.sav";
        if (start is Start.SavedLevel or Start.SavedDaily)
            game.DataFolder.WriteText(name, SavedProgress(level, "CAT"));
        // DOG is no word of level 2 and the hint entries are missing, so the save must be dropped
        // and the level started with no found words.
        if (start == Start.BrokenSave)
            game.DataFolder.WriteText(name, """{"found_words":["DOG"],"hint_indices":[],"character_grid":[[32,32,32],[0,32,32]]}""");
        // Play attaches the progress; adding ACT to it shows that the second start keeps that same
        // progress instead of making a new one.
        if (start == Start.PlayedBefore)
            game.Play(level).Progress!.FoundWords.Add("ACT");

        game.Controller.PlayLevel(level);

        Assert.Equal(expectedCalls, game.Services.Calls);
        Assert.Same(level, game.Controller.CurrentLevel);
        var expectedFound = start switch
        {
            Start.SavedLevel or Start.SavedDaily => ["CAT"],
            Start.PlayedBefore => ["ACT"],
            _ => Array.Empty<string>(),
        };
        Assert.Equal(expectedFound, level.Progress!.FoundWords);
    }

    [Fact]
    public void No_level_shows_the_main_menu()
    {
        var game = new GameFixture();
        var current = game.Controller.CurrentLevel;

        game.Controller.PlayLevel(null);

        Assert.Equal(["screen MainMenu False True True"], game.Services.Calls);
        Assert.Same(current, game.Controller.CurrentLevel);
    }

    /// <summary>
    /// The columns are level reached, level played and expected current level. Jumping ahead from 1
    /// to 3 moves the position, while going back from 2 to 1 leaves it at 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(2, 1, 2)]
    public void Playing_an_unsolved_common_level_makes_it_the_current_common_level(int reached, int played, int expectedCommon)
    {
        var game = new GameFixture();
        var start = game.Level(reached);
        game.Controller.GameSave.SetLevelLocation(start);
        game.Controller.PlayLevel(start);

        game.Controller.PlayLevel(game.Level(played));

        Assert.Equal(expectedCommon, game.Controller.CurrentCommonLevel!.GlobalNumber);
    }

    /// <summary>
    /// Builds the save text through the game's own writer, with the word both listed as found and
    /// placed on the grid so that the two agree. The word must belong to the level's board.
    /// </summary>
    private static string SavedProgress(Level level, string foundWord)
    {
        var progress = new LevelSave(level);
        var word = level.GetWord(foundWord)!;
        progress.FoundWords.Add(foundWord);
        CharacterGridWriter.PlaceWord(progress, word);
        return JSONUtils.ConvertToJsonString(progress.GetSaveData(level.IsDailyPuzzle), false);
    }
}
