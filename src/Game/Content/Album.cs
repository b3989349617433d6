namespace VeltraneLab;

/// <summary>An album of chapters, with the range of global level numbers it holds.</summary>
public sealed partial class Album
{
    public Album(int number)
    {
        Number = number;
    }

    /// <summary>1-based position in the catalogue.</summary>
    public int Number { get; }

    /// <summary>First global level number; for an album without levels, one past <see cref="ToLevelNumber"/>.</summary>
    public int FromLevelNumber { get; internal set; }

    public int ToLevelNumber { get; internal set; }

    public List<Chapter> Chapters { get; } = [];

    /// <summary>Whether the levels screen shows this album opened.</summary>
    public bool IsExpanded { get; set; }

    public Chapter? LastChapter => Chapters.Count > 0 ? Chapters[^1] : null;
}
