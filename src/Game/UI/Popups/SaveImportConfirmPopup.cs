using Engine;

namespace VeltraneLab;

/// <summary>
/// Asks before an import replaces the player's progress, naming the file's date, level and coins
/// and where the current save is kept. Yes checks and imports (<see cref="SaveImport.Start"/>);
/// no goes back to the list, or for a dropped file to the game.
/// </summary>
public sealed class SaveImportConfirmPopup : Popup
{
    public override PopupNames Id => PopupNames.SaveImportConfirm;

    /// <summary>The file asked about; its data element 0.</summary>
    public SaveArchiveEntry? Archive { get; private set; }

    /// <summary>Whether no goes back to the list (element 1, true unless false: a dropped file's question just closes).</summary>
    public bool BackToList { get; private set; } = true;

    public TermText? MessageText { get; set; }

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        Archive = inData is [SaveArchiveEntry archive, ..] ? archive : null;
        BackToList = inData is not [_, false, ..];
        if (Archive == null)
        {
            CommonLogger.LogWarn("Could not ask about the import: no save file was given");
            return;
        }

        var message = MessageText ?? throw new InvalidOperationException("Could not ask about the import: the question has no message text");
        message.Parameters = [("date", SaveImport.Date(Archive)), ("details", SaveImport.Details(Archive))];
        message.Refresh();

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

    /// <summary>No: back to the list (or to the game), nothing changed.</summary>
    public void OnCancel()
    {
        UiSounds.Play(Sfx.CommonTap);
        if (BackToList)
            Controller?.Show(PopupNames.SaveImport);
        else
            Hide();
    }

    public override void OnBackgroundClicked() => OnCancel();
}
