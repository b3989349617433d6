namespace VeltraneLab;

/// <summary>Whether the chapter is behind, at or ahead of the player's position.</summary>
public sealed partial class Chapter
{
    /// <summary>Its album is completed, or it lies before the position's chapter of an album being played.</summary>
    public bool Completed
    {
        get
        {
            if (Album.Completed)
                return true;
            if (Album.Locked)
                return false;
            return Album.Position != null && Number < Album.Position.ChapterNumber;
        }
    }

    /// <summary>Its album is locked, or it lies after the position's chapter of an album being played.</summary>
    public bool Locked
    {
        get
        {
            if (Album.Locked)
                return true;
            if (Album.Completed)
                return false;
            return Album.Position != null && Album.Position.ChapterNumber < Number;
        }
    }
}
