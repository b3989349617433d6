/*
 * Walks through importing a save in the shipped game: the list opened from the settings popup, the
 * confirmation, the check of the file, and the restart that carries out the import. FakeImports
 * takes the place of the host that reads files and records its calls, while restart requests are
 * collected in a list and run by the test itself. Both are installed in static hooks by the
 * constructor and removed by Dispose, so the class shares the non-parallel collection of the
 * export tests. A file offered from outside skips the list but goes through the same confirmation
 * and check.
 */
using Engine;
using Game.Tests.EndToEnd;
using VeltraneLab;

namespace Game.Tests.Storage;

[Collection(nameof(SaveExportRowTests))]
public sealed class SaveImportPopupTests : IDisposable
{
    /// <summary>
    /// The 2 and 3 are chapter and level, and 345 is the coins, as the list test reads them back.
    /// </summary>
    private static readonly SaveArchiveEntry Export = new("/data/veltrane-words-save-20250313181500.json", new DateTime(2025, 3, 13, 18, 15, 0), false, 1, 2, 3, 345);
    /// <summary>
    /// The true marks a save that was kept before an earlier import, which the list shows as
    /// "before import".
    /// </summary>
    private static readonly SaveArchiveEntry Kept = new("/data/save-before-import-20250310080000.json", new DateTime(2025, 3, 10, 8, 0, 0), true, 1, 1, 1, 90);
    /// <summary>
    /// Has no coins but a reason why it could not be read. The list shows "Damaged file" for it in
    /// place of a level and coins.
    /// </summary>
    private static readonly SaveArchiveEntry Damaged = new("/data/veltrane-words-save-20250301000000.json", new DateTime(2025, 3, 1), false, 1, 1, 1, null, "it is not JSON: bad");

    private readonly FakeImports _imports = new();
    /// <summary>
    /// Holds the requested restarts without running them, so a test can look at the state between
    /// the request and the import.
    /// </summary>
    private readonly List<Action> _restarts = [];

    /// <summary>
    /// xUnit creates a new instance for each test case, so the hooks are in place before the test
    /// body starts the game. The settings popup has an import row only when an import host is set.
    /// </summary>
    public SaveImportPopupTests()
    {
        SaveImport.Host = _imports;
        GameRestart.Host = _restarts.Add;
    }

    /// <summary>
    /// The hooks are static and would otherwise outlive the test, giving later tests an import row
    /// and a restart host they did not ask for.
    /// </summary>
    public void Dispose()
    {
        SaveImport.Host = null;
        GameRestart.Host = null;
    }

    [Fact]
    public void The_list_shows_each_file_with_its_date_level_and_coins()
    {
        _imports.Archives = [Export, Kept, Damaged];
        var run = OpenList();

        var face = Face(run);
        Assert.Equal(PopupNames.SaveImport, run.Popups.CurrentPopupId);
        // Level 3 of chapter 2 is numbered after every level of chapter 1.
        var chapterOne = run.Game.LevelRepository.Albums[0].Chapters[0].Levels.Count;
        // Level numbers run on across chapters: if chapter 1 had 10 levels, level 3 of chapter 2
        // would be shown as Level 13. The other two files are at chapter 1, level 1.
        Assert.Equal(
            [
                ("2025-03-13 18:15", $"Level {chapterOne + 3} · 345 coins"),
                ("2025-03-10 08:00", "Level 1 · 90 coins · before import"),
                ("2025-03-01 00:00", "Damaged file"),
            ],
            Enumerable.Range(0, 3).Select(i => (Text(face, $"Archive{i}/Date"), Text(face, $"Archive{i}/Details"))));
        Assert.Null(face.Find("Archive3"));
        Assert.False(face.Find("Empty")!.ActiveSelf);
    }

    [Fact]
    public void Without_files_the_list_says_how_to_make_one_and_shows_no_rows_of_an_earlier_list()
    {
        _imports.Archives = [Export];
        var run = OpenList();
        run.Host.Click(Face(run).Find("CloseButton")!);
        run.Settle();

        _imports.Archives = [];
        run.Popups.Show(PopupNames.SaveImport);
        run.Settle();

        var face = Face(run);
        Assert.True(face.Find("Empty")!.ActiveSelf);
        Assert.Equal("No save files yet. Export your save first to make one.", Text(face, "Empty"));
        // The row from the first opening still exists but is hidden, so the popup keeps its rows
        // and must switch off those it no longer fills.
        Assert.False(face.Find("Archive0")!.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_file_asks_first_and_no_goes_back_to_the_list_without_a_check_or_a_restart()
    {
        _imports.Archives = [Export, Kept];
        var run = OpenList();

        // Archive1 is the second entry, Kept, so the question must quote that file's date and
        // coins and not those of the first row.
        run.Host.Click(Face(run).Find("Archive1/Button")!);
        run.Settle();
        Assert.Equal(PopupNames.SaveImportConfirm, run.Popups.CurrentPopupId);
        Assert.Equal(
            "Your current progress will be replaced by the save of 2025-03-10 08:00 (Level 1 · 90 coins). It is kept as a file of its own, so you can import it back.",
            Text(Face(run), "Message"));

        run.Host.Click(Face(run).Find("CancelButton")!);
        run.Settle();
        Assert.Equal(PopupNames.SaveImport, run.Popups.CurrentPopupId);
        // FindArchives does not add to Calls, so an empty list here means that no file was
        // described, checked or imported.
        Assert.Empty(_imports.Calls);
        Assert.Empty(_restarts);
    }

    [Fact]
    public void Yes_on_a_good_file_checks_it_then_asks_for_a_restart_that_imports_it()
    {
        _imports.Archives = [Export];
        var run = OpenList();
        run.Host.Click(Face(run).Find("Archive0/Button")!);
        run.Settle();

        run.Host.Click(Face(run).Find("ImportButton")!);
        run.Settle();

        Assert.Equal(["check " + Export.FileName], _imports.Calls);
        // The confirmation has closed, but only the check has been made so far; nothing is
        // imported until the restart action runs.
        Assert.Null(run.Popups.CurrentPopupId);
        // The import itself waits for the host: it runs between the two games.
        var restart = Assert.Single(_restarts);
        // Plays the part of the host. The action carries the chosen file with it, so the import
        // needs nothing from the popups any more.
        restart();
        Assert.Equal(["check " + Export.FileName, "import " + Export.FileName], _imports.Calls);
    }

    /// <summary>
    /// A file can be refused in two ways: the check returns a problem, or it throws. Both must end
    /// in the same message, warning and untouched save, with the exception's message used as the
    /// reason in the second case.
    /// </summary>
    [Theory]
    [InlineData("the level file en-level1.sav names no level of the content", null)]
    [InlineData(null, "disk unreadable")]
    public void A_refused_file_says_why_in_the_message_popup_and_nothing_is_imported(string? problem, string? failure)
    {
        // A damaged file can still be chosen and confirmed; it is the check that turns it down.
        _imports.Archives = [Damaged];
        _imports.Problem = problem;
        _imports.Failure = failure;
        var run = OpenList();
        run.Host.Click(Face(run).Find("Archive0/Button")!);
        run.Settle();
        // Opened after the popups have been reached, so the single expected warning is compared
        // with what the refusal alone logs.
        using var log = Log.Capture();

        run.Host.Click(Face(run).Find("ImportButton")!);
        run.Settle();

        var reason = problem ?? failure;
        Assert.Equal(PopupNames.Message, run.Popups.CurrentPopupId);
        Assert.Contains(run.Popups.CurrentPopup!.Node.GetComponentsInChildren<Label>(),
            l => l.Text == $"This file cannot be imported: {reason}. Your save was not changed.");
        Assert.Equal([$"Could not import the save {Damaged.FileName}: {reason}; the current save is untouched"], log.Warnings);
        Assert.Equal(["check " + Damaged.FileName], _imports.Calls);
        Assert.Empty(_restarts);

        // A plain message afterwards shows no leftover of the reason.
        run.Popups.HideCurrentPopup();
        run.Settle();
        run.Popups.Show(PopupNames.Message, ["settings/exportsavefailed"]);
        run.Settle();
        Assert.Contains(run.Popups.CurrentPopup!.Node.GetComponentsInChildren<Label>(), l => l.Text == "The save could not be written. Nothing was changed.");
    }

    [Fact]
    public void A_host_that_cannot_restart_the_game_gets_the_failure_message_and_an_error()
    {
        // Undoes what the constructor set up, leaving a host that can check files but has no way
        // to restart.
        GameRestart.Host = null;
        _imports.Archives = [Export];
        var run = OpenList();
        run.Host.Click(Face(run).Find("Archive0/Button")!);
        run.Settle();
        using var log = Log.Capture();

        run.Host.Click(Face(run).Find("ImportButton")!);
        run.Settle();

        Assert.Equal(PopupNames.Message, run.Popups.CurrentPopupId);
        Assert.Contains(run.Popups.CurrentPopup!.Node.GetComponentsInChildren<Label>(), l => l.Text == "The save could not be imported. Nothing was changed.");
        Assert.Equal(["Could not restart the game: this host cannot start a fresh game"], log.Errors);
        // The check has passed and been recorded, and the failure comes afterwards at the restart.
        // No import follows, which keeps the popup's "Nothing was changed" true.
        Assert.Equal(["check " + Export.FileName], _imports.Calls);
    }

    /// <summary>
    /// No was reached here without the list, so it leads back to the game screen and not to the
    /// list. Each Offer describes the file once, which explains the two describe calls ahead of the
    /// check and the import.
    /// </summary>
    [Fact]
    public void A_file_dropped_onto_the_window_gets_the_same_question_and_no_goes_back_to_the_game()
    {
        var run = ShippedGame.Start();

        Assert.True(SaveImport.Offer("/home/player/Downloads/my-save.json"));
        run.Settle();
        Assert.Equal(PopupNames.SaveImportConfirm, run.Popups.CurrentPopupId);
        Assert.Equal("/home/player/Downloads/my-save.json", ((SaveImportConfirmPopup)run.Popups.CurrentPopup!).Archive!.Path);
        run.Host.Click(Face(run).Find("CancelButton")!);
        run.Settle();
        Assert.Null(run.Popups.CurrentPopupId);
        Assert.Equal(ScreenNames.Game, run.Screens.CurrentScreenId);

        SaveImport.Offer("/home/player/Downloads/my-save.json");
        run.Settle();
        run.Host.Click(Face(run).Find("ImportButton")!);
        run.Settle();
        // Assert.Single returns the one requested restart, and the trailing call runs it, which
        // adds the import to Calls.
        Assert.Single(_restarts)();
        Assert.Equal(["describe my-save.json", "describe my-save.json", "check my-save.json", "import my-save.json"], _imports.Calls);
    }

    [Fact]
    public void A_dropped_file_that_cannot_be_read_is_not_offered()
    {
        _imports.Failure = "permission denied";
        var run = ShippedGame.Start();
        using var log = Log.Capture();

        // Failure makes Describe throw. Offer has to turn that into false and a warning that names
        // the file, without opening a popup.
        Assert.False(SaveImport.Offer("/home/player/save.json"));
        run.Settle();

        Assert.Null(run.Popups.CurrentPopupId);
        Assert.Equal(["Could not offer save.json for import: permission denied"], log.Warnings);
    }

    [Fact]
    public void Without_an_import_host_the_settings_popup_has_no_import_row()
    {
        // Cleared before the game starts, so neither the start nor the popup sees a host at any
        // point.
        SaveImport.Host = null;
        var run = ShippedGame.Start();
        run.Popups.Show(PopupNames.Settings);
        run.Settle();
        Assert.Null(Face(run).Find(SaveImport.RowName));
    }

    // The game started with the import host set, its settings popup open, the import row clicked.
    private static ShippedGame OpenList()
    {
        var run = ShippedGame.Start();
        run.Popups.Show(PopupNames.Settings);
        run.Settle();
        var rows = ((SettingsPopup)run.Popups.CurrentPopup!).Rows.Rows;
        // The import row follows the export row (when there is one), below every other.
        Assert.Equal(SaveImport.RowName, rows[^1].Node.Name);
        run.Host.Click(Face(run).Find(SaveImport.RowName + "/Control/Button")!);
        run.Settle();
        return run;
    }

    /// <summary>
    /// Reads the popup open at the moment of the call, so it has to be called again after a popup
    /// change. The settings, list and confirmation popups all share this path, and a change of
    /// layout fails here with a null reference.
    /// </summary>
    private static Node Face(ShippedGame run) => run.Popups.CurrentPopup!.Node.Find("Column/Container/Panel/Face")!;

    private static string Text(Node face, string path) => face.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Writes its calls to one list with the file name alone, so tests can assert the order across
    /// methods without repeating folders.
    /// </summary>
    private sealed class FakeImports : ISaveImportHost
    {
        public IReadOnlyList<SaveArchiveEntry> Archives { get; set; } = [];

        public string? Problem { get; set; }

        public string? Failure { get; set; }

        public List<string> Calls { get; } = [];

        public IReadOnlyList<SaveArchiveEntry> FindArchives() => Archives;

        /// <summary>
        /// Records the call before it may throw, so a failed attempt is visible as well. A
        /// successful one returns the data of Export under the given path.
        /// </summary>
        public SaveArchiveEntry Describe(string path)
        {
            Calls.Add("describe " + Path.GetFileName(path));
            return Failure != null ? throw new IOException(Failure) : Export with { Path = path };
        }

        /// <summary>
        /// Null means that the file can be imported. Failure takes precedence over Problem.
        /// </summary>
        public string? FindProblem(SaveArchiveEntry archive)
        {
            Calls.Add("check " + archive.FileName);
            return Failure != null ? throw new IOException(Failure) : Problem;
        }

        public void Import(SaveArchiveEntry archive) => Calls.Add("import " + archive.FileName);
    }
}
