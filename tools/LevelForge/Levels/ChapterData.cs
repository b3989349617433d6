namespace LevelForge.Levels;

/// <summary>One chapter of the content record: its level texts in play order.</summary>
public sealed class ChapterData
{
    public List<string> LevelAssets { get; set; } = [];
}
