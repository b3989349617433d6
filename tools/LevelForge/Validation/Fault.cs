namespace LevelForge.Validation;

/// <summary>One fault found in the content, with where and what.</summary>
public sealed record Fault(FaultKind Kind, string Detail)
{
    public override string ToString() => $"{Kind}: {Detail}";
}
