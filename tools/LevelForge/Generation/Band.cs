namespace LevelForge.Generation;

/// <summary>The difficulty of one level slot: how many wheel letters and board words it has.</summary>
public readonly record struct Band(int MinWheel, int MaxWheel, int MinWords, int MaxWords)
{
    public bool Accepts(int wheel, int words) => wheel >= MinWheel && wheel <= MaxWheel && words >= MinWords && words <= MaxWords;
}
