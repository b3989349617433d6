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
}
