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
}
