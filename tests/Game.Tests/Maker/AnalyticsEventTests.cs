/*
 * Pins the exact event names and purchase records that the game's analytics produce. Some tests
 * call the text builders on Analytics directly; others start a MakerStage, send an event and read
 * what reached the sdk, the tracker, the library or the analytics log. Log lines have to be
 * flushed before they are read from Written. Failures inside analytics are expected as log
 * messages, so those tests capture the log before they act.
 */
using Engine;
using Engine.Storage;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Maker;

public class AnalyticsEventTests
{
    /// <summary>
    /// Carries just the two values that PurchaseText needs; ProductWithReward below is the variant
    /// that can go through OnProductPurchased.
    /// </summary>
    private sealed record Product(string ProductId, bool IsCoinPriced) : IAnalyticsProduct;

    private sealed record Purchase(StorePriceMetadata? Metadata, string? Receipt) : IStorePurchaseRecord;

    /// <summary>
    /// The range is the level number divided by questRange, rounded down: 120 / 100 gives range001
    /// and 120 / 50 gives range002. A questRange of 0 gives range000 instead of a division error.
    /// Levels are padded to four digits, and longer numbers are kept whole.
    /// </summary>
    [Theory]
    [InlineData(7, 100, "en:quest:range000:level0007")]
    [InlineData(120, 100, "en:quest:range001:level0120")]
    [InlineData(120, 50, "en:quest:range002:level0120")]
    [InlineData(12345, 100, "en:quest:range123:level12345")]
    [InlineData(120, 0, "en:quest:range000:level0120")]
    public void A_common_level_is_named_by_its_number_and_range(int number, int questRange, string expected)
    {
        var level = ContentFixtures.CommonLevel(globalNumber: number);

        Assert.Equal(expected, Analytics.LevelPart(level, "en", questRange));
        Assert.Equal("puzzle_start_v2:" + expected, "puzzle_start_v2:" + Analytics.LevelPart(level, "en", questRange));
    }

    /// <summary>
    /// Both MMdd and yyyyMMdd ids give their month, so 0315 is range003 and 20261105 is range011.
    /// 1345 has four digits but no month 13, so like "holiday" it falls back to the current month
    /// and logs a warning; the id itself is kept unchanged in the level part.
    /// </summary>
    [Theory]
    [InlineData("0315", "fr:daily:range003:level0315", false)]
    [InlineData("20261105", "fr:daily:range011:level20261105", false)]
    [InlineData("holiday", "fr:daily:range001:levelholiday", true)]
    [InlineData("1345", "fr:daily:range001:level1345", true)]
    public void A_daily_puzzle_is_ranged_by_the_month_of_its_id_or_else_the_current_month(string id, string expected, bool warned)
    {
        // The current local month (for ids that are no date) is January.
        MakerStage.Start(now: new DateTimeOffset(2027, 1, 20, 12, 0, 0, TimeSpan.Zero));
        var level = Level.NewDailyPuzzleLevel(new LevelData(ContentFixtures.CrossingLevelJson), id);
        using var log = Log.Capture();

        Assert.Equal(expected, Analytics.LevelPart(level, "fr", 100));
        Assert.Equal(warned, log.Warnings.Contains("Daily puzzle date not parsed"));
    }

    /// <summary>
    /// Multi is reported as bomb, not under its enum name, and Shuffle has no name and gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(HintType.Single, "single")]
    [InlineData(HintType.Target, "target")]
    [InlineData(HintType.Multi, "bomb")]
    [InlineData(HintType.Shuffle, "")]
    public void Hints_are_named_for_the_analysis(HintType hint, string expected) => Assert.Equal(expected, Analytics.Bonus(hint));

    [Fact]
    public void A_coin_priced_package_from_the_shop_after_eleven_levels_in_french_is_gold_shop_fr_level12()
    {
        // The level is the number of finished levels plus one, without padding: 11 gives level12
        // and 0 gives level1. A coin price is reported as gold and any other as iap, and the cart
        // type "ImpulsivePopup" is shortened to popup.
        Assert.Equal("shop_purchase:gold:package_1:shop:fr:level12", Analytics.PurchaseText(new Product("package_1", true), "Shop", "fr", 11));
        Assert.Equal("shop_purchase:iap:coins_2:popup:en:level1", Analytics.PurchaseText(new Product("coins_2", false), "ImpulsivePopup", "en", 0));
        Assert.Equal("undefined", Analytics.CartTypeText(null));
    }

    /// <summary>
    /// The extra calls need a puzzle_end_v2 event of a quest level whose last part holds a number.
    /// Daily puzzles, start events, "lvl", "levelten" and a name that is cut short send just the
    /// design event. 100 is a multiple of 50 and triggers L50s, 42 is not.
    /// </summary>
    [Theory]
    [InlineData("puzzle_end_v2:en:quest:range001:level0100", "Level_0100", true)]
    [InlineData("puzzle_end_v2:en:quest:range000:level0042", "Level_0042", false)]
    [InlineData("puzzle_end_v2:en:daily:range003:level0315", null, false)]
    [InlineData("puzzle_start_v2:en:quest:range001:level0100", null, false)]
    [InlineData("puzzle_end_v2:en:quest:range001:lvl", null, false)]
    [InlineData("puzzle_end_v2:en:quest:range001:levelten", null, false)]
    [InlineData("puzzle_end_v2:en:quest", null, false)]
    public void A_common_level_end_also_sends_its_screen_view_and_every_fiftieth_the_library_event(string eventName, string? screenView, bool l50s)
    {
        var stage = MakerStage.Start();

        VeltraneManager.DesignEvent(eventName, 1);

        Assert.Contains(eventName, stage.Names("sdk", "design"));
        // Menu is filtered out because the stage can record that screen view by itself, apart from
        // the event under test.
        Assert.Equal(screenView == null ? [] : [screenView], stage.Names("tracker", "screen").Where(n => n != "Menu"));
        Assert.Equal(l50s, stage.Library.Calls.Contains("LogFirebaseEvent L50s"));
    }

    /// <summary>
    /// The amount is an int in cents, so 21474836.47 becomes 2147483647, the largest that fits. One
    /// cent more overflows, and then no event is written and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(1.99, 199)]
    [InlineData(21474836.47, int.MaxValue)]
    [InlineData(21474836.48, null)]
    public void The_business_event_carries_the_price_in_cents_and_skips_one_that_does_not_fit(double price, int? cents)
    {
        var stage = MakerStage.Start();
        // The receipt is JSON nested in strings: Payload is a JSON text, and its json field is
        // another one. The assertions below need both the signature and the order data to survive
        // the unpacking.
        const string receipt = """{"Store":"GooglePlay","TransactionID":"GPA.1","Payload":"{\"json\":\"{\\\"orderId\\\":\\\"GPA.1\\\"}\",\"signature\":\"c2ln\"}"}""";
        using var log = Log.Capture();

        Analytics.OnProductPurchased(new ProductWithReward("coins_1", false), new Purchase(new StorePriceMetadata((decimal)price, "EUR"), receipt));

        stage.Services.AnalyticsLog.Flush();
        var business = stage.Services.AnalyticsLog.Written.Where(l => l.Contains("\"kind\":\"business\"", StringComparison.Ordinal)).ToList();
        // A null expectation means the price does not fit; otherwise the pattern unwraps the value
        // into amount.
        if (cents is { } amount)
        {
            var line = Assert.Single(business);
            Assert.Contains($"\"amount\":{amount}", line, StringComparison.Ordinal);
            Assert.Contains("\"signature\":\"c2ln\"", line, StringComparison.Ordinal);
            Assert.Contains("orderId", line, StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(business);
            Assert.Contains(log.Warnings, w => w.StartsWith("Could not report the purchase of coins_1", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_coin_purchase_sends_no_business_event_and_a_failure_is_logged_not_thrown()
    {
        var stage = MakerStage.Start();
        using var log = Log.Capture();

        // The purchase record may be null here, because a coin-priced product has no store receipt
        // to report.
        Analytics.OnProductPurchased(new ProductWithReward("package_1", true), null);
        Analytics.OnLevelStarted(ContentFixtures.CommonLevel());
        stage.Services.AnalyticsLog.Flush();

        Assert.DoesNotContain(stage.Services.AnalyticsLog.Written, l => l.Contains("\"kind\":\"business\"", StringComparison.Ordinal));
        // No localization controller runs in this world: both events fail and say so.
        Assert.Contains(log.Lines, l => l.Message.StartsWith("Could not track analytics OnProductPurchased event: ", StringComparison.Ordinal));
        // Reaching this line also proves that neither call threw.
        Assert.Contains(log.Lines, l => l.Message.StartsWith("Could not track analytics OnLevelStarted event: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Has both the reward side and the analytics side of a product, which OnProductPurchased takes
    /// together.
    /// </summary>
    private sealed class ProductWithReward(string id, bool coins) : IPurchasedProduct, IAnalyticsProduct
    {
        public PurchaseReward Reward => new(100, 0, 0, 0);

        public int BoughtTimes { get; set; }

        public string ProductId => id;

        public bool IsCoinPriced => coins;
    }
}
