namespace VeltraneLab;

/// <summary>The player's position in the catalogue: the current common level and the level after a level.</summary>
public sealed partial class LevelRepository
{
    private CataloguePosition? _position;

    /// <summary>
    /// The common level at the save's position, or none when every common level is solved. A
    /// position pointing past the end of a chapter, or past an album's last chapter, is moved on to
    /// the level that follows (so <paramref name="gameSave"/> may change). A position whose album
    /// or chapter number matches nothing gives none and is left as it is.
    /// From this call on, the status properties of albums, chapters and levels read this save.
    /// </summary>
    public Level? GetCurrentCommonLevel(GameSave gameSave)
    {
        BindPosition(gameSave);
        var album = Albums.Find(a => a.Number == gameSave.CurrentAlbumNumber);
        if (album == null)
            return null;

        if (album.Chapters.Count < gameSave.CurrentChapterNumber)
            return MoveToLevelAfter(album.LastChapter?.LastLevel, gameSave);

        // A chapter number below 1 names no chapter: the same as an album that does not exist.
        if (gameSave.CurrentChapterNumber < 1)
            return null;

        var chapter = album.Chapters[gameSave.CurrentChapterNumber - 1];
        var level = chapter.Levels.Find(l => l.LocalNumber == gameSave.CurrentLevelNumber);
        if (level == null)
            return MoveToLevelAfter(chapter.LastLevel, gameSave);
        // A level whose content cannot be played is passed over, so the player moves on.
        return level.IsPlayable ? level : MoveToLevelAfter(level, gameSave);
    }

    /// <summary>
    /// The common level played after <paramref name="completedLevel"/>: the next one in its
    /// chapter, else the first of the next chapter, else the first of the next album; none after
    /// the last level of the catalogue. A catalogue that cannot answer (an empty chapter or album,
    /// a level without chapter) is logged ("Could not get next level: {0}") and gives none.
    /// Levels whose content cannot be played are passed over.
    /// </summary>
    public Level? GetNextLevel(Level? completedLevel)
    {
        var next = NextInCatalogue(completedLevel);
        while (next is { IsPlayable: false })
            next = NextInCatalogue(next);
        return next;
    }

    private Level? NextInCatalogue(Level? completedLevel)
    {
        if (completedLevel == null)
            return null;
        try
        {
            var chapter = completedLevel.Chapter ?? throw new InvalidOperationException("level " + completedLevel.Id + " belongs to no chapter");
            if (completedLevel.LocalNumber < chapter.Levels.Count)
                return chapter.Levels[completedLevel.LocalNumber];

            var album = chapter.Album;
            if (chapter.Number < album.Chapters.Count)
                return FirstLevel(album.Chapters[chapter.Number]);

            if (album.Number < Albums.Count)
            {
                var nextAlbum = Albums[album.Number];
                var firstChapter = nextAlbum.Chapters.Count > 0
                    ? nextAlbum.Chapters[0]
                    : throw new InvalidOperationException("album " + nextAlbum.Number + " has no chapters");
                return FirstLevel(firstChapter);
            }

            return null;
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not get next level: " + exception.Message);
            return null;
        }
    }

    private static Level FirstLevel(Chapter chapter) => chapter.Levels.Count > 0
        ? chapter.Levels[0]
        : throw new InvalidOperationException("chapter " + chapter.Number + " of album " + chapter.Album.Number + " has no levels");

    private Level? MoveToLevelAfter(Level? lastLevel, GameSave gameSave)
    {
        var next = GetNextLevel(lastLevel);
        if (next != null)
            gameSave.SetLevelLocation(next);
        return next;
    }

    // Every album of the catalogue reads its status from the one position; albums built by a
    // later load are attached again here.
    private void BindPosition(GameSave gameSave)
    {
        if (_position == null)
            _position = new CataloguePosition(Albums, gameSave);
        else
            _position.Save = gameSave;
        _position.Invalidate();
        foreach (var album in Albums)
            album.Position = _position;
    }
}
