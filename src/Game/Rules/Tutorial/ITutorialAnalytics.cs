namespace VeltraneLab;

/// <summary>Where the tutorial reports its stages.</summary>
public interface ITutorialAnalytics
{
    void OnTutorial(TutorialAnalyticsStage stage);
}
