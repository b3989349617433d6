namespace VeltraneLab;

/// <summary>What the daily puzzle is told when one of its levels is completed.</summary>
public interface IDailyCompletionHooks
{
    /// <summary>Today's puzzle is done.</summary>
    void OnLevelCompleted(Level level);
}
