namespace VeltraneLab;

/// <summary>The analytics events the game rules report.</summary>
public interface IGameAnalytics
{
    /// <summary>A level started without a save.</summary>
    void OnLevelStarted(Level level);

    /// <summary>A daily puzzle, or a common level for the first time, was completed.</summary>
    void OnLevelCompleted(Level level);

    /// <summary>A hint opened letters on the level.</summary>
    void OnHintUsed(Level level, HintType hintType);

    /// <summary>A hint was used with no stock left and paid with coins.</summary>
    void OnHintPurchased(Level level, HintType hintType);

    void OnProductPurchased(IPurchasedProduct product, object? storeProduct);

    /// <summary>A stage of a new player's first minutes, each reported once.</summary>
    void OnTutorial(TutorialAnalyticsStage stage);
}
