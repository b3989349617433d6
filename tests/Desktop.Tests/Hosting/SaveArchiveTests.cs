/*
 * Checks moving a whole save between data folders through one JSON archive: SaveArchive.Export
 * writes it, FindProblem judges it and Import replaces the target's save with it. Folder builds a
 * data folder from a coin count and level files, and LevelSave makes the text of such a file from
 * the real content, so the archives pass or fail against actual levels. The tests compare folder
 * contents before and after to show what was replaced, kept or restored.
 */
using Engine.Resources;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;
using Veltrane.Desktop;
using Veltrane.Desktop.CommandLine;
using Veltrane.Desktop.Hosting;
using VeltraneLab;

namespace Desktop.Tests.Hosting;

public sealed class SaveArchiveTests : IDisposable
{
    /// <summary>
    /// The clock stands still, so the time stamp in the name of the kept save is known beforehand:
    /// 2027-01-04 05:06:07 becomes 20270104050607.
    /// </summary>
    private static readonly FakeTimeProvider Time = new(new DateTimeOffset(2027, 1, 4, 5, 6, 7, TimeSpan.Zero));
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("veltrane-archive");
    private readonly FolderResources _content = new(ContentFolder());

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void An_exported_save_imports_whole_and_the_replaced_save_is_kept()
    {
        var from = Folder("from", coins: 345, ("en-level1.sav", LevelSave(1, "HITS")));
        var to = Folder("to", coins: 5, ("en-level2.sav", LevelSave(2)));
        var archive = SaveArchive.Export(from);

        Assert.Null(SaveArchive.FindProblem(archive, _content));
        var kept = SaveArchive.Import(to, archive, Time);

        Assert.Equal(345, new PreferencesStore(Path.Combine(to, "prefs.json"), Time).GetInt("GameSaveCoinsKey"));
        // The target's own en-level2.sav is gone: an import replaces the level files and does not
        // merge them.
        Assert.Equal(["en-level1.sav"], Directory.GetFiles(to, "*.sav").Select(Path.GetFileName));
        Assert.Contains("HITS", File.ReadAllText(Path.Combine(to, "en-level1.sav")));
        Assert.Equal(Path.Combine(to, "save-before-import-20270104050607.json"), kept);
        // The kept save is itself a valid archive, so it can be imported again to go back.
        Assert.Null(SaveArchive.FindProblem(File.ReadAllText(kept), _content));
        Assert.Contains("en-level2.sav", File.ReadAllText(kept));
    }

    [Fact]
    public void An_import_that_fails_half_way_puts_the_replaced_save_back()
    {
        var archive = SaveArchive.Export(Folder("from", coins: 345, ("en-level1.sav", LevelSave(1, "HITS")), ("en-level2.sav", LevelSave(2, "ARE"))));
        var to = Folder("to", coins: 5, ("en-level3.sav", LevelSave(3)));
        // The second level file cannot be written: a folder has its name.
        Directory.CreateDirectory(Path.Combine(to, "en-level2.sav"));
        // Taken after the blocking directory is made. GetFiles lists files and not directories, so
        // en-level2.sav does not appear in this snapshot or in the later one.
        var before = Directory.GetFiles(to).ToDictionary(p => Path.GetFileName(p), File.ReadAllText);

        var failure = Assert.Throws<IOException>(() => SaveArchive.Import(to, archive, Time));

        Assert.EndsWith("the previous save is in place again", failure.Message);
        var after = Directory.GetFiles(to).ToDictionary(p => Path.GetFileName(p), File.ReadAllText);
        var kept = Assert.Single(after.Keys, name => name.StartsWith("save-before-import-", StringComparison.Ordinal));
        // The same values, written again by the import's undo.
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(System.Text.Json.Nodes.JsonNode.Parse(before["prefs.json"]), System.Text.Json.Nodes.JsonNode.Parse(after["prefs.json"])));
        // Compared as JSON trees because the restored text may differ in layout while holding the
        // same values.
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(System.Text.Json.Nodes.JsonNode.Parse(before["en-level3.sav"]), System.Text.Json.Nodes.JsonNode.Parse(after["en-level3.sav"])));
        // en-level1.sav is missing from this list, which shows that a level file of the failed
        // import does not stay behind. The kept save does stay, next to the restored files.
        Assert.Equal(["en-level3.sav", "prefs.json", "prefs.json.bak", kept], after.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("\"format\": \"veltrane-words-save\"", "\"format\": \"other\"", "it is not a veltrane-words-save file")]
    [InlineData("\"version\": 1", "\"version\": 2", "its version is not 1")]
    [InlineData("\"t\": \"i\"", "\"t\": \"q\"", "its preferences cannot be read: the entry \"GameSaveCoinsKey\" is not a typed value")]
    [InlineData("\"en-level1.sav\"", "\"../en-level1.sav\"", "the level file ../en-level1.sav is not a level file name")]
    [InlineData("\"en-level1.sav\"", "\"xx-level1.sav\"", "the level file xx-level1.sav names the language xx, which has no content")]
    [InlineData("\"en-level1.sav\"", "\"en-level99999.sav\"", "the level file en-level99999.sav names no level of the content")]
    [InlineData("\"HITS\"", "\"ZZZZ\"", "the level file en-level1.sav does not fit its level: Saved found word ZZZZ does not exist in the level")]
    [InlineData("{", "[", "it is not JSON")]
    public void A_bad_archive_is_refused_with_the_reason_and_the_save_is_untouched(string part, string replacement, string problem)
    {
        var archive = SaveArchive.Export(Folder("from", coins: 345, ("en-level1.sav", LevelSave(1, "HITS"))));
        var bad = archive.Replace(part, replacement, StringComparison.Ordinal);
        // Guards the test data: if the part were not found, Replace would return the good archive
        // and the row would test nothing.
        Assert.NotEqual(archive, bad);
        var to = Folder("to", coins: 5, ("en-level2.sav", LevelSave(2)));
        var file = Path.Combine(_root.FullName, "bad.json");
        File.WriteAllText(file, bad);
        var before = Directory.GetFiles(to).ToDictionary(p => Path.GetFileName(p), File.ReadAllText);

        // Compared by its start, so a row may leave out further detail that follows the reason,
        // such as a JSON parser's message.
        Assert.StartsWith(problem, SaveArchive.FindProblem(bad, _content));
        // The same archive goes through the command-line route as well, where a refusal gives exit
        // code 2 and must leave the target folder as it was.
        Assert.Equal(2, Program.MoveSave(new DesktopOptions { ImportSave = file }, to));

        Assert.Equal(before, Directory.GetFiles(to).ToDictionary(p => Path.GetFileName(p), File.ReadAllText));
    }

    private string Folder(string name, int coins, params (string Name, string Text)[] levels)
    {
        // The root is shared within a test, so two folders of one test need different names.
        var path = Directory.CreateDirectory(Path.Combine(_root.FullName, name)).FullName;
        var store = new PreferencesStore(Path.Combine(path, "prefs.json"), Time);
        store.SetInt("GameSaveCoinsKey", coins);
        // The coins must be saved to disk here, because Export and Import are given the folder's
        // path and not this store.
        store.Save();
        foreach (var (file, text) in levels)
            File.WriteAllText(Path.Combine(path, file), text);
        return path;
    }

    // A level of the shipped English content, with the given board words found.
    private string LevelSave(int globalNumber, params string[] found)
    {
        var resources = new MemoryResources().Add("Localization/en", "{}");
        var repository = new LevelRepository(_content, new MemoryDataFolder(), new LocalizationPackage(resources, "en"));
        repository.LoadLevels();
        // The index stays within the first chapter of the first album, so globalNumber counts from
        // 1 and must not exceed that chapter's number of levels.
        var level = repository.Albums[0].Chapters[0].Levels[globalNumber - 1];
        var progress = new VeltraneLab.LevelSave(level);
        foreach (var word in found)
        {
            // A found word is recorded in two places, the word list and the letters on the grid,
            // so the save agrees with itself. The word must exist in the level, or GetWord's
            // result cannot be used below.
            progress.FoundWords.Add(word);
            var w = level.GetWord(word)!;
            for (var i = 0; i < word.Length; i++)
                w.PlaceLetterOnCharacterGrid(progress, i);
        }

        return JSONUtils.ConvertToJsonString(progress.GetSaveData(false), false);
    }

    private static string ContentFolder()
    {
        // Walks up from the test's output folder until a parent has a content folder holding
        // GameData/en.json. Testing for that file keeps an unrelated folder named content from
        // being taken.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "GameData", "en.json")))
                return candidate;
        }

        throw new InvalidOperationException("No content folder above " + AppContext.BaseDirectory);
    }
}
