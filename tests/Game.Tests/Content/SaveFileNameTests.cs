/*
 * Checks how LevelRepository.GetSaveFileName turns a language code and a level id into a file
 * name. Daily puzzles are used throughout because their id can be any text. Fixed examples show
 * the encoding, generated ids check the allowed characters and that names stay distinct, and a
 * last test saves and reads a level through such a name.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Content;

public class SaveFileNameTests
{
    /// <summary>
    /// No dot, slash or backslash can appear before the fixed ending, so a matching name cannot
    /// lead to another folder. The id part may be empty.
    /// </summary>
    private static readonly Regex PlainName = new("^[A-Za-z0-9_-]+-level[A-Za-z0-9_-]*\\.sav$");

    /// <summary>
    /// Other characters become _x and four hex digits, so a dot turns into _x002E. A plain
    /// underscore stays, but one that begins such a sequence is encoded too; otherwise the id
    /// "_x002E" would get the same name as ".".
    /// </summary>
    [Theory]
    [InlineData("en", "12", "en-level12.sav")]
    [InlineData("pt-BR", "0229", "pt-BR-level0229.sav")]
    [InlineData("en", "../../etc/passwd", "en-level_x002E_x002E_x002F_x002E_x002E_x002Fetc_x002Fpasswd.sav")]
    [InlineData("../x", "a_b", "_x002E_x002E_x002Fx-levela_b.sav")]
    [InlineData("en", "_x0041", "en-level_x005Fx0041.sav")]
    public void Names_keep_plain_ids_and_encode_everything_else(string language, string id, string expected)
    {
        var repository = new LevelRepository(new FakeResources(), new FakeDataFolder(), new FixedLanguage(language));

        Assert.Equal(expected, repository.GetSaveFileName(Level.NewDailyPuzzleLevel(new LevelData("{}"), id)));
    }

    [Fact]
    public void Any_id_stays_inside_the_folder_and_distinct_ids_never_share_a_file()
    {
        var repository = new LevelRepository(new FakeResources(), new FakeDataFolder(), new FixedLanguage("en"));
        string NameOf(string id) => repository.GetSaveFileName(Level.NewDailyPuzzleLevel(new LevelData("{}"), id));
        // The small alphabet is rich in separators and escape characters, which makes near
        // collisions likely, while the second generator covers arbitrary text.
        var ids = Gen.OneOf(Gen.String["_x./\\:AB0-"], Gen.String).Select(s => s);

        ids.Sample(id => Assert.Matches(PlainName, NameOf(id)));
        Gen.Select(ids, ids).Where(p => p.Item1 != p.Item2).Sample((a, b) => Assert.NotEqual(NameOf(a), NameOf(b)));
    }

    [Fact]
    public void A_level_with_a_hostile_id_is_saved_and_read_inside_the_folder()
    {
        var folder = new FakeDataFolder();
        var repository = new LevelRepository(new FakeResources(), folder, new FixedLanguage("en"));
        var level = Level.NewDailyPuzzleLevel(new LevelData(ContentFixtures.CrossingLevelJson), "..");
        level.Progress = new LevelSave(level);

        repository.SaveLevel(level);

        Assert.Equal(["en-level_x002E_x002E.sav"], folder.Files.Keys);
        // Saving and reading must derive the same name for this to find the file.
        Assert.NotNull(repository.GetLevelSave(level));
    }
}
