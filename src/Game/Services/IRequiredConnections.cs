namespace VeltraneLab;

/// <summary>
/// A component of the main scene with references its builder must set for it to work at all; the
/// composition check names each one still missing.
/// </summary>
public interface IRequiredConnections
{
    /// <summary>Each required reference by name with its current value.</summary>
    IEnumerable<(string Name, object? Value)> RequiredConnections { get; }
}
