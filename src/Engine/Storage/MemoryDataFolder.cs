namespace Engine.Storage;

/// <summary>
/// A data folder in memory, for tests. It refuses the same names as <see cref="DataFolder"/>, so a
/// test catches a bad name as the real folder would.
/// </summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public string Path => "memory:";

    /// <summary>The files by name.</summary>
    public IReadOnlyDictionary<string, string> Files => _files;

    /// <summary>How many times <see cref="WriteText"/> was called.</summary>
    public int WriteCount { get; private set; }

    public bool Exists(string name) => _files.ContainsKey(FileNames.Check(name));

    public string? ReadText(string name) => _files.GetValueOrDefault(FileNames.Check(name));

    public void WriteText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _files[FileNames.Check(name)] = text;
        WriteCount++;
    }

    public void Delete(string name) => _files.Remove(FileNames.Check(name));

    /// <summary>Names whose files exist but cannot be opened for now (as without permission).</summary>
    public HashSet<string> Unopenable { get; } = new(StringComparer.Ordinal);

    /// <summary>The stamp of files kept aside.</summary>
    public string Stamp { get; set; } = "20270101120000";

    public string? ReadTextOrThrow(string name)
    {
        if (Unopenable.Contains(FileNames.Check(name)))
            throw new IOException($"Permission denied: memory:{name}");
        return ReadText(name);
    }

    public string? KeepAside(string name, string tag)
    {
        if (!_files.Remove(FileNames.Check(name), out var text))
            return null;
        var kept = $"{name}.{tag}-{Stamp}";
        for (var n = 2; _files.ContainsKey(kept); n++)
            kept = $"{name}.{tag}-{Stamp}-{n}";
        _files[kept] = text;
        return kept;
    }
}
