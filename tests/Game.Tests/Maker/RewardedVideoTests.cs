/*
 * Checks how the bridge keeps count of loaded videos, settles the callback of a play and passes
 * calls on to the maker's library. The library here only records calls, so the tests act as its
 * other half by sending messages such as OnRewardedLoaded to the "AdManager" node, each delivered
 * with one frame. A play stays open until a report, a newer play or the timeout ends it, and its
 * callback then receives true or false.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.Maker;

public class RewardedVideoTests
{
    private readonly List<bool> _outcomes = [];

    [Fact]
    public void Two_loaded_videos_serve_two_plays_and_a_third_play_still_asks_the_library()
    {
        var stage = MakerStage.Start();
        Assert.False(VeltraneManager.RewardedAvailable());
        stage.Send("AdManager", "OnRewardedLoaded");
        stage.Send("AdManager", "OnRewardedLoaded");

        // Read before each play: two loads leave 2, 1 and then 0 videos, hence true, true, false.
        // The third play is still passed on, so availability informs the caller but does not block
        // a play.
        var availableBefore = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            availableBefore.Add(VeltraneManager.RewardedAvailable());
            VeltraneManager.PlayRewarded(_outcomes.Add);
            stage.Send("AdManager", "OnRewardedClosed");
        }

        Assert.Equal([true, true, false], availableBefore);
        Assert.Equal(["ShowRewarded", "ShowRewarded", "ShowRewarded"], stage.Library.Calls.Where(c => c == "ShowRewarded"));
    }

    /// <summary>
    /// Completed first pays, and the close that follows changes nothing. Closed first settles the
    /// play as unpaid, and a later completion cannot turn it into a paid one.
    /// </summary>
    [Theory]
    [InlineData("OnRewardedCompleted", "OnRewardedClosed", true)]
    [InlineData("OnRewardedClosed", "OnRewardedCompleted", false)]
    public void The_first_report_of_a_video_decides_and_the_callback_runs_once(string first, string second, bool paid)
    {
        var stage = MakerStage.Start();
        stage.Send("AdManager", "OnRewardedLoaded");
        VeltraneManager.PlayRewarded(_outcomes.Add);
        Assert.True(VeltraneManager.RewardedPlaying());

        stage.Send("AdManager", first);
        stage.Send("AdManager", second);

        Assert.Equal([paid], _outcomes);
        Assert.False(VeltraneManager.RewardedPlaying());
    }

    [Fact]
    public void A_new_play_fails_the_callback_still_waiting_and_a_silent_video_times_out_as_closed()
    {
        var stage = MakerStage.Start();
        var first = new List<bool>();
        VeltraneManager.PlayRewarded(first.Add);
        VeltraneManager.PlayRewarded(_outcomes.Add);
        // No frame passes between the two plays, so the older callback is failed inside the second
        // call. This keeps each callback from being left without an answer.
        Assert.Equal([false], first);

        using var log = Log.Capture();
        // Stops one second short of the timeout, and the next wait ends one second past it, so the
        // limit is checked from both sides.
        stage.Wait(VeltraneManager.RewardedTimeoutSeconds - 1f);
        Assert.Empty(_outcomes);
        stage.Wait(2f);

        Assert.Equal([false], _outcomes);
        Assert.False(VeltraneManager.RewardedPlaying());
        Assert.Contains(log.Warnings, w => w.StartsWith("Could not hear back from the rewarded video", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_library_no_call_is_made_and_no_video_is_ever_available()
    {
        var stage = MakerStage.Start(library: "none");
        VeltraneManager.ShowInterstitial();
        VeltraneManager.ShowBanner();
        VeltraneManager.PlayRewarded(_outcomes.Add);

        Assert.Null(VeltraneManager.Library);
        Assert.False(VeltraneManager.RewardedAvailable());
        Assert.Empty(stage.Library.Calls);
        // With no library attached, the log must not claim library activity either.
        Assert.DoesNotContain(stage.Lines(), l => l.Channel == "library");
    }

    [Fact]
    public void The_calls_reach_the_library_by_its_own_method_names()
    {
        var stage = MakerStage.Start();
        VeltraneManager.ShowInterstitial();
        VeltraneManager.ShowBanner();
        VeltraneManager.HideBanner();
        VeltraneManager.LogFirebaseEvent("L50s");
        VeltraneManager.SetFirebaseUserProperty("tier", "gold");
        VeltraneManager.FBDeepLinkCallback("veltrane://level/7");
        VeltraneManager.IAP(1990000, "EUR", "GPA.1234");

        // The names match the bridge's own except that FBDeepLinkCallback arrives as
        // FBDeferredAppLink. The filter drops the session event that a start may send, so the list
        // holds just the calls made here.
        Assert.Equal(
            ["ShowInterstitial", "ShowBanner", "HideBanner", "LogFirebaseEvent L50s", "SetFirebaseUserProperty tier gold", "FBDeferredAppLink veltrane://level/7", "IAP 1990000 EUR GPA.1234"],
            stage.Library.Calls.Where(c => !c.StartsWith("LogFirebaseEvent played", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1080, 2400, 250)]
    [InlineData(1080, 1920, 200)]
    public void The_banner_is_200_pixels_of_a_1920_pixel_screen(int width, int height, float expected)
    {
        MakerStage.Start(screen: new Vector2(width, height));

        // The height scales with the screen's height, not its width: 2400 * 200 / 1920 = 250,
        // while 1920 gives 200.
        Assert.Equal(expected, VeltraneManager.GetBannerHeight(), 3);
    }

    [Fact]
    public void A_second_start_in_the_same_world_makes_nothing_new()
    {
        var stage = MakerStage.Start();
        // The stage has already initialized the bridge once, so this call must find the existing
        // nodes rather than add a second pair.
        VeltraneManager.Initialize();
        stage.Host.Step();

        var persistent = stage.World.Scenes.Loaded.Single(s => s.Name == SceneManager.PersistentSceneName);
        Assert.Single(persistent.Root.Children, n => n.Name == "AdManager");
        Assert.Single(persistent.Root.Children, n => n.Name == "VeltraneManager");
    }
}
