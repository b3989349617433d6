namespace VeltraneLab;

/// <summary>A chapter of an album: its levels in play order.</summary>
public sealed partial class Chapter
{
    public Chapter(int number, Album album)
    {
        Number = number;
        Album = album;
    }

    /// <summary>1-based position within its album.</summary>
    public int Number { get; }

    public Album Album { get; }

    public List<Level> Levels { get; } = [];

    /// <summary>Whether the levels screen shows this chapter opened.</summary>
    public bool IsExpanded { get; set; }

    public Level? LastLevel => Levels.Count > 0 ? Levels[^1] : null;
}
