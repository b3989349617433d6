namespace VeltraneLab;

/// <summary>The daily-puzzle entry of the game controller.</summary>
public sealed partial class GameController : ICommonLevelProgress
{
    /// <summary>
    /// Plays today's daily puzzle when it is available and one is named for today; otherwise nothing
    /// happens (the menu then still shows the entry).
    /// </summary>
    public void PlayDailyChallenge()
    {
        var level = DailyChallengeController.Instance?.GetDailyChallengeToPlay(_levelRepository);
        if (level != null)
            PlayLevel(level);
    }
}
