namespace VeltraneLab;

/// <summary>Completing a level: recording it, moving the position, paying the chapter reward, showing the result.</summary>
public sealed partial class GameController
{
    /// <summary>The result of the last completion; none before the first.</summary>
    public CompletedLevelInfo? CompletedLevelInfo { get; private set; }

    /// <summary>Completes the level when its board is already full (a save holding every board word).</summary>
    public void CheckLevelCompleteness()
    {
        if (IsBoardComplete())
            CompleteLevel();
    }

    /// <summary>
    /// Records the completion of the current level: resets and saves its progress, counts it,
    /// moves the position and pays the chapter reward on a first completion, fills
    /// <see cref="CompletedLevelInfo"/>, and shows the level completed screen after
    /// <see cref="GameSettings.LevelCompletedScreenDelay"/> seconds. The new position, the chapter
    /// coins and the statistics are written and flushed before the level's reset progress, so a
    /// crash at any moment never leaves a reset level with the position still on it.
    /// </summary>
    public void CompleteLevel()
    {
        var level = CurrentLevel;
        if (level == null)
            return;
        var info = new CompletedLevelInfo(level);
        CompletedLevelInfo = info;
        _partners.Feedback.ShowPraise();
        level.Reset();

        if (level.IsDailyPuzzle)
            CompleteDailyPuzzle(level);
        else if (level.IsCompleted)
            CompleteReplay(level, info);
        else
            CompleteFirstTime(level, info);

        _gameRepository.SetGameSave(GameSave);
        _gameRepository.SaveStatistics(Statistics);
        _gameRepository.CommitChanges();
        _levelRepository.SaveLevel(level);
        Committer.MarkCommitted(ProgressFingerprint());
        _partners.Screens.SetBlockOnScreen(_partners.Screens.CurrentScreenId, block: true);
        // The screen shows after a delay; what it needs that is slow to make is made meanwhile, off the frame.
        LevelCompletedScreen.PrepareFor(info);
        this.Schedule(() => ShowLevelCompleted(info), GameSettings.LevelCompletedScreenDelay);
    }

    private void CompleteDailyPuzzle(Level level)
    {
        _partners.DailyChallenge.OnLevelCompleted(level);
        Statistics.LevelsCompleted++;
        Statistics.DailyPuzzlesCompleted++;
        CurrentLevel = _levelRepository.GetCurrentCommonLevel(GameSave);
        _partners.Analytics.OnLevelCompleted(level);
    }

    // A replay pays nothing, counts nothing and leaves the position; next comes the level after it.
    private void CompleteReplay(Level level, CompletedLevelInfo info)
    {
        info.WasAlreadyCompleted = true;
        info.NextLevel = _levelRepository.GetNextLevel(level);
    }

    private void CompleteFirstTime(Level level, CompletedLevelInfo info)
    {
        var lockedTheme = _partners.Themes.GetFirstLockedTheme();
        Statistics.LevelsCompleted++;
        Statistics.CommonLevelsCompleted++;
        _partners.Analytics.OnLevelCompleted(level);

        var chapter = level.Chapter!;
        MovePositionPast(level, chapter, info);
        info.ChapterRewardValue = level.LocalNumber;
        info.ChapterRewardGoal = chapter.Levels.Count;

        // Read before the current common level moves on, so the progress counts the completed level.
        if (lockedTheme != null)
        {
            var progress = lockedTheme.GetStageProgress();
            info.HasThemeReward = true;
            info.Theme = lockedTheme;
            info.ThemeRewardValue = progress.Value;
            info.ThemeRewardGoal = progress.Goal;
        }

        var next = _levelRepository.GetCurrentCommonLevel(GameSave);
        CurrentLevel = next;
        CurrentCommonLevel = next;
        info.NextLevel = next;
    }

    // The completed level's own numbers decide where the position goes, not the position itself.
    private void MovePositionPast(Level level, Chapter chapter, CompletedLevelInfo info)
    {
        if (level.LocalNumber < chapter.Levels.Count)
        {
            GameSave.CurrentLevelNumber++;
            return;
        }

        GameSave.AddCoins(GameSettings.ChapterReward, notify: false);
        info.ChapterCompleted = true;
        var album = chapter.Album;
        if (chapter.Number < album.Chapters.Count)
        {
            GameSave.CurrentChapterNumber++;
            GameSave.CurrentLevelNumber = 1;
            return;
        }

        info.AlbumCompleted = true;
        var albumCount = Albums.Count;
        if (album.Number < albumCount)
        {
            GameSave.CurrentChapterNumber = 1;
            GameSave.CurrentLevelNumber = 1;
            GameSave.CurrentAlbumNumber = Math.Min(GameSave.CurrentAlbumNumber + 1, albumCount + 1);
        }
        else
        {
            // The very last level of the catalogue: no current common level remains.
            GameSave.CurrentLevelNumber++;
        }
    }

    private void ShowLevelCompleted(CompletedLevelInfo info)
    {
        _partners.Screens.Show(ScreenNames.LevelCompleted, back: false, animateHiding: true, animateShowing: true);
        _partners.Tutorial.OnLevelCompletedScreenShown(info.CompletedLevel);
        _partners.Sounds.PlaySound(Sfx.LevelCompleted);
    }
}
