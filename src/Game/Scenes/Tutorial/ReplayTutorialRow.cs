namespace VeltraneLab;

/// <summary>The settings popup's "Replay tutorial" row: its button closes the popup and plays level 1's guidance again.</summary>
public static class ReplayTutorialRow
{
    public const string RowName = "ReplayTutorialRow";

    public static void Add(MainUi ui, TutorialController? tutorial)
    {
        if (ui.Popups.GetPopupById(PopupNames.Settings) is not SettingsPopup settings)
            return;
        if (tutorial == null)
        {
            CommonLogger.LogError("Could not add the replay-tutorial row: no tutorial controller");
            return;
        }

        settings.Rows.AddButtonRow(RowName, "settings/replaytutorial", IconLibrary.Get(IconName.Levels), "settings/replaytutorialbutton", () =>
        {
            settings.Hide();
            tutorial.ReplayTutorial();
        });
    }
}
