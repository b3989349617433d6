namespace LevelForge.Generation;

/// <summary>
/// The difficulty of one level slot: how many wheel letters and board words it has, and the
/// shortest board word it may hold.
/// </summary>
public readonly record struct Band(int MinWheel, int MaxWheel, int MinWords, int MaxWords, int MinWordLength = 3)
{
    public bool Accepts(int wheel, int words) => wheel >= MinWheel && wheel <= MaxWheel && words >= MinWords && words <= MaxWords;

    public bool Accepts(Levels.LevelRecord level)
    {
        var min = MinWordLength;
        return Accepts(level.Letters.Length, level.Words.Count) && level.Words.All(w => w.Value.Length >= min);
    }
}
