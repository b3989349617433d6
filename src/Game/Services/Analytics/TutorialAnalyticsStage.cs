namespace VeltraneLab;

/// <summary>The stages of the first level's guidance that are reported.</summary>
public enum TutorialAnalyticsStage
{
    LoadingScreen = 0,
    FirstWord = 1,
    SecondWord = 2,
    Victory = 3,
    Next = 4,
}
