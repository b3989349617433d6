namespace Engine.Raylib.Text;

/// <summary>The machine's side of font resolution: files on disk and the system's font matcher.</summary>
public interface IFontLocator
{
    bool FileExists(string path);

    /// <summary>The file of the system's best match for a family (fontconfig's fc-match), or null.</summary>
    string? MatchFamily(string family);

    /// <summary>The file's bytes; throws when it cannot be read.</summary>
    byte[] ReadAllBytes(string path);
}
