namespace VeltraneLab;

/// <summary>One chapter of the content record: its level texts (level JSON) in play order.</summary>
public sealed class ChapterData
{
    public List<string?> LevelAssets { get; set; } = [];
}
