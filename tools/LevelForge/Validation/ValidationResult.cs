namespace LevelForge.Validation;

/// <summary>The outcome of validating one language's content.</summary>
public sealed record ValidationResult(string Language, int Levels, int Dailies, IReadOnlyList<Fault> Faults, TimeSpan Elapsed)
{
    public bool Passed => Faults.Count == 0;
}
