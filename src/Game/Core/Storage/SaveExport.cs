using Engine;

namespace VeltraneLab;

/// <summary>
/// "Export save" in the settings popup: the whole save written into one file the player can keep or
/// take to another machine. The host says how (<see cref="Exporter"/>: the desktop writes it into the
/// data folder); without one the row is not shown.
/// </summary>
public static class SaveExport
{
    public const string RowName = "ExportSaveRow";
    public const string RowTerm = "settings/exportsave";
    public const string ButtonTerm = "settings/exportsavebutton";
    public const string DoneTerm = "settings/exportsavedone";
    public const string FailedTerm = "settings/exportsavefailed";

    /// <summary>Writes the whole save and returns the file written; raises an <see cref="IOException"/> when it cannot.</summary>
    public static Func<string>? Exporter { get; set; }

    /// <summary>Adds the row to the settings popup when the host can export.</summary>
    public static void AddRow(MainUi ui)
    {
        if (Exporter == null || ui.Popups.GetPopupById(PopupNames.Settings) is not SettingsPopup settings)
            return;
        // The row's button plays the tap itself.
        settings.Rows.AddButtonRow(RowName, RowTerm, IconLibrary.Get(IconName.Check), ButtonTerm, () =>
        {
            var done = Export();
            ui.Popups.Show(PopupNames.Message, [done ? DoneTerm : FailedTerm], null, animate: true);
        });
    }

    /// <summary>Saves what is in memory, then exports; false (logged) when it failed.</summary>
    public static bool Export()
    {
        if (Exporter is not { } exporter)
        {
            CommonLogger.LogError("Could not export the save: this host has no exporter");
            return false;
        }

        try
        {
            Singletons.TryGet<GameController>()?.Save();
            var file = exporter();
            Log.Info("Exported the save to " + file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            CommonLogger.LogError("Could not export the save: " + e.Message);
            return false;
        }
    }
}
