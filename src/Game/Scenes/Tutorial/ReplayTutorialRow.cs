using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The settings popup's "Replay tutorial" row: its button closes the popup and plays level 1's
/// guidance again. Each time the popup has shown, the row names its button's place in the log in the
/// scripts' canvas units ("Settings: replay tutorial button at 759,1185", 1080 wide, y down), so a
/// scripted run finds it whatever rows come before or after it.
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

        UIButton? button = null;
        // After the show animation, when the card has its full size.
        var row = settings.Rows.AddRow(RowName, "settings/replaytutorial", IconLibrary.Get(IconName.Levels), () =>
            settings.Schedule(() => ScriptPlace.Log("Settings: replay tutorial button", button!.Node), settings.AnimationDuration + 0.15f));
        button = UiKit.RaisedButton(row.Control, "Button", new Vector2(SettingsRows.ControlSize.X, 96f), RaisedColors.Purple, string.Empty, 40f);
        TermText.Bind(button.Node.Find("Face/Label")!.GetComponent<Label>()!, "settings/replaytutorialbutton");
        button.Clicked += () =>
        {
            settings.Hide();
            tutorial.ReplayTutorial();
        };
    }
}
