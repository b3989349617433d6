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
}
