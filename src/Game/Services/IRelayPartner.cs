namespace VeltraneLab;

/// <summary>
/// A partner that forwards to an object of the main scene, which does not exist yet when the
/// partners are chosen. Once the main scene is built the composition check asks it what it
/// forwards to and names a relay that still reaches nothing.
/// </summary>
public interface IRelayPartner
{
    /// <summary>What the relay cannot reach in the running world, or none when it is connected.</summary>
    string? MissingTarget { get; }
}
