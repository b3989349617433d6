namespace VeltraneLab;

/// <summary>Reports tutorial stages nowhere; stands in until an analytics service is plugged in.</summary>
public sealed class NullTutorialAnalytics : ITutorialAnalytics
{
    public static readonly NullTutorialAnalytics Instance = new();

    public void OnTutorial(TutorialAnalyticsStage stage)
    {
    }
}
