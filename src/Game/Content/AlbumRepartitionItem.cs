namespace VeltraneLab;

/// <summary>How many levels each chapter of one album receives when content is assembled.</summary>
public sealed class AlbumRepartitionItem
{
    public List<int> LevelsInChapters { get; set; } = [];
}
