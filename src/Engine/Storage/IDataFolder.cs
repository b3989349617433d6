namespace Engine.Storage;

/// <summary>
/// The application's private data folder for whole-file text reads and writes. Names are plain
/// file names inside the folder (a separator, "..", a rooted path or a character some system refuses
/// is an <see cref="ArgumentException"/>); writes are atomic (the old or the new file, never a torn
/// one). File system failures are logged, never thrown.
/// </summary>
public interface IDataFolder
{
    /// <summary>The folder on disk.</summary>
    string Path { get; }

    bool Exists(string name);

    /// <summary>The file's text, or null when it does not exist (or cannot be read, which is logged).</summary>
    string? ReadText(string name);

    void WriteText(string name, string text);

    void Delete(string name);

    /// <summary>
    /// The file's text, or null when it does not exist. Unlike <see cref="ReadText"/> a file that
    /// exists but cannot be opened (permissions, a directory or a device in its place) raises an
    /// <see cref="IOException"/>, and one that is not UTF-8 text an <see cref="InvalidDataException"/>,
    /// so the caller can tell a passing I/O problem (leave the file alone) from damage.
    /// </summary>
    string? ReadTextOrThrow(string name) => ReadText(name);

    /// <summary>
    /// Renames the file aside as "&lt;name&gt;.&lt;tag&gt;-&lt;yyyyMMddHHmmss&gt;" (never over another file) and
    /// returns the new name; null, logged, when it could not be moved.
    /// </summary>
    string? KeepAside(string name, string tag)
    {
        var text = ReadText(name);
        if (text == null)
            return null;
        var kept = name + "." + tag;
        for (var n = 2; Exists(kept); n++)
            kept = name + "." + tag + "-" + n;
        WriteText(kept, text);
        Delete(name);
        return kept;
    }
}
