/*
 * Runs the store controller over the sandbox store and checks what it answers about prices,
 * availability and the offer to show. Each test starts its own StoreRig, sets level, purchases or
 * clock, then reads the controller's answer. Ready must come before a real-money purchase, and
 * Restart carries over only committed preferences, the data folder, the clock and the wallet's
 * figures.
 */
using Engine;
using Game.Tests.Sessions;
using VeltraneLab;

namespace Game.Tests.Store;

/// <summary>Prices, availability and the impulsive offer's pick.</summary>
public class StoreCatalogueTests
{
    [Fact]
    public void Prices_are_default_or_cached_until_the_service_is_ready_then_live_and_cached_for_the_next_run()
    {
        var first = StoreRig.Start();
        // Saved before the restart, because the next rig reads only committed preferences.
        first.Preferences.SetString("iap-price-any", "cached 3");
        first.Preferences.Save();
        var rig = first.Restart();
        var refreshed = 0;
        rig.Store.OnInitializedSuccessfully += () => refreshed++;

        // "once" has no cached price and falls back to its default text; "hints" costs coins, so
        // it shows 100 throughout.
        Assert.Equal(("about 2", "cached 3", "100", "5.00 default"), Prices(rig));
        rig.Ready();
        // The sandbox lists no price for "unpriced", so its default stays even when the service is
        // ready.
        Assert.Equal(("$1.99", "$2.99", "100", "5.00 default"), Prices(rig));
        Assert.Equal(1, refreshed);

        rig.Host.SetPaused(true);
        var next = rig.Restart();
        Assert.Equal(("$1.99", "$2.99", "100", "5.00 default"), Prices(next));
        // Proves that the prices just read came from storage, not from the service.
        Assert.False(next.Store.IsInitialized);
    }

    [Theory]
    [InlineData("once", 0, 10, true)]
    [InlineData("once", 1, 10, false)]
    [InlineData("any", 7, 10, true)]
    [InlineData("any", 0, 4, false)]
    [InlineData("any", 0, 5, true)]
    public void A_product_is_available_below_its_limit_and_from_its_minimum_level(string id, int boughtTimes, int level, bool available)
    {
        var rig = StoreRig.Start(level: level);
        // Set directly, without a purchase: "once" allows 1, so 0 passes and 1 fails, while "any"
        // has no limit but needs level 5.
        rig.Product(id).BoughtTimes = boughtTimes;

        Assert.Equal(available, rig.Product(id).IsAvailable);
    }

    [Theory]
    [InlineData(3, 1, 10, "any")]
    [InlineData(1, 3, 10, "once")]
    [InlineData(2, 2, 10, "once")]
    [InlineData(3, 1, 4, "once")]
    [InlineData(3, 1, 2, null)]
    public void The_offer_is_the_lowest_priority_the_earliest_on_a_tie_and_none_below_the_offers_level(int oncePriority, int anyPriority, int level, string? expected)
    {
        var catalogue = StoreRig.Catalogue.Replace("\"ShowPriority\": 3", "\"ShowPriority\": " + oncePriority).Replace("\"ShowPriority\": 1", "\"ShowPriority\": " + anyPriority);
        var rig = StoreRig.Start(catalogue, level: level);

        // At priorities 3 and 1, level 4 rules out "any" (minimum 5) and leaves "once"; level 2 is
        // under the offers' own minimum of 3, so nothing is offered.
        Assert.Equal(expected, rig.Store.GetAvailableImpulsiveProduct()?.Info.Id);
    }

    [Fact]
    public void An_offer_bought_up_to_its_limit_gives_way_and_unlimited_ones_stay()
    {
        // Level 4 lies between the offers' minimum of 3 and the 5 that "any" needs, so only "once"
        // qualifies.
        var rig = StoreRig.Start(level: 4).Ready();
        Assert.Equal("once", rig.Store.GetAvailableImpulsiveProduct()?.Info.Id);

        rig.BuyInSandbox("once", s => s.Confirm());
        // The rig's granter raised BoughtTimes to the limit of 1, and "any" is still locked.
        Assert.Null(rig.Store.GetAvailableImpulsiveProduct());

        rig.Wallet.Level = 5;
        rig.BuyInSandbox("any", s => s.Confirm());
        Assert.Equal("any", rig.Store.GetAvailableImpulsiveProduct()?.Info.Id);
    }

    [Fact]
    public void One_offer_a_local_calendar_day_a_new_one_from_midnight_and_after_a_restart_the_same_day_none()
    {
        var rig = StoreRig.Start(localNow: new DateTime(2026, 3, 2, 23, 59, 0));
        rig.Store.MarkImpulsivePopupAsShownForToday();
        Assert.Null(rig.Store.GetAvailableImpulsiveProduct());
        Assert.Null(rig.Restart().Store.GetAvailableImpulsiveProduct());

        // Reaches 23:59:59, still the same day; the next second is midnight, so the calendar date
        // decides, not 24 elapsed hours.
        rig.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Null(rig.Store.GetAvailableImpulsiveProduct());
        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("any", rig.Store.GetAvailableImpulsiveProduct()?.Info.Id);
    }

    [Fact]
    public void A_catalogue_that_cannot_be_read_or_a_product_without_id_is_logged_and_left_out()
    {
        using var log = Log.Capture();
        Assert.Empty(StoreSettingsReader.Parse("{ not json").AndroidIAPSettings.InApps);
        var settings = StoreSettingsReader.Parse("""{ "AndroidIAPSettings": { "InApps": [ { "Id": "" }, { "Id": "a", "BadgeBackgroundColor": "#F2475A" } ] } }""");

        Assert.Equal(["a"], settings.AndroidIAPSettings.InApps.Select(p => p.Id));
        Assert.Equal(Color.FromHex("#F2475A"), settings.AndroidIAPSettings.InApps[0].BadgeBackgroundColor);
        // One error for the unreadable text and one for the empty id; neither throws.
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("Could not", StringComparison.Ordinal)));
    }

    private static (string, string, string, string) Prices(StoreRig rig) =>
        (rig.Product("once").Price, rig.Product("any").Price, rig.Product("hints").Price, rig.Product("unpriced").Price);
}
