/*
 * Plays the shipped game with the demo ad network and follows consent, level reports and rewarded
 * videos from the click to the coins. Start builds the services and the bridge for the game's
 * world, and StartAccepted also answers the consent dialog, which otherwise blocks all input. Time
 * moves only through the run's waits and steps, so the tests can place their checks between two
 * moments of an ad or an animation. Lines reads the analytics log back as channel, kind and name.
 */
using Engine;
using Engine.Storage;
using Game.Tests.EndToEnd;
using VeltraneLab;

namespace Game.Tests.Maker;

/// <summary>The shipped game started with the desktop's bridge: the demo ad network and the analytics log in memory.</summary>
public class DemoGameTests
{
    private readonly MemoryPreferences _preferences = new();
    private readonly List<string> _opened = [];
    /// <summary>
    /// Null until Start has run, so Lines can be used only after it.
    /// </summary>
    private MakerServices? _services;

    [Fact]
    public void A_first_start_asks_for_consent_and_level_1_reports_its_start_and_its_end()
    {
        var run = Start();
        var dialog = run.Host.World.Scenes.FindFirst<Veltrane.GDPRCanvas>();
        Assert.NotNull(dialog);
        // While the dialog is up the game hears no key and no press.
        run.Type("HITS");
        run.Host.Back();
        run.Host.Click(run.Screen.WatchAdButton!.Button!.Node);
        run.Settle();
        // Typing a word of the level must find nothing, and neither Back nor the press on the
        // video button may change the screen or open a popup.
        Assert.Empty(run.Game.CurrentLevel!.Progress!.FoundWords);
        Assert.Null(run.Popups.CurrentPopup);
        Assert.Equal(ScreenNames.Game, run.Screens.CurrentScreenId);
        run.Host.Click(dialog!.Buttons[0].Node);
        run.Host.Step();
        Assert.Equal(1, _preferences.GetInt("gdprconsent"));

        var level = run.Game.CurrentLevel!;
        Assert.Equal(1, level.GlobalNumber);
        foreach (var word in level.Words.Select(w => w.Value).ToList())
        {
            // A word that was already found is not typed again.
            if (!level.Progress!.FoundWords.Contains(word))
                run.Type(word);
        }

        // Gives the end of the level time to play out, so that the end event and the menu's screen
        // view are in the log.
        run.Wait(3f);
        var lines = Lines();
        Assert.Contains(("sdk", "design", "puzzle_start_v2:en:quest:range000:level0001"), lines);
        Assert.Contains(("sdk", "design", "puzzle_end_v2:en:quest:range000:level0001"), lines);
        Assert.Contains(("tracker", "screen", "Level_0001"), lines);
        Assert.Contains(("tracker", "screen", "Menu"), lines);
        // The first level never asks for an interstitial.
        Assert.DoesNotContain(("library", "call", "ShowInterstitial"), lines.Take(lines.IndexOf(("sdk", "design", "puzzle_end_v2:en:quest:range000:level0001"))));
    }

    [Fact]
    public void The_watch_button_lights_up_once_a_video_loads_and_a_watched_video_pays_once_with_its_coin_flight()
    {
        var run = StartAccepted();
        var button = run.Screen.WatchAdButton!;
        // Half transparent means that no video is ready yet; the button itself can still be
        // pressed.
        Assert.Equal(0.5f, button.CanvasGroup!.Alpha);
        run.Wait(DemoAdNetwork.FirstVideoDelay + 0.1f);
        Assert.Equal(1f, button.CanvasGroup.Alpha);

        var popup = OpenWatchAd(run);
        var coins = run.Game.GameSave.Coins;
        Assert.Equal("+50", popup.RewardAmountText!.Text);
        var watch = popup.Node.Find("Column/Container/Panel/Face/WatchButton")!;
        run.Host.Click(watch);
        // The second press comes while the popup is blocked and must not start another video, as
        // the single show line confirms.
        run.Host.Click(watch);
        Assert.True(popup.IsBlocked);
        Assert.Single(Lines(), l => l == ("library", "show", "RewardedVideo"));
        var overlay = run.Host.World.Scenes.FindFirst<DemoAdOverlay>()!;
        Assert.True(overlay.IsShowing);

        run.Wait(DemoAdNetwork.VideoSeconds + 0.1f);
        Assert.Equal(coins + 50, run.Game.GameSave.Coins);
        Assert.False(overlay.IsShowing);
        // The coins are already in the save, but the popup stays blocked until the coin flight has
        // ended.
        Assert.True(popup.IsBlocked);
        run.Wait(3f);

        Assert.False(popup.IsBlocked);
        Assert.True(popup.IsShowing);
        // The balance is compared again after the flight, because the animation must not pay a
        // second time.
        Assert.Equal(coins + 50, run.Game.GameSave.Coins);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_the_next_one_loads_a_few_seconds_later()
    {
        var run = StartAccepted();
        run.Wait(DemoAdNetwork.FirstVideoDelay + 0.1f);
        var popup = OpenWatchAd(run);
        var coins = run.Game.GameSave.Coins;
        run.Host.Click(popup.Node.Find("Column/Container/Panel/Face/WatchButton")!);
        // One second is well into the video but before its end, so the skip happens while it is
        // still running.
        run.Wait(1f);

        var overlay = run.Host.World.Scenes.FindFirst<DemoAdOverlay>()!;
        run.Host.Click(overlay.SkipButton!.Node);
        run.Host.Step(2);

        Assert.Equal(coins, run.Game.GameSave.Coins);
        // With no reward there is no coin flight, so the popup is free again right after the skip.
        Assert.False(popup.IsBlocked);
        Assert.False(VeltraneManager.RewardedAvailable());
        run.Wait(DemoAdNetwork.ReloadDelay + 0.1f);
        Assert.True(VeltraneManager.RewardedAvailable());
    }

    [Fact]
    public void Without_the_network_no_consent_is_asked_the_button_stays_dimmed_and_the_popup_says_no_video()
    {
        var run = Start(network: false);
        // Waits longer than the first video would need to load, so a button that is still dimmed
        // shows that none is coming.
        run.Wait(DemoAdNetwork.FirstVideoDelay + 1f);
        Assert.Null(run.Host.World.Scenes.FindFirst<Veltrane.GDPRCanvas>());
        Assert.Equal(0.5f, run.Screen.WatchAdButton!.CanvasGroup!.Alpha);
        // Analytics go on without the ad network; it is the library channel that stays empty.
        Assert.Contains(("sdk", "design", "puzzle_start_v2:en:quest:range000:level0001"), Lines());
        Assert.DoesNotContain(Lines(), l => l.Channel == "library");

        run.Popups.Show(PopupNames.WatchAd);
        run.Settle();
        var popup = (WatchAdPopup)run.Popups.CurrentPopup!;
        var note = popup.VideoNotAvailableText!;
        var watch = popup.Node.Find("Column/Container/Panel/Face/WatchButton")!;
        run.Host.Click(watch);
        Assert.True(note.Node.ActiveSelf);
        var alphas = new List<float>();
        // The waits add up to checks at 0.35, 1.85, 3.25 and 3.7 seconds after the press: just
        // after the fade in, twice during the hold and just after the fade out.
        foreach (var at in new[] { 0.35f, 1.5f, 1.4f, 0.45f })
        {
            run.Wait(at);
            alphas.Add(MathF.Round(note.Color.A, 2));
            // Pressed again at 1.85 seconds. Had this restarted the note, it would still be
            // visible at 3.7 seconds and the last value would not be 0.
            if (alphas.Count == 2)
                run.Host.Click(watch);
        }

        // Faded in by 0.3 s, held to 3.3 s (a second press does not restart it), out by 3.6 s.
        Assert.Equal([1f, 1f, 1f, 0f], alphas);
        Assert.False(popup.IsNotAvailableAnimating);
        Assert.False(popup.IsBlocked);
    }

    private ShippedGame Start(bool network = true)
    {
        // The bridge needs the world, which is first handed over in beforeStart. The partners
        // lambda captures the variable, not its value, so it sees the bridge as long as
        // beforeStart has run before it.
        MakerAdsBridge? bridge = null;
        var run = ShippedGame.Start(replacePartners: p => p with { Ads = bridge!, RewardedVideos = bridge! }, preferences: _preferences, beforeStart: world =>
        {
            _services = DemoAds.CreateServices(world, _preferences, noAdsOption: !network, environment: _ => null);
            // Fixes the device language, so the dialog does not depend on the machine that runs
            // the tests.
            _services.DeviceCulture = () => "en-US";
            bridge = new MakerAdsBridge(_services);
            // Records the address and reports success, so no browser is started.
            world.App.UrlOpener = url =>
            {
                _opened.Add(url);
                return true;
            };
        });
        run.Host.Step(3);
        return run;
    }

    /// <summary>
    /// Goes through the real dialog instead of writing the preference, so the game continues just
    /// as it does after a player's consent.
    /// </summary>
    private ShippedGame StartAccepted()
    {
        var run = Start();
        run.Host.Click(run.Host.World.Scenes.FindFirst<Veltrane.GDPRCanvas>()!.Buttons[0].Node);
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// Expects that no other popup is open and that input is not blocked; the type check fails here
    /// if something else came up.
    /// </summary>
    private static WatchAdPopup OpenWatchAd(ShippedGame run)
    {
        run.Host.Click(run.Screen.WatchAdButton!.Button!.Node);
        run.Settle();
        return Assert.IsType<WatchAdPopup>(run.Popups.CurrentPopup);
    }

    private List<(string Channel, string Kind, string Name)> Lines()
    {
        var log = _services!.AnalyticsLog;
        // No path means the log is kept in memory, which is where Written is read from.
        Assert.Null(log.Path);
        // Lines still in the queue are not in Written until they are flushed.
        log.Flush();
        return log.Written.Select(line =>
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            var root = json.RootElement;
            // The strings are copied out before the JSON document is disposed at the end of the
            // lambda; its elements cannot be read after that.
            return (root.GetProperty("channel").GetString()!, root.GetProperty("kind").GetString()!, root.GetProperty("name").GetString()!);
        }).ToList();
    }
}
