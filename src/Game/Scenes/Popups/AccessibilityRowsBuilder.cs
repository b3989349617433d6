/*
 * Builds the popup for text size, colour-blind palette and reduced motion, and the settings row
 * that opens it. Build makes the frame and a SettingsRows, and AddRows fills that with rows whose
 * callbacks read from and write to the AccessibilityController. No setting is stored here, so the
 * controller remains the one source of the values shown. AddSettingsRow works on the settings
 * popup, which must already exist when it is called.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The accessibility popup (text size as a stepper, 100–200 % in quarters; the colour-blind safe
/// palette and reduced motion as switches; each change stored and applied at once) and the settings
/// popup's row that opens it.
/// </summary>
public static class AccessibilityRowsBuilder
{
    public const string SettingsRow = "AccessibilityRow";

    /// <summary>
    /// The row names serve twice, when the rows are added and in the paths Build uses to find their
    /// controls.
    /// </summary>
    public const string TextSizeRow = "TextSizeRow";
    public const string ColourBlindRow = "ColourBlindRow";
    public const string ReducedMotionRow = "ReducedMotionRow";

    /// <summary>
    /// Looked up on each access instead of being cached, and a missing controller raises an
    /// exception rather than leaving a control without effect.
    /// </summary>
    private static AccessibilityController Accessibility => Singletons.TryGet<AccessibilityController>()
        ?? throw new InvalidOperationException("Could not reach the accessibility settings: no accessibility controller");

    /// <summary>Builds the popup under <paramref name="parent"/> (the popups' column).</summary>
    public static AccessibilityPopup Build(Node parent)
    {
        var popup = new AccessibilityPopup();
        // The starting height covers the header and footer alone; the rows' share is left to
        // SettingsRows, which receives the face, the panel and the panel's parent.
        var face = PopupParts.Create(parent, popup, new Vector2(SettingsRows.Width, SettingsRows.HeaderHeight + SettingsRows.FooterHeight));
        var panel = face.Parent!;
        popup.Rows = new SettingsRows(face, panel.Parent!, panel);
        SmallPopupsBuilder.Title(face, "settings/accessibility");
        AddRows(popup.Rows);

        var close = UiKit.RaisedButton(face, "CloseButton", new Vector2(520f, 144f), RaisedColors.Green, string.Empty, 52f);
        TermText.Bind(close.Node.Find("Face/Label")!.GetComponent<Label>()!, "common/close");
        // Anchored to the bottom edge, so the button keeps its distance from it whatever height
        // the popup has.
        close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(0.5f, 0f);
        close.Node.AnchoredPosition = new Vector2(0f, 112f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        // After the show animation, scripted runs learn where the controls are.
        popup.Rows.AddRefresher(() => popup.Schedule(() =>
        {
            // These paths repeat the row names and the control names given in AddRows; after a
            // renaming there, Find would no longer reach the control.
            ScriptPlace.Log("Accessibility: larger text button", face.Find(TextSizeRow + "/Control/Larger")!);
            ScriptPlace.Log("Accessibility: colour-blind switch", face.Find(ColourBlindRow + "/Control/Switch")!);
            ScriptPlace.Log("Accessibility: reduced motion switch", face.Find(ReducedMotionRow + "/Control/Switch")!);
            ScriptPlace.Log("Accessibility: close button", close.Node);
        }, popup.AnimationDuration + 0.15f));
        return popup;
    }

    /// <summary>Adds the row that opens the accessibility popup to the settings popup of <paramref name="ui"/>, below the others.</summary>
    public static void AddSettingsRow(MainUi ui)
    {
        // A popup that is missing or of another type is logged and skipped, so the settings simply
        // lack this row.
        if (ui.Popups.GetPopupById(PopupNames.Settings) is not SettingsPopup settings)
        {
            CommonLogger.LogError("Could not add the accessibility row: there is no settings popup");
            return;
        }

        var (_, button) = settings.Rows.AddButtonRow(SettingsRow, "settings/accessibility", IconLibrary.Get(IconName.Settings), "settings/accessibilitybutton",
            () => ui.Popups.Show(PopupNames.Accessibility));
        // Waits for the show animation and a little longer, so the logged place is the button's
        // resting one.
        settings.Rows.AddRefresher(() => settings.Schedule(() => ScriptPlace.Log("Settings: accessibility button", button.Node), settings.AnimationDuration + 0.15f));
    }

    private static void AddRows(SettingsRows rows)
    {
        // Declared before the row because the row's refresher captures it, while the label needs
        // the row's control as parent. The refresher must therefore not run until the label is
        // assigned.
        Label? value = null;
        var row = rows.AddRow(TextSizeRow, "settings/textsize", IconLibrary.Get(IconName.Settings), () => value!.Text = Percent(Accessibility.TextScale));
        var smaller = Step(row.Control, "Smaller", "-", new Vector2(-260f, 0f));
        value = UiKit.Text(row.Control, "Value", Percent(1f), 40f, UiPalette.DarkText);
        value.Node.AnchorMin = value.Node.AnchorMax = new Vector2(1f, 0.5f);
        value.Node.SizeDelta = new Vector2(136f, 72f);
        value.Node.AnchoredPosition = new Vector2(-156f, 0f);
        var larger = Step(row.Control, "Larger", "+", new Vector2(-48f, 0f));
        smaller.Clicked += () => Change(value, -AccessibilityController.TextScaleStep);
        larger.Clicked += () => Change(value, AccessibilityController.TextScaleStep);

        // The click handler negates the controller's current value instead of a copy kept here, so
        // the switch cannot drift from the stored setting.
        rows.AddSwitchRow(ColourBlindRow, "settings/colourblind", IconLibrary.Get(IconName.Themes),
            () => Accessibility.ColourBlindPalette, () =>
            {
                UiSounds.Play(Sfx.CommonTap);
                Accessibility.SetColourBlindPalette(!Accessibility.ColourBlindPalette);
            });
        rows.AddSwitchRow(ReducedMotionRow, "settings/reducedmotion", IconLibrary.Get(IconName.Wheel),
            () => Accessibility.ReducedMotion, () =>
            {
                UiSounds.Play(Sfx.CommonTap);
                Accessibility.SetReducedMotion(!Accessibility.ReducedMotion);
            });
    }

    /// <summary>
    /// Reads the scale back after setting it, so the label shows what the controller accepted and
    /// not the sum asked for. With a step of 0.25, a scale of 1.25 becomes 1.5 and shows "150 %".
    /// </summary>
    private static void Change(Label value, float by)
    {
        var accessibility = Accessibility;
        accessibility.SetTextScale(accessibility.TextScale + by);
        value.Text = Percent(accessibility.TextScale);
    }

    /// <summary>
    /// Rounds to whole percent, which hides float noise, and formats independently of the system's
    /// culture.
    /// </summary>
    private static string Percent(float scale) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(scale * 100):0} %");

    /// <summary>
    /// The offset counts from the middle of the parent's right edge, so a negative x moves the
    /// button inwards. The caller attaches the click.
    /// </summary>
    private static UIButton Step(Node parent, string name, string caption, Vector2 at)
    {
        var button = UiKit.RaisedButton(parent, name, new Vector2(88f, 88f), RaisedColors.Purple, caption, 52f);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(1f, 0.5f);
        button.Node.AnchoredPosition = at;
        return button;
    }
}
