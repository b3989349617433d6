using System.Globalization;
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The accessibility rows of the settings popup: the text size (a stepper, 100–200 % in quarters),
/// the colour-blind safe palette and reduced motion (switches). Each change is stored and applied at once.
/// </summary>
public static class AccessibilityRowsBuilder
{
    public const string TextSizeRow = "TextSizeRow";
    public const string ColourBlindRow = "ColourBlindRow";
    public const string ReducedMotionRow = "ReducedMotionRow";

    private static AccessibilityController Accessibility => Singletons.TryGet<AccessibilityController>()
        ?? throw new InvalidOperationException("Could not reach the accessibility settings: no accessibility controller");

    public static void Add(SettingsRows rows)
    {
        Label? value = null;
        var row = rows.AddRow(TextSizeRow, "settings/textsize", IconLibrary.Get(IconName.Settings), () => value!.Text = Percent(Accessibility.TextScale));
        var smaller = Step(row.Control, "Smaller", "−", new Vector2(-260f, 0f));
        value = UiKit.Text(row.Control, "Value", Percent(1f), 40f, UiPalette.DarkText);
        value.Node.AnchorMin = value.Node.AnchorMax = new Vector2(1f, 0.5f);
        value.Node.SizeDelta = new Vector2(136f, 72f);
        value.Node.AnchoredPosition = new Vector2(-156f, 0f);
        var larger = Step(row.Control, "Larger", "+", new Vector2(-48f, 0f));
        smaller.Clicked += () => Change(value, -AccessibilityController.TextScaleStep);
        larger.Clicked += () => Change(value, AccessibilityController.TextScaleStep);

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

    private static void Change(Label value, float by)
    {
        var accessibility = Accessibility;
        accessibility.SetTextScale(accessibility.TextScale + by);
        value.Text = Percent(accessibility.TextScale);
    }

    private static string Percent(float scale) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(scale * 100):0} %");

    private static UIButton Step(Node parent, string name, string caption, Vector2 at)
    {
        var button = UiKit.RaisedButton(parent, name, new Vector2(88f, 88f), RaisedColors.Purple, caption, 52f);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(1f, 0.5f);
        button.Node.AnchoredPosition = at;
        return button;
    }
}
