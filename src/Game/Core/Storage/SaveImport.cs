using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// "Import save" in the settings popup: a list of the whole-save files in the data folder (exports
/// and the saves earlier imports replaced), newest first; choosing one asks first, then checks the
/// file; a file dropped onto the window gets the same question (<see cref="Offer"/>). A refused file
/// says why and changes nothing; an accepted one ends this game in order, puts the archive's save in
/// place and starts a fresh game from it (<see cref="GameRestart"/>). Without a <see cref="Host"/>
/// the row is not shown.
/// </summary>
public static class SaveImport
{
    public const string RowName = "ImportSaveRow";
    public const string RowTerm = "settings/importsave";
    public const string ButtonTerm = "settings/importsavebutton";
    public const string HintTerm = "settings/importsavehint";
    public const string EmptyTerm = "settings/importsaveempty";
    public const string ChooseTerm = "settings/importsavechoose";
    public const string DetailsTerm = "settings/importsavedetails";
    public const string KeptTerm = "settings/importsavekept";
    public const string DamagedTerm = "settings/importsavedamaged";
    public const string ConfirmTitleTerm = "settings/importsaveconfirmtitle";
    public const string ConfirmTerm = "settings/importsaveconfirm";
    public const string ConfirmButtonTerm = "settings/importsaveconfirmbutton";
    public const string CancelTerm = "settings/importsavecancel";
    public const string RefusedTerm = "settings/importsaverefused";
    public const string FailedTerm = "settings/importsavefailed";

    /// <summary>How many files the list shows at most (the newest).</summary>
    public const int MaxListed = 5;

    /// <summary>Lists, checks and puts in place whole-save files; set by the host.</summary>
    public static ISaveImportHost? Host { get; set; }

    /// <summary>Adds the row to the settings popup when the host can import; it opens the list.</summary>
    public static void AddRow(MainUi ui)
    {
        if (Host == null)
            return;
        if (ui.Popups.GetPopupById(PopupNames.Settings) is not SettingsPopup settings)
        {
            CommonLogger.LogError("Could not add the import row: there is no settings popup");
            return;
        }

        // The row's button plays the tap itself.
        var (_, button) = settings.Rows.AddButtonRow(RowName, RowTerm, IconLibrary.Get(IconName.Shuffle), ButtonTerm, () => ui.Popups.Show(PopupNames.SaveImport));
        settings.Rows.AddRefresher(() => settings.Schedule(() => ScriptPlace.Log("Settings: import save button", button.Node), settings.AnimationDuration + 0.15f));
    }

    /// <summary>The files to list, newest first; none (logged) when the folder cannot be read.</summary>
    public static IReadOnlyList<SaveArchiveEntry> FindArchives()
    {
        if (Host is not { } host)
        {
            CommonLogger.LogError("Could not list the save files: this host cannot import");
            return [];
        }

        try
        {
            return host.FindArchives();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CommonLogger.LogError("Could not list the save files: " + e.Message);
            return [];
        }
    }

    /// <summary>
    /// A file dropped onto the window: the same question as for a file of the list (no goes back to
    /// the game, not to the list). False (logged) when there is nothing to ask yet or the host cannot import.
    /// </summary>
    public static bool Offer(string path)
    {
        var name = System.IO.Path.GetFileName(path);
        if (Host is not { } host)
        {
            CommonLogger.LogError($"Could not offer {name} for import: this host cannot import");
            return false;
        }

        if (Singletons.TryGet<PopupController>() is not { } popups)
        {
            CommonLogger.LogWarn($"Could not offer {name} for import: the game is still starting");
            return false;
        }

        SaveArchiveEntry archive;
        try
        {
            archive = host.Describe(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CommonLogger.LogWarn($"Could not offer {name} for import: {e.Message}");
            return false;
        }

        CommonLogger.Log($"Import: {name} dropped onto the window");
        popups.Show(PopupNames.SaveImportConfirm, [archive, false], null, animate: true);
        return true;
    }

    /// <summary>
    /// The player said yes to <paramref name="archive"/>: checks it, then asks for the restart that
    /// imports it. A refusal shows its reason in the message popup; true when the restart is on its way.
    /// </summary>
    public static bool Start(SaveArchiveEntry archive, PopupController popups)
    {
        if (Host is not { } host)
        {
            CommonLogger.LogError("Could not import the save: this host cannot import");
            popups.Show(PopupNames.Message, [FailedTerm], null, animate: true);
            return false;
        }

        string? problem;
        try
        {
            problem = host.FindProblem(archive);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
        }

        if (problem != null)
        {
            CommonLogger.LogWarn($"Could not import the save {archive.FileName}: {problem}; the current save is untouched");
            // The sentence around the reason ends it.
            popups.Show(PopupNames.Message, [new LocalizedMessage(RefusedTerm, ("reason", problem.TrimEnd('.', ' ')))], null, animate: true);
            return false;
        }

        if (!GameRestart.Request(() => host.Import(archive)))
        {
            popups.Show(PopupNames.Message, [FailedTerm], null, animate: true);
            return false;
        }

        CommonLogger.Log($"Import: the game restarts from the save {archive.FileName}");
        popups.HideCurrentPopup();
        return true;
    }

    /// <summary>The file's date as the list shows it.</summary>
    public static string Date(SaveArchiveEntry archive) => archive.SavedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>"Level 12 · 345 coins" for the archive, its level numbered in the running game's catalogue.</summary>
    public static string Details(SaveArchiveEntry archive)
    {
        if (archive.Problem != null)
            return UiText.Get(DamagedTerm);
        var level = LevelReached(archive)?.ToString(CultureInfo.InvariantCulture) ?? "?";
        var coins = archive.Coins?.ToString(CultureInfo.InvariantCulture) ?? "?";
        return UiText.Get(DetailsTerm, ("level", level), ("coins", coins));
    }

    /// <summary>The global number of the archive's position, when the catalogue has it.</summary>
    public static int? LevelReached(SaveArchiveEntry archive)
    {
        var albums = Singletons.TryGet<GameController>()?.LevelRepository.Albums;
        if (albums == null || archive.Album < 1 || archive.Album > albums.Count)
            return null;
        var chapters = albums[archive.Album - 1].Chapters;
        if (archive.Chapter < 1 || archive.Chapter > chapters.Count)
            return null;
        var levels = chapters[archive.Chapter - 1].Levels;
        return archive.Level >= 1 && archive.Level <= levels.Count ? levels[archive.Level - 1].GlobalNumber : null;
    }
}
