namespace LevelForge.Levels;

/// <summary>One album of the content record: its chapters in play order.</summary>
public sealed class AlbumData
{
    public List<ChapterData> Chapters { get; set; } = [];
}
