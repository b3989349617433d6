/*
 * Runs an export, an import and the restart after it through a headless game on real files, and
 * checks the archive list and the refusal of damaged archives. StartGame builds a game whose
 * preferences store and level folder share one FileWriteQueue; WorldRestart.EndGame later ends
 * that game and returns the queue for the next one. Find, Settle and Face drive the game and its
 * popups, while Coins and FoundWords read the results from the files' JSON. The games use static
 * hooks and singletons, so Dispose clears the hooks.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Resources;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;
using Veltrane.Desktop.Hosting;
using VeltraneLab;

namespace Desktop.Tests.Hosting;

/// <summary>
/// The import from the settings popup over a real data folder, with the stores and the writer the
/// desktop uses: the game exported, played on, imported its export by clicks, was ended and a fresh
/// game started from the imported files, as the host does between frames.
/// </summary>
[Collection(nameof(SaveImportRestartTests))]
public sealed class SaveImportRestartTests : IDisposable
{
    /// <summary>
    /// The file names expected below carry this time, 20250314090000. The fake provider's local
    /// zone is UTC unless set, so local and UTC stamps agree.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2025, 3, 14, 9, 0, 0, TimeSpan.Zero));
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("veltrane-import");
    private readonly FolderResources _content = new(ContentFolder());

    public void Dispose()
    {
        // These hooks are static and would otherwise outlive the test, still pointing at a folder
        // that is about to be deleted.
        SaveImport.Host = null;
        GameRestart.Host = null;
        _root.Delete(recursive: true);
    }

    private string Folder => _root.FullName;

    private string PrefsPath => Path.Combine(Folder, PreferencesStore.DefaultFileName);

    [Fact]
    public void The_imported_export_is_what_the_fresh_game_plays_and_the_ended_game_writes_nothing_over_it()
    {
        // Written without a queue and saved before the first game opens its own store on the same
        // path, so that game reads the flag at its start.
        var seed = new PreferencesStore(PrefsPath, _clock);
        seed.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        seed.Save();
        var restart = new WorldRestart();
        // The hook takes the restart's Request, which records the wish; the work is done when
        // EndGame is called between frames.
        GameRestart.Host = restart.Request;
        SaveImport.Host = new DesktopSaveImports(Folder, _content, _clock);

        var firstWrites = new FileWriteQueue();
        var (first, firstStore, firstFolder) = StartGame(firstWrites);
        var game = GameController.Instance!;
        // The first word is found before the export and the second after it, so the found words
        // tell which of the two saves a file holds.
        var words = game.CurrentLevel!.Words.Select(w => w.Value).ToList();
        Find(first, words[0]);
        game.GameSave.AddCoins(40, notify: true);
        first.StepSeconds(1f);
        // What the settings popup's export does.
        firstWrites.Flush();
        // Export reads the folder's files, which is why the queue is flushed first: a write still
        // waiting there would be missing from the archive.
        var export = Path.Combine(Folder, "veltrane-words-save-20250314090000.json");
        AtomicFile.WriteAllText(export, SaveArchive.Export(Folder));
        var exportedCoins = game.GameSave.Coins;

        // Play on: a second word and more coins.
        Find(first, words[1]);
        // With the 7 coins added later, the game being ended holds 507 more than the export. That
        // sum marks its last state.
        game.GameSave.AddCoins(500, notify: true);
        first.StepSeconds(1f);

        // Settings, Import, the export's row, yes.
        var popups = PopupController.Instance!;
        popups.Show(PopupNames.Settings);
        Settle(first);
        first.Click(Face(popups).Find(SaveImport.RowName + "/Control/Button")!);
        Settle(first);
        Assert.Equal(["veltrane-words-save-20250314090000.json"], ((SaveImportPopup)popups.CurrentPopup!).Shown.Select(a => a.FileName));
        first.Click(Face(popups).Find("Archive0/Button")!);
        Settle(first);
        first.Click(Face(popups).Find("ImportButton")!);
        first.Step();
        // Confirming in the popup requests the restart and does not import yet. No kept save
        // exists at this point, because the import has to wait until the running game has ended.
        Assert.True(restart.IsRequested);
        Assert.Empty(Directory.GetFiles(Folder, "save-before-import-*.json"));
        // Gains of the last frame live in memory only: the debounced commit has not written them.
        game.GameSave.AddCoins(7, notify: true);
        // Proves that the file is still behind the game, so the 507 found in the kept save below
        // must have been written while the game was ended.
        Assert.NotEqual(exportedCoins + 507, Coins(AtomicFile.ReadAllText(PrefsPath)!));

        // Between frames, as the host does it.
        var secondWrites = restart.EndGame(first.World, firstWrites);

        // The ended game's quit handlers and queued writes went into the kept save, before the import.
        var kept = File.ReadAllText(Path.Combine(Folder, "save-before-import-20250314090000.json"));
        // The kept save has the 500 and the 7 coins, and both words, so nothing played after the
        // export is lost by importing it.
        Assert.Equal(exportedCoins + 507, Coins(kept));
        using (var keptArchive = System.Text.Json.JsonDocument.Parse(kept))
            Assert.Equal(words.Take(2), FoundWords(keptArchive.RootElement.GetProperty("levels").GetProperty("en-level1.sav").GetRawText()));
        // The preferences in place are the export's again, without the 507 coins, and the level
        // file below is back to one word.
        Assert.Equal(exportedCoins, Coins(File.ReadAllText(PrefsPath)));
        var levelFile = Path.Combine(Folder, "en-level1.sav");
        Assert.Equal([words[0]], FoundWords(File.ReadAllText(levelFile)));

        // A late write of the ended game (its store, its level folder) cannot reach the files: its writer is gone.
        firstStore.SetInt(GameRepository.CoinsKey, 99999);
        // EndGame has disposed the first queue, so a save through the old store throws and cannot
        // overwrite the imported preferences.
        Assert.Throws<ObjectDisposedException>(firstStore.Save);
        Assert.Throws<ObjectDisposedException>(() => firstFolder.WriteText("en-level1.sav", "{}"));
        // Quitting the old world once more must not change the files either; the fresh game's
        // coins and words below would show it.
        first.World.Quit();

        // The fresh game plays the imported progress, and writes it back as it is.
        using var log = Log.Capture();
        var (second, _, _) = StartGame(secondWrites);
        var fresh = GameController.Instance!;
        // The singleton now holds the second game's controller, so the checks that follow do not
        // read the ended game by mistake.
        Assert.NotSame(game, fresh);
        Assert.Equal(exportedCoins, fresh.GameSave.Coins);
        Assert.Equal([words[0]], fresh.CurrentLevel!.Progress!.FoundWords);
        // Gives the fresh game time to save by itself before it quits, so the file checks below
        // cover what it writes back and not just what was imported.
        second.StepSeconds(5f);
        second.World.Quit();
        // The flush puts the last queued writes on disk before the files are read; this queue was
        // handed to the test, which also disposes it.
        secondWrites.Flush();
        secondWrites.Dispose();
        Assert.Equal(exportedCoins, Coins(File.ReadAllText(PrefsPath)));
        Assert.Equal([words[0]], FoundWords(File.ReadAllText(levelFile)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_list_holds_exports_and_kept_saves_newest_first_with_what_they_hold()
    {
        // The source lies in a subfolder, so its own files do not mix with the archives placed in
        // the searched folder.
        var from = Directory.CreateDirectory(Path.Combine(Folder, "from")).FullName;
        var store = new PreferencesStore(Path.Combine(from, PreferencesStore.DefaultFileName), _clock);
        store.SetInt(GameRepository.CurrentChapterNumberKey, 2);
        store.SetInt(GameRepository.CurrentLevelNumberKey, 4);
        store.SetInt(GameRepository.CoinsKey, 345);
        store.Save();
        var archive = SaveArchive.Export(from);
        File.WriteAllText(Path.Combine(Folder, "veltrane-words-save-20250101120000.json"), archive);
        File.WriteAllText(Path.Combine(Folder, "save-before-import-20250202080000.json"), archive);
        // Cannot be parsed, yet it stays in the list: the date comes from its name, the position
        // falls back to 1, 1, 1, the coins are null and Problem is set.
        File.WriteAllText(Path.Combine(Folder, "veltrane-words-save-20241231000000.json"), "{ damaged");
        var unstamped = Path.Combine(Folder, "veltrane-words-save-copy.json");
        File.WriteAllText(unstamped, archive);
        // This name has no time stamp, so the entry's date has to come from the file's last write
        // time, which is fixed here to make it known.
        File.SetLastWriteTime(unstamped, new DateTime(2024, 6, 1, 10, 0, 0));
        // A directory with a fitting name and, below, a valid archive with another name: neither
        // may appear in the list.
        Directory.CreateDirectory(Path.Combine(Folder, "veltrane-words-save-folder.json"));
        File.WriteAllText(Path.Combine(Folder, "other.json"), archive);

        var imports = new DesktopSaveImports(Folder, _content, _clock);
        var list = imports.FindArchives();

        // The rows run from the newest SavedAt to the oldest, whichever kind of archive they are.
        // In the first row, for example, 20250202080000 in the name is read as 2 February 2025,
        // 08:00.
        Assert.Equal(
            [
                ("save-before-import-20250202080000.json", new DateTime(2025, 2, 2, 8, 0, 0), true, (1, 2, 4, (int?)345), false),
                ("veltrane-words-save-20250101120000.json", new DateTime(2025, 1, 1, 12, 0, 0), false, (1, 2, 4, 345), false),
                ("veltrane-words-save-20241231000000.json", new DateTime(2024, 12, 31), false, (1, 1, 1, null), true),
                ("veltrane-words-save-copy.json", new DateTime(2024, 6, 1, 10, 0, 0), false, (1, 2, 4, 345), false),
            ],
            list.Select(e => (e.FileName, e.SavedAt, e.KeptBeforeImport, (e.Album, e.Chapter, e.Level, e.Coins), e.Problem != null)));
        // A file dropped onto the window is read the same way, wherever it is and whatever its name.
        var dropped = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "downloads")).FullName, "my-save.json");
        File.Copy(unstamped, dropped);
        File.SetLastWriteTime(dropped, new DateTime(2024, 6, 1, 10, 0, 0));
        // The expected entry is the listed copy with another Path: the same content and write time
        // must give the same position, coins and date.
        Assert.Equal(list[3] with { Path = dropped }, imports.Describe(dropped));
        // The path exists but is a directory, and Describe treats that as a missing file.
        Assert.Throws<FileNotFoundException>(() => imports.Describe(Path.Combine(Folder, "veltrane-words-save-folder.json")));
    }

    [Fact]
    public void A_damaged_archive_is_refused_with_its_reason_and_the_save_stays_byte_for_byte()
    {
        var store = new PreferencesStore(PrefsPath, _clock);
        store.SetInt(GameRepository.CoinsKey, 12);
        store.Save();
        var archive = SaveArchive.Export(Folder).Replace("\"version\": 1", "\"version\": 7", StringComparison.Ordinal);
        var file = Path.Combine(Folder, "veltrane-words-save-20250101120000.json");
        File.WriteAllText(file, archive);
        // Raw bytes are compared, so even a rewrite with equal values but another layout or
        // encoding would fail the test.
        var before = Directory.GetFiles(Folder).ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes);
        var imports = new DesktopSaveImports(Folder, _content, _clock);
        var entry = Assert.Single(imports.FindArchives());

        Assert.Equal("its version is not 1", imports.FindProblem(entry));
        // Import checks the archive itself and throws, so a caller that skips FindProblem still
        // cannot replace the save with this one.
        Assert.Throws<InvalidDataException>(() => imports.Import(entry));

        Assert.Equal(before, Directory.GetFiles(Folder).ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes));
    }

    // The game over the data folder with the desktop's stores on the writer, run to its first level.
    private (HeadlessHost Host, PreferencesStore Store, DataFolder Folder) StartGame(FileWriteQueue writes)
    {
        var host = new HeadlessHost(_clock);
        host.World.App.DataFolder = Folder;
        var store = new PreferencesStore(PrefsPath, _clock, writes);
        var folder = new DataFolder(Folder, _clock, writes);
        GameBootstrap.Start(host.World, _content, store, folder, "en");
        // Waits up to 1200 frames for an idle game screen whose letter wheel has stopped moving,
        // so that the words typed next meet a level ready for input.
        Assert.True(host.RunUntil(() => ScreenController.Instance is { CurrentScreenId: ScreenNames.Game, IsBusy: false } screens
            && screens.GetScreen<VeltraneLab.GameScreen>()?.LetterWheel is { IsAnimatingLetters: false }, maxFrames: 1200));
        host.Step(2);
        return (host, store, folder);
    }

    private static void Find(HeadlessHost host, string word)
    {
        // Words are stored in upper case here but typed in lower case, then submitted with Enter.
        // The assert stops the test at once if the level did not accept the word.
        host.Type(word.ToLowerInvariant());
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Contains(word, GameController.Instance!.CurrentLevel!.Progress!.FoundWords);
    }

    private static void Settle(HeadlessHost host)
    {
        // One frame first, so that the click or Show just made can take effect; otherwise the wait
        // could find both controllers still idle and end at once.
        host.Step();
        Assert.True(host.RunUntil(() => !PopupController.Instance!.IsBusy && !ScreenController.Instance!.IsBusy));
        host.Step(2);
    }

    /// <summary>
    /// The buttons are looked up below this node. A popup must be open, so callers settle first.
    /// </summary>
    private static Node Face(PopupController popups) => popups.CurrentPopup!.Node.Find("Column/Container/Panel/Face")!;

    // The coins in a preferences file or in the preferences of an archive.
    private static int Coins(string json)
    {
        using var document = System.Text.Json.JsonDocument.Parse(json);
        // An archive nests the preferences under their own property, while a preferences file has
        // them at the root; either way a value is an object with its number under "v".
        var root = document.RootElement.TryGetProperty("preferences", out var preferences) ? preferences : document.RootElement;
        return root.GetProperty(GameRepository.CoinsKey).GetProperty("v").GetInt32();
    }

    private static List<string> FoundWords(string levelSave)
    {
        using var document = System.Text.Json.JsonDocument.Parse(levelSave);
        // ToList reads the words before the document is disposed, since the JSON elements cannot
        // be used after that. The order is the one in the file.
        return document.RootElement.GetProperty("found_words").EnumerateArray().Select(w => w.GetString()!).ToList();
    }

    private static string ContentFolder()
    {
        // Climbs from the output folder to the first parent with content/GameData/en.json, so the
        // test does not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "GameData", "en.json")))
                return candidate;
        }

        throw new InvalidOperationException("No content folder above " + AppContext.BaseDirectory);
    }
}

/// <summary>The game's hooks and singletons are one per process: nothing else runs a game meanwhile.</summary>
[CollectionDefinition(nameof(SaveImportRestartTests), DisableParallelization = true)]
public sealed class SaveImportRestartCollection
{
}
