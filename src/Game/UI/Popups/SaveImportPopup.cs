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
