namespace LevelForge.Levels;

/// <summary>How many levels each chapter of one album receives.</summary>
public sealed class AlbumRepartitionItem
{
    public List<int> LevelsInChapters { get; set; } = [];
}
