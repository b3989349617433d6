namespace VeltraneLab;

/// <summary>Which level to play: the reached one, the one after a completion.</summary>
public sealed partial class GameController
{
    /// <summary>True when every common level is solved: there is no current common level.</summary>
    public bool AllCommonLevelsSolved => CurrentCommonLevel == null;

    /// <summary>
    /// Whether the player has reached common level <paramref name="globalNumber"/>: the current
    /// common level's global number, or the completed common levels + 1 when all are solved, is
    /// at least that number.
    /// </summary>
    public bool HasReachedCommonLevel(int globalNumber) =>
        (CurrentCommonLevel?.GlobalNumber ?? Statistics.CommonLevelsCompleted + 1) >= globalNumber;

    /// <summary>Plays the reached common level; with all solved, shows the main menu.</summary>
    public void PlayCurrentCommonLevel() => PlayLevel(CurrentCommonLevel);

    /// <summary>
    /// The level completed screen's next button: plays the level after the completed one (the
    /// current common level after a daily puzzle), or shows the levels screen after a chapter
    /// when the settings ask for it, or the main menu when nothing is left to play.
    /// </summary>
    public void OnNextLevel()
    {
        var info = CompletedLevelInfo;
        if (CurrentLevel == null || info == null)
        {
            _partners.Screens.Show(ScreenNames.MainMenu, back: false, animateHiding: true, animateShowing: true);
            return;
        }

        _partners.Tutorial.OnNextLevel(info.CompletedLevel);
        if (info.ChapterCompleted)
        {
            ExpandCurrentChapter();
            if (GameSettings.ShowLevelsOnChapterComplete)
            {
                _partners.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
                return;
            }
        }

        PlayLevel(info.NextLevel ?? CurrentCommonLevel);
    }

    // The level at the saved position, repairing a position past the end of a chapter or album.
    private Level? FindCurrentCommonLevel() => _levelRepository.GetCurrentCommonLevel(GameSave);

    private static bool IsCompletedCommonLevel(Level level) => level.IsCompleted;
}
