using System.Globalization;
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The settings popup's "Replay tutorial" row: its button closes the popup and plays level 1's
/// guidance again. Each time the popup shows, the row names its place in the log ("Settings: replay
/// tutorial is row 5 of 6"), so a scripted run can find its button whatever rows come before or after it.
/// </summary>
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

        SettingsRow? row = null;
        row = settings.Rows.AddRow(RowName, "settings/replaytutorial", IconLibrary.Get(IconName.Levels), () =>
        {
            var rows = settings.Rows.Rows;
            CommonLogger.Log(string.Format(CultureInfo.InvariantCulture, "Settings: replay tutorial is row {0} of {1}", rows.ToList().IndexOf(row!) + 1, rows.Count));
        });
        var button = UiKit.RaisedButton(row.Control, "Button", new Vector2(SettingsRows.ControlSize.X, 96f), RaisedColors.Purple, string.Empty, 40f);
        TermText.Bind(button.Node.Find("Face/Label")!.GetComponent<Label>()!, "settings/replaytutorialbutton");
        button.Clicked += () =>
        {
            settings.Hide();
            tutorial.ReplayTutorial();
        };
    }
}
