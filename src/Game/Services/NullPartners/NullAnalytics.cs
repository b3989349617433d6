/*
 * Swallows the analytics events in empty methods, so the game rules can report without a null
 * check when no service is plugged in.
 */
namespace VeltraneLab;

/// <summary>No analytics service: events go nowhere.</summary>
public sealed class NullAnalytics : IGameAnalytics, INullPartner
{
    public static readonly NullAnalytics Instance = new();

    /// <summary>
    /// Private, so outside code shares Instance; with no state, sharing is harmless.
    /// </summary>
    private NullAnalytics()
    {
    }

    public void OnLevelStarted(Level level)
    {
    }

    public void OnLevelCompleted(Level level)
    {
    }

    public void OnHintUsed(Level level, HintType hintType)
    {
    }

    public void OnHintPurchased(Level level, HintType hintType)
    {
    }

    public void OnProductPurchased(IPurchasedProduct product, object? storeProduct)
    {
    }

    public void OnTutorial(TutorialAnalyticsStage stage)
    {
    }
}
