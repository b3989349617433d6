namespace VeltraneLab;

/// <summary>The steps of a new player's first minutes, each reported once to analytics.</summary>
public enum TutorialAnalyticsStage
{
    LoadingScreen = 0,
    FirstWord = 1,
    SecondWord = 2,
    Victory = 3,
    Next = 4,
}
