namespace VeltraneLab;

/// <summary>
/// The result of one level completion, read by the level completed screen, the tutorial and the
/// next-level flow. Replays and daily puzzles leave the chapter values at 0.
/// </summary>
public sealed class CompletedLevelInfo
{
    public CompletedLevelInfo(Level completedLevel)
    {
        CompletedLevel = completedLevel;
    }

    public Level CompletedLevel { get; }

    /// <summary>The level the next-level flow plays; none for a daily puzzle and after the last level.</summary>
    public Level? NextLevel { get; set; }

    /// <summary>This completion finished the last level of its chapter.</summary>
    public bool ChapterCompleted { get; set; }

    /// <summary>It also finished the last chapter of its album.</summary>
    public bool AlbumCompleted { get; set; }

    /// <summary>The level had been completed before: a replay.</summary>
    public bool WasAlreadyCompleted { get; set; }

    /// <summary>Progress through the chapter: the completed level's local number.</summary>
    public int ChapterRewardValue { get; set; }

    /// <summary>The chapter's level count.</summary>
    public int ChapterRewardGoal { get; set; }

    /// <summary>A theme was still locked when the level was completed.</summary>
    public bool HasThemeReward { get; set; }

    /// <summary>That theme: the first locked one.</summary>
    public Theme? Theme { get; set; }

    public int ThemeRewardValue { get; set; }

    public int ThemeRewardGoal { get; set; }

    public bool CanGetChapterReward => ChapterRewardValue >= ChapterRewardGoal && ChapterRewardValue > 0;

    public bool CanGetThemeReward => HasThemeReward && ThemeRewardValue >= ThemeRewardGoal && ThemeRewardValue > 0;

    public bool ReachedChapterGoal => ChapterRewardValue >= ChapterRewardGoal;

    public bool ReachedThemeGoal => ThemeRewardValue >= ThemeRewardGoal;

    public float ChapterRewardProgress => GetChapterRewardProgress(ChapterRewardValue);

    public float ThemeRewardProgress => GetThemeRewardProgress(ThemeRewardValue);

    /// <summary>min(value, goal) / goal; a screen passes value − 1 to show the progress before this level.</summary>
    public float GetChapterRewardProgress(float value) => Progress(value, ChapterRewardGoal);

    /// <summary>min(value, goal) / goal, as for the chapter.</summary>
    public float GetThemeRewardProgress(float value) => Progress(value, ThemeRewardGoal);

    // Without a goal (a replay, a daily puzzle) there is no progress to show, rather than a bar
    // filled with a division by zero.
    private static float Progress(float value, int goal) => goal > 0 ? Math.Min(value, goal) / goal : 0f;
}
