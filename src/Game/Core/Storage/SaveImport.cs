using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>One whole-save file in the data folder, as the import list shows it.</summary>
/// <param name="Path">The file.</param>
/// <param name="SavedAt">When it was written, local time (the stamp in its name).</param>
/// <param name="KeptBeforeImport">True for the save an earlier import replaced, false for an export.</param>
/// <param name="Album">The album of the player's position in it (1-based).</param>
/// <param name="Chapter">The chapter of the position in its album (1-based).</param>
/// <param name="Level">The level of the position in its chapter (1-based).</param>
/// <param name="Coins">The coin balance; none when the save never stored one.</param>
/// <param name="Problem">Why the file could not be read for the list, or none.</param>
public sealed record SaveArchiveEntry(string Path, DateTime SavedAt, bool KeptBeforeImport, int Album, int Chapter, int Level, int? Coins, string? Problem = null)
{
    public string FileName => System.IO.Path.GetFileName(Path);
}

/// <summary>Where the whole-save files are and how one replaces the save: the host's side of an import.</summary>
public interface ISaveImportHost
{
    /// <summary>The whole-save files of the data folder, newest first.</summary>
    IReadOnlyList<SaveArchiveEntry> FindArchives();

    /// <summary>Reads the file now and checks every part of it: why it cannot be imported, or none.</summary>
    string? FindProblem(SaveArchiveEntry archive);

    /// <summary>
    /// Replaces the save in the data folder with the archive's, keeping the replaced one beside it.
    /// Runs between two games, while none holds the save in memory.
    /// </summary>
    void Import(SaveArchiveEntry archive);
}

/// <summary>
/// "Import save" in the settings popup: a list of the whole-save files in the data folder (exports
/// and the saves earlier imports replaced), newest first; choosing one asks first, then checks the
/// file. A refused file says why and changes nothing; an accepted one ends this game in order, puts
/// the archive's save in place and starts a fresh game from it (<see cref="GameRestart"/>). Without
/// a <see cref="Host"/> the row is not shown.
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
