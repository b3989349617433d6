namespace VeltraneLab;

/// <summary>What the tutorial is told about completed levels.</summary>
public interface ITutorialProgressHooks
{
    /// <summary>The player pressed next on the level completed screen of <paramref name="completedLevel"/>.</summary>
    void OnNextLevel(Level completedLevel);

    /// <summary>The level completed screen of <paramref name="completedLevel"/> was shown.</summary>
    void OnLevelCompletedScreenShown(Level completedLevel);
}
