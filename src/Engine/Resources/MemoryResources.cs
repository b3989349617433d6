namespace Engine.Resources;

/// <summary>Content records held in memory, for tests; names are checked as <see cref="FolderResources"/> does.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, string> _records = new(StringComparer.Ordinal);

    public MemoryResources()
    {
    }

    public MemoryResources(IEnumerable<KeyValuePair<string, string>> records)
    {
        foreach (var (name, text) in records)
            Add(name, text);
    }

    /// <summary>Adds or replaces a record; returns this store for chaining.</summary>
    public MemoryResources Add(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _records[ResourceNames.Check(name)] = text;
        return this;
    }

    /// <summary>How many times <see cref="LoadText"/> was called (to check what is loaded once).</summary>
    public int LoadCount { get; private set; }

    public string? LoadText(string name)
    {
        LoadCount++;
        return _records.GetValueOrDefault(ResourceNames.Check(name));
    }
}
