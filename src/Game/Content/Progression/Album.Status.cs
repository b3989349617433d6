namespace VeltraneLab;

/// <summary>Whether the album is behind, at or ahead of the player's position.</summary>
public sealed partial class Album
{
    /// <summary>The position the status reads; attached when the catalogue resolves the current common level.</summary>
    internal CataloguePosition? Position { get; set; }

    /// <summary>Before the position's album, or every common level is solved. False before the catalogue knows the position.</summary>
    public bool Completed => Position != null && (Number < Position.AlbumNumber || Position.AllCommonLevelsSolved);

    /// <summary>After the position's album.</summary>
    public bool Locked => Position != null && Position.AlbumNumber < Number;
}
