namespace VeltraneLab;

/// <summary>The settings popup's "Demo ads" switch, shown when this run lets the player switch the demo ad network.</summary>
public static class DemoAdsRow
{
    public const string RowName = "DemoAdsRow";

    public static void Add(MainUi ui, MakerAdsBridge? bridge)
    {
        if (bridge is not { Services: { NetworkSwitchable: true } services } || ui.Popups.GetPopupById(PopupNames.Settings) is not SettingsPopup settings)
            return;
        settings.Rows.AddSwitchRow(
            RowName,
            "settings/demoads",
            IconLibrary.Get(IconName.Video),
            isOn: () => DemoAds.IsSettingOn(services.Preferences),
            toggle: () =>
            {
                UiSounds.Play(Sfx.CommonTap);
                DemoAds.SetSettingOn(services.Preferences, !DemoAds.IsSettingOn(services.Preferences));
            });
    }
}
