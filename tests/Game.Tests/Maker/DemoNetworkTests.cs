/*
 * Drives the rewarded videos, interstitials and banner of the demo ad network through the static
 * VeltraneManager, in a headless world where time moves only when a test steps it. Most tests
 * start a MakerStage with the "demo" library, call the manager, wait in game seconds, then read
 * back callback outcomes or the overlay's state. The manager must be started before it is called,
 * because the stage installs the services that create the network. The switch test installs
 * services made by DemoAds instead, and the last test checks the forced-off rule without a world.
 */
using Engine;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Maker;

public class DemoNetworkTests
{
    /// <summary>
    /// Passed as the play callback through its Add method, so it holds one entry per finished play:
    /// true for paid, false for unpaid. xUnit makes a new instance for each test, so it starts
    /// empty.
    /// </summary>
    private readonly List<bool> _outcomes = [];

    [Fact]
    public void A_video_loads_a_few_seconds_after_start_and_again_after_each_use_and_tells_the_ready_owner()
    {
        var stage = MakerStage.Start(library: "demo");
        var ready = 0;
        VeltraneManager.SetRewardedReady(() => ready++);
        // The two waits bracket the delay: 0.1 s before it nothing is loaded, 0.1 s after it the
        // video is there.
        stage.Wait(DemoAdNetwork.FirstVideoDelay - 0.1f);
        Assert.False(VeltraneManager.RewardedAvailable());
        stage.Wait(0.2f);
        Assert.True(VeltraneManager.RewardedAvailable());
        Assert.Equal(1, ready);

        VeltraneManager.PlayRewarded(_outcomes.Add);
        stage.Wait(DemoAdNetwork.VideoSeconds + 0.1f);
        Assert.Equal([true], _outcomes);
        Assert.False(VeltraneManager.RewardedAvailable());
        // The 0.1 s waited beyond the video's length also counts towards the reload, which leaves
        // a margin for frame rounding.
        stage.Wait(DemoAdNetwork.ReloadDelay);

        Assert.True(VeltraneManager.RewardedAvailable());
        Assert.Equal(2, ready);
    }

    [Fact]
    public void Without_a_loaded_video_the_play_closes_at_once_unpaid_and_the_overlay_takes_every_key_while_it_plays()
    {
        var stage = MakerStage.Start(library: "demo");
        VeltraneManager.PlayRewarded(_outcomes.Add);
        stage.Host.Step();
        Assert.Equal([false], _outcomes);

        stage.Wait(DemoAdNetwork.FirstVideoDelay + 0.1f);
        VeltraneManager.PlayRewarded(_outcomes.Add);
        var overlay = stage.Demo!.Overlay;
        Assert.True(overlay.IsShowing);
        Assert.True(overlay.OnKeyDown(Engine.Input.Key.Escape));
        // Skipping ends the video early and reports false, so the list gains a second unpaid
        // outcome.
        stage.Host.Click(overlay.SkipButton!.Node);
        stage.Host.Step();

        Assert.Equal([false, false], _outcomes);
        Assert.False(overlay.IsShowing);
        Assert.False(overlay.OnKeyDown(Engine.Input.Key.Escape));
    }

    [Fact]
    public void Interstitials_come_at_most_once_per_gap_and_never_in_the_first_one()
    {
        var stage = MakerStage.Start(library: "demo");
        var shown = new List<bool>();
        // The first request, at 10 s, falls inside the opening gap. The second comes a full gap
        // later and shows; the third comes only about 60 s after that one and is refused.
        foreach (var wait in new[] { 10f, DemoAdNetwork.InterstitialGap, 60f, DemoAdNetwork.InterstitialGap })
        {
            stage.Wait(wait);
            VeltraneManager.ShowInterstitial();
            shown.Add(stage.Demo!.Playing == DemoAdKind.Interstitial);
            // Lets a shown interstitial finish, so that Playing is not left over from this round
            // when the next one reads it.
            stage.Wait(DemoAdNetwork.InterstitialSeconds + 0.1f);
        }

        Assert.Equal([false, true, false, true], shown);
        // An interstitial pays nothing and reports nothing to the video slots.
        Assert.DoesNotContain(stage.Names("library", "completed"), n => n == "RewardedVideo");
    }

    [Fact]
    public void The_banner_strip_follows_the_screens_and_is_the_banner_height_high()
    {
        var stage = MakerStage.Start(library: "demo", screen: new System.Numerics.Vector2(1080, 2400));
        VeltraneManager.ShowBanner();
        stage.Host.Step();
        var banner = stage.Demo!.Overlay.Banner!;
        Assert.True(banner.ActiveSelf);
        // The strip is 200 pixels per 1920 of screen height, so 2400 gives 2400 * 200 / 1920 = 250
        // pixels. SizeDelta is in canvas units, hence the division by the scale factor.
        Assert.Equal(250f / stage.World.ScaleFactor, banner.SizeDelta.Y, 2);

        VeltraneManager.HideBanner();
        stage.Host.Step();
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void The_network_asks_for_consent_at_start_and_the_switch_turns_it_off_and_on_at_once()
    {
        var preferences = new FakePreferences();
        var stage = MakerStage.Start(preferences, library: "none");
        // The lookup returning null keeps a variable set on the machine from forcing the network
        // off. The preferences are the same object the switch writes to below.
        var services = DemoAds.CreateServices(stage.World, preferences, noAdsOption: false, environment: _ => null);
        Assert.True(services.NetworkSwitchable);
        VeltraneManager.Services = services;
        VeltraneManager.RestartLibrary();
        stage.Host.Step(2);
        Assert.NotNull(stage.World.Scenes.FindFirst<Veltrane.GDPRCanvas>());
        stage.Wait(DemoAdNetwork.FirstVideoDelay + 0.1f);
        Assert.True(VeltraneManager.RewardedAvailable());

        // No frame is stepped between the switch and the asserts, so the library and overlay must
        // be gone when the call returns.
        DemoAds.SetSettingOn(preferences, false);
        Assert.Null(VeltraneManager.Library);
        Assert.False(VeltraneManager.RewardedAvailable());
        Assert.Null(stage.World.Scenes.FindFirst<DemoAdOverlay>());
        // Reading with a default of 1 proves that the 0 was really stored, and the count shows a
        // single save.
        Assert.Equal((0, 1), (preferences.GetInt(DemoAds.PreferenceKey, 1), preferences.SaveCount));

        DemoAds.SetSettingOn(preferences, true);
        Assert.IsType<DemoAdNetwork>(VeltraneManager.Library);
    }

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(false, "1", true)]
    [InlineData(false, "0", false)]
    public void The_network_is_forced_off_by_the_option_or_the_environment(bool option, string? variable, bool off)
    {
        // Only the expected variable name gets a value, so looking up another name would fail the
        // "1" case. The "0" case shows that a variable being present is not enough.
        Assert.Equal(off, DemoAds.ForcedOff(option, name => name == DemoAds.EnvironmentVariable ? variable : null));
    }
}
