namespace LevelForge.Generation;

/// <summary>What one generation run made and how fast.</summary>
public sealed record GenerationReport(
    int Levels,
    int Candidates,
    int Fallbacks,
    int Widened,
    int Eased,
    int Kept,
    TimeSpan PoolElapsed,
    TimeSpan PoolCpu)
{
    /// <summary>Candidate levels laid out per second of processor time, i.e. per core.</summary>
    public double LevelsPerSecondPerCore => PoolCpu.TotalSeconds > 0 ? Candidates / PoolCpu.TotalSeconds : 0;
}
