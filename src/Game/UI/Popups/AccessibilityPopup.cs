namespace VeltraneLab;

/// <summary>
/// The accessibility choices (text size, colour-blind palette, reduced motion), a popup of their own
/// opened from a row of the settings popup, which has no room left for three more rows. Its rows
/// show the stored choices each time it opens; back or a background click closes it.
/// </summary>
public sealed class AccessibilityPopup : Popup
{
    public override PopupNames Id => PopupNames.Accessibility;

    public SettingsRows Rows { get; set; } = null!;

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        Rows.Refresh();
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();
}
