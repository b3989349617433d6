namespace VeltraneLab;

/// <summary>
/// The player's place in the catalogue as the status properties of albums, chapters and levels
/// read it: the position numbers of the global save the catalogue was last asked about.
/// </summary>
internal sealed class CataloguePosition
{
    private readonly List<Album> _albums;
    private (int Album, int Chapter, int Level) _cachedFor = (int.MinValue, 0, 0);
    private bool _cachedHasLevel;

    public CataloguePosition(List<Album> albums, GameSave save)
    {
        _albums = albums;
        Save = save;
    }

    public GameSave Save { get; set; }

    public int AlbumNumber => Save.CurrentAlbumNumber;

    public int ChapterNumber => Save.CurrentChapterNumber;

    public int LevelNumber => Save.CurrentLevelNumber;

    /// <summary>
    /// True when no level sits exactly at the position. The position is repaired whenever the
    /// current common level is looked up, so this is the state "every common level is solved".
    /// </summary>
    public bool AllCommonLevelsSolved
    {
        get
        {
            var key = (AlbumNumber, ChapterNumber, LevelNumber);
            // The levels screen reads statuses of many levels per frame; the answer only changes with the position.
            if (key != _cachedFor)
            {
                _cachedFor = key;
                _cachedHasLevel = FindLevelAt(key.AlbumNumber, key.ChapterNumber, key.LevelNumber) != null;
            }

            return !_cachedHasLevel;
        }
    }

    /// <summary>Forgets the cached answer; the catalogue was rebuilt.</summary>
    public void Invalidate() => _cachedFor = (int.MinValue, 0, 0);

    private Level? FindLevelAt(int albumNumber, int chapterNumber, int levelNumber)
    {
        var album = _albums.Find(a => a.Number == albumNumber);
        if (album == null || chapterNumber < 1 || chapterNumber > album.Chapters.Count)
            return null;
        return album.Chapters[chapterNumber - 1].Levels.Find(l => l.LocalNumber == levelNumber);
    }
}
