namespace VeltraneLab;

/// <summary>
/// Whether a common level is behind, at or ahead of the player's position. Daily puzzles have no
/// place in the catalogue: for them every status reads false.
/// </summary>
public sealed partial class Level
{
    /// <summary>Its chapter is completed, or it lies before the position in the position's chapter.</summary>
    public bool IsCompleted
    {
        get
        {
            if (Chapter is not { } chapter)
                return false;
            if (chapter.Completed)
                return true;
            if (chapter.Locked)
                return false;
            return chapter.Album.Position != null && LocalNumber < chapter.Album.Position.LevelNumber;
        }
    }

    /// <summary>Its chapter is locked, or it lies after the position in the position's chapter.</summary>
    public bool Locked
    {
        get
        {
            if (Chapter is not { } chapter)
                return false;
            if (chapter.Locked)
                return true;
            if (chapter.Completed)
                return false;
            return chapter.Album.Position != null && chapter.Album.Position.LevelNumber < LocalNumber;
        }
    }

    /// <summary>The level sits exactly at the position.</summary>
    public bool IsCurrent =>
        Chapter is { } chapter
        && chapter.Album.Position is { } position
        && chapter.Album.Number == position.AlbumNumber
        && chapter.Number == position.ChapterNumber
        && LocalNumber == position.LevelNumber;
}
