using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// Builds the game's event texts from its state and sends each as a design event of value 1
/// through <see cref="VeltraneManager.DesignEvent"/>. Each operation catches its failures and logs
/// them ("Could not track analytics … event: …"); play goes on.
/// </summary>
public static class Analytics
{
    /// <summary>The store's current cart (Shop, ImpulsivePopup, …), read by its name; none: "undefined".</summary>
    public static Func<object?> CurrentCartType { get; set; } = static () => Singletons.TryGet<IAPController>()?.CurrentCartType;

    public static void OnLevelStarted(Level level) =>
        Track("OnLevelStarted", () => "puzzle_start_v2:" + LevelPart(level));

    public static void OnLevelCompleted(Level level) =>
        Track("OnLevelCompleted", () => "puzzle_end_v2:" + LevelPart(level));

    public static void OnHintUsed(Level level, HintType hintType) =>
        Track("OnHintUsed", () => "bonus_usage_v2:" + LevelPart(level) + ":" + Bonus(hintType));

    public static void OnHintPurchased(Level level, HintType hintType) =>
        Track("OnHintPurchased", () => "bonus_purchase:" + Bonus(hintType) + ":" + LevelPart(level));

    /// <summary>
    /// "shop_purchase:…" for every granted purchase, then, for a real-money one whose service record
    /// and metadata are present, the business event with the price in cents.
    /// </summary>
    public static void OnProductPurchased(IPurchasedProduct iapProduct, object? product)
    {
        if (iapProduct is not IAnalyticsProduct described)
        {
            CommonLogger.Log("Could not track analytics OnProductPurchased event: the product names no id or price kind");
            return;
        }

        Track("OnProductPurchased", () => PurchaseText(described, CurrentCartType(), Language, Game?.Statistics.CommonLevelsCompleted ?? 0));
        // The revenue report does not depend on the event text above having been built.
        try
        {
            if (product is not IStorePurchaseRecord { Metadata: { } metadata } record)
                return;
            var cents = Math.Truncate(metadata.LocalizedPrice * 100m);
            if (cents > int.MaxValue || cents < int.MinValue)
            {
                CommonLogger.LogWarn(string.Create(CultureInfo.InvariantCulture, $"Could not report the purchase of {described.ProductId}: {metadata.LocalizedPrice} does not fit in cents"));
                return;
            }

            VeltraneManager.BusinessEvent(metadata.IsoCurrencyCode, (int)cents, described.ProductId, CartTypeText(CurrentCartType()), record.Receipt ?? string.Empty);
        }
        catch (Exception e)
        {
            CommonLogger.Log("Could not track analytics OnProductPurchased event: " + e.Message);
        }
    }

    public static void OnTutorial(TutorialAnalyticsStage stage) =>
        Track("OnTutorial", () => "Tutorial:" + Language + ":" + TutorialStage(stage));

    /// <summary>"shop_purchase:" IAP type, product id, cart type, language and "level" + the next common level.</summary>
    public static string PurchaseText(IAnalyticsProduct product, object? cartType, string language, int commonLevelsCompleted) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "shop_purchase:{0}:{1}:{2}:{3}:level{4}",
            product.IsCoinPriced ? "gold" : "iap",
            product.ProductId,
            CartTypeText(cartType),
            language,
            commonLevelsCompleted + 1);

    /// <summary>language:mode:range:level id of a level, in the game's language and quest range.</summary>
    public static string LevelPart(Level level) => LevelPart(level, Language, Game?.GameSettings.AnalyticsQuestRange ?? 0);

    /// <summary>language:mode:range:level id of a level.</summary>
    public static string LevelPart(Level level, string language, int questRange) =>
        language + ":" + (level.IsDailyPuzzle ? "daily" : "quest") + ":" + Range(level, questRange) + ":level" + LevelId(level);

    /// <summary>"range" and three digits: the common level's number ÷ the quest range (0 without one), or the daily puzzle's month.</summary>
    public static string Range(Level level, int questRange)
    {
        var value = level.IsDailyPuzzle ? DailyMonth(level.Id) : questRange == 0 ? 0 : level.GlobalNumber / questRange;
        return string.Format(CultureInfo.InvariantCulture, "range{0:000}", value);
    }

    public static string LevelId(Level level) =>
        level.IsDailyPuzzle ? level.Id : level.GlobalNumber.ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>The month of a daily puzzle's id ("MMdd" or "yyyyMMdd"); the current month, with a warning, when neither fits.</summary>
    public static int DailyMonth(string id)
    {
        if (DateTime.TryParseExact(id, "MMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || DateTime.TryParseExact(id, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
            return date.Month;
        CommonLogger.LogWarn("Daily puzzle date not parsed");
        return (Engine.World.Current?.Time ?? TimeProvider.System).GetLocalNow().Month;
    }

    public static string Bonus(HintType hintType) => hintType switch
    {
        HintType.Single => "single",
        HintType.Target => "target",
        HintType.Multi => "bomb",
        _ => string.Empty,
    };

    public static string CartTypeText(object? cartType) => cartType?.ToString() switch
    {
        "Shop" => "shop",
        "ImpulsivePopup" => "popup",
        _ => "undefined",
    };

    public static string TutorialStage(TutorialAnalyticsStage stage) => stage switch
    {
        TutorialAnalyticsStage.LoadingScreen => "1_01_Loading",
        TutorialAnalyticsStage.FirstWord => "1_02_Word1",
        TutorialAnalyticsStage.SecondWord => "1_03_Word2",
        TutorialAnalyticsStage.Victory => "1_04_Victory",
        TutorialAnalyticsStage.Next => "1_05_Next",
        _ => string.Empty,
    };

    private static string Language => Singletons.TryGet<LocalizationController>()?.CurrentLanguageCode
        ?? throw new InvalidOperationException("no localization controller");

    private static GameController? Game => Singletons.TryGet<GameController>();

    private static void Track(string operation, Func<string> eventText)
    {
        try
        {
            VeltraneManager.DesignEvent(eventText(), 1);
        }
        catch (Exception e)
        {
            CommonLogger.Log($"Could not track analytics {operation} event: {e.Message}");
        }
    }
}
