/*
 * Passes each game analytics callback unchanged to the static class that builds and sends its
 * event, and keeps no state, so one instance can be shared.
 */
namespace VeltraneLab;

/// <summary>The game's analytics partner: level starts, completions, hints, purchases and tutorial stages go to <see cref="Analytics"/>.</summary>
public sealed class AnalyticsEvents : IGameAnalytics
{
    public static readonly AnalyticsEvents Instance = new();

    public void OnLevelStarted(Level level) => Analytics.OnLevelStarted(level);

    /// <summary>
    /// A null storeProduct, or one without price metadata, skips only the revenue report; the
    /// "shop_purchase" event does not depend on it.
    /// </summary>
    public void OnProductPurchased(IPurchasedProduct product, object? storeProduct) => Analytics.OnProductPurchased(product, storeProduct);

    public void OnLevelCompleted(Level level) => Analytics.OnLevelCompleted(level);

    public void OnHintUsed(Level level, HintType hintType) => Analytics.OnHintUsed(level, hintType);

    public void OnHintPurchased(Level level, HintType hintType) => Analytics.OnHintPurchased(level, hintType);

    public void OnTutorial(TutorialAnalyticsStage stage) => Analytics.OnTutorial(stage);
}
