using Engine;

namespace VeltraneLab;

/// <summary>
/// The whole-save files to import, newest first (at most <see cref="SaveImport.MaxListed"/>): each
/// row its date, the level reached and the coins, and a button that asks before importing it. The
/// list is read again each time the popup shows; without files it says how to make one.
/// </summary>
public sealed class SaveImportPopup : Popup
{
    public override PopupNames Id => PopupNames.SaveImport;

    /// <summary>The files shown now, top to bottom.</summary>
    public IReadOnlyList<SaveArchiveEntry> Shown { get; private set; } = [];

    /// <summary>Lays the rows out for the files (the builder sets it).</summary>
    public Action<IReadOnlyList<SaveArchiveEntry>>? Fill { get; set; }

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        Shown = SaveImport.FindArchives().Take(SaveImport.MaxListed).ToList();
        CommonLogger.Log($"Import: {Shown.Count} save file(s) listed{(Shown.Count > 0 ? ": " + string.Join(", ", Shown.Select(a => a.FileName)) : "")}");
        if (Fill is not { } fill)
            throw new InvalidOperationException("Could not list the save files: the import popup has no rows");
        fill(Shown);
    }

    /// <summary>The player picked the file of row <paramref name="index"/>: the question comes next.</summary>
    public void OnChoose(int index)
    {
        if (index < 0 || index >= Shown.Count)
            return;
        Controller?.Show(PopupNames.SaveImportConfirm, [Shown[index]], null, animate: true);
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();
}

/// <summary>
/// Asks before an import replaces the player's progress, naming the file's date, level and coins
/// and where the current save is kept. Yes checks and imports (<see cref="SaveImport.Start"/>);
/// no goes back to the list.
/// </summary>
public sealed class SaveImportConfirmPopup : Popup
{
    public override PopupNames Id => PopupNames.SaveImportConfirm;

    /// <summary>The file asked about; its data element 0.</summary>
    public SaveArchiveEntry? Archive { get; private set; }

    public TermText? MessageText { get; set; }

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        Archive = inData is [SaveArchiveEntry archive, ..] ? archive : null;
        if (Archive == null)
        {
            CommonLogger.LogWarn("Could not ask about the import: no save file was given");
            return;
        }

        if (MessageText != null)
        {
            MessageText.Parameters = [("date", SaveImport.Date(Archive)), ("details", SaveImport.Details(Archive))];
            MessageText.Refresh();
        }

        // After the show animation, scripted runs learn where the buttons are.
        this.Schedule(() => SaveImportPopupsBuilder.LogPlaces(this), AnimationDuration + 0.15f);
    }

    /// <summary>Yes: check the file and, when it is good, restart the game from it.</summary>
    public void OnImport()
    {
        if (Archive is not { } archive || Controller is not { } popups)
            return;
        SaveImport.Start(archive, popups);
    }

    /// <summary>No: back to the list, nothing changed.</summary>
    public void OnCancel()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.Show(PopupNames.SaveImport);
    }

    public override void OnBackgroundClicked() => OnCancel();
}
