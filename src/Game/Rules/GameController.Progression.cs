namespace VeltraneLab;

/// <summary>Where the player stands in the catalogue.</summary>
public sealed partial class GameController
{
    /// <summary>Opens the album and chapter of the player's position in the levels screen, and closes the others.</summary>
    public void ExpandCurrentChapter()
    {
        foreach (var album in Albums)
        {
            album.IsExpanded = album.Number == GameSave.CurrentAlbumNumber;
            foreach (var chapter in album.Chapters)
                chapter.IsExpanded = album.IsExpanded && chapter.Number == GameSave.CurrentChapterNumber;
        }
    }

    // The level at the saved position, or none. Issue 5 replaces this with the catalogue's lookup
    // that also repairs a position pointing past the end of a chapter.
    private Level? FindCurrentCommonLevel()
    {
        foreach (var album in Albums)
        {
            if (album.Number != GameSave.CurrentAlbumNumber)
                continue;
            foreach (var chapter in album.Chapters)
            {
                if (chapter.Number != GameSave.CurrentChapterNumber)
                    continue;
                foreach (var level in chapter.Levels)
                {
                    if (level.LocalNumber == GameSave.CurrentLevelNumber)
                        return level;
                }
            }
        }

        return null;
    }

    // A common level before the saved position. Issue 5 replaces this with the level's own status.
    private bool IsCompletedCommonLevel(Level level)
    {
        var chapter = level.Chapter;
        if (chapter == null)
            return false;
        // No current common level: every common level is solved.
        if (CurrentCommonLevel == null)
            return true;
        var position = (GameSave.CurrentAlbumNumber, GameSave.CurrentChapterNumber, GameSave.CurrentLevelNumber);
        return (chapter.Album.Number, chapter.Number, level.LocalNumber).CompareTo(position) < 0;
    }
}
