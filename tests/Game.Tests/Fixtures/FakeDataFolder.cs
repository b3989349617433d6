/*
 * Holds each file's text in a dictionary with case-sensitive names, which tests can fill or read
 * directly through Files. The methods taking a name pass it through Check first, so a refused name
 * throws before anything is read or changed.
 */
using Engine.Storage;

namespace Game.Tests.Fixtures;

/// <summary>An in-memory data folder that refuses any name that is not a plain file name.</summary>
public sealed class FakeDataFolder : IDataFolder
{
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public string Path => "/data";

    public bool Exists(string name) => Files.ContainsKey(Check(name));

    /// <summary>
    /// Gives null for a file that does not exist.
    /// </summary>
    public string? ReadText(string name) => Files.GetValueOrDefault(Check(name));

    public void WriteText(string name, string text) => Files[Check(name)] = text;

    public void Delete(string name) => Files.Remove(Check(name));

    private static string Check(string name)
    {
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0)
            throw new ArgumentException("Not a plain file name: " + name);
        return name;
    }
}
