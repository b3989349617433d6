/*
 * Checks the demo ads switch in the settings popup of the shipped game: whether its row exists,
 * and that a click changes the stored setting at once. The row is added before the popup is shown,
 * then found by its path in the popup's nodes.
 */
using Engine.Storage;
using Game.Tests.EndToEnd;
using VeltraneLab;

namespace Game.Tests.Maker;

public class DemoAdsRowTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_settings_popup_has_the_demo_ads_switch_only_when_the_network_can_be_switched(bool forcedOff, bool shown)
    {
        var preferences = new MemoryPreferences();
        var run = ShippedGame.Start(preferences: preferences);
        // The noAdsOption forces the network off, and the environment lookup always answers null
        // so that variables of the test machine cannot interfere.
        var services = DemoAds.CreateServices(run.Host.World, preferences, noAdsOption: forcedOff, environment: _ => null);
        DemoAdsRow.Add(new MainUi(run.Screens, run.Popups, run.Host.World.Scenes.Active!.Root, run.Host.World.Scenes.Active!.Root), new MakerAdsBridge(services));

        run.Popups.Show(PopupNames.Settings);
        run.Settle();
        var row = run.Popups.CurrentPopup!.Node.Find("Column/Container/Panel/Face/" + DemoAdsRow.RowName);

        Assert.Equal(shown, row != null);
        // With the network forced off there is no switch to click.
        if (row == null)
            return;
        // The setting starts on, so the first click turns it off and the second turns it on again.
        run.Host.Click(row.Find("Control/Switch")!);
        run.Host.Step();
        Assert.False(DemoAds.IsSettingOn(preferences));
        // Committed at once: a store reopened on what was saved reads it.
        Assert.False(DemoAds.IsSettingOn(preferences.Reopen()));
        run.Host.Click(row.Find("Control/Switch")!);
        run.Host.Step();
        Assert.True(DemoAds.IsSettingOn(preferences));
    }
}
