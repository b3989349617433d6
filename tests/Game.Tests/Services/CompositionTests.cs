/*
 * Checks how GameComposition finds parts of the game that are not connected. Inspect takes the
 * partners and a scene root and returns named gaps, and Check logs gaps by whether
 * PendingNullPartners lists them. The tests run against the shipped game, a small hand-built
 * scene, and a set of null partners with no scene.
 */
using Engine;
using Game.Tests.EndToEnd;
using Game.Tests.Rules;
using VeltraneLab;

namespace Game.Tests.Services;

public class CompositionTests
{
    [Fact]
    public void The_shipped_game_misses_exactly_the_pending_partners_and_logs_no_wiring_error()
    {
        using var log = Log.Capture();
        var game = ShippedGame.Start();

        var gaps = GameComposition.Inspect(game.Game.Partners, game.Host.World.Scenes.Active!.Root);

        // Sorting both sides makes this a comparison in both directions: a new gap fails it, and
        // so does a partner that has been connected but is still listed as pending.
        Assert.Equal(GameComposition.PendingNullPartners.Order(), gaps.Select(g => g.Name).Order());
        var check = game.Host.World.Scenes.FindFirst<CompositionCheck>()!;
        // Checked is asserted before Errors, because an empty error list would also be seen if the
        // check had not run.
        Assert.True(check.Checked);
        Assert.Empty(check.Errors);
        Assert.DoesNotContain(log.Errors, e => e.Contains("wire", StringComparison.Ordinal));
    }

    [Fact]
    public void Null_partners_unconnected_relays_and_missing_views_are_each_named()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var main = host.World.Scenes.CreateScene("Main").Add("Main");
        main.AddChild("View").AddComponent(new ViewWithParts { Board = new object() });
        // This controller sits on an inactive node, yet its missing Tutorial is expected among the
        // gaps, so Inspect has to look into inactive nodes. Its presence does not count as a
        // ScreenController that Screens can reach.
        var inactive = main.AddChild("Inactive");
        inactive.SetActive(false);
        inactive.AddComponent<ScreenController>();
        // Recording partners fill the remaining places, so the gaps among the partners come from
        // the three replaced here: two relays with nothing behind them and one null object.
        var partners = new RecordingPartners().AsPartners() with
        {
            Feedback = UIControllerRelay.Instance,
            Screens = UiNavigation.Instance,
            Analytics = NullAnalytics.Instance,
        };

        var gaps = GameComposition.Inspect(partners, main).Select(g => g.ToString()).ToList();

        Assert.Contains("Feedback reaches no UIController", gaps);
        Assert.Contains("Screens reaches no ScreenController", gaps);
        Assert.Contains("Analytics is still a null object", gaps);
        Assert.Contains("ViewWithParts.Wheel is not connected", gaps);
        Assert.DoesNotContain("ViewWithParts.Board is not connected", gaps);
        Assert.Contains("ScreenController.Tutorial is not connected", gaps);
        Assert.DoesNotContain(gaps, g => g.StartsWith("Sounds", StringComparison.Ordinal) || g.StartsWith("Tutorial ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_logs_an_error_for_each_gap_not_pending_and_only_warns_for_pending_ones()
    {
        using var log = Log.Capture();
        var partners = GamePartners.None with { Sounds = new RecordingPartners() };

        // With no scene root there are no views to examine, so the errors come from the partners
        // alone.
        var errors = GameComposition.Check(partners, main: null);

        // Expected names keep the order of Members and are compared in that order, so Check must
        // report its errors in the same sequence.
        var expected = partners.Members.Select(m => m.Name).Where(n => n != nameof(GamePartners.Sounds) && !GameComposition.PendingNullPartners.Contains(n));
        Assert.Equal(expected, errors.Select(e => e.Name));
        Assert.All(errors, e => Assert.Contains(log.Errors, l => l.Contains("Could not wire the game: " + e.Name + " is still a null object", StringComparison.Ordinal)));
        var pending = partners.Members.Select(m => m.Name).Where(GameComposition.PendingNullPartners.Contains).ToList();
        // Pending partners are expected at Info level with their own wording, apart from the
        // "Could not wire the game" errors.
        Assert.All(pending, n => Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Message == "Game wiring: " + n + " is still a null object (not built yet)"));
        Assert.Contains($"Game wiring checked: {errors.Count} missing, {pending.Count} not built yet", log.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// Reports one filled and one empty connection, so a single view shows that Inspect names the
    /// missing part and leaves the connected one out.
    /// </summary>
    private sealed class ViewWithParts : Component, IRequiredConnections
    {
        public object? Board { get; init; }

        public object? Wheel { get; init; }

        public IEnumerable<(string Name, object? Value)> RequiredConnections => [(nameof(Board), Board), (nameof(Wheel), Wheel)];
    }
}
