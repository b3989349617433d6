using Engine.Resources;

namespace Game.Tests.Fixtures;

/// <summary>Content records held in memory by name.</summary>
public sealed class FakeResources : IResources
{
    public Dictionary<string, string> Records { get; } = new(StringComparer.Ordinal);

    public string? LoadText(string name) => Records.GetValueOrDefault(name);
}
