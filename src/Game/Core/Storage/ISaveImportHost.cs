namespace VeltraneLab;

/// <summary>Where the whole-save files are and how one replaces the save: the host's side of an import.</summary>
public interface ISaveImportHost
{
    /// <summary>The whole-save files of the data folder, newest first.</summary>
    IReadOnlyList<SaveArchiveEntry> FindArchives();

    /// <summary>The entry of any whole-save file (one dropped onto the window), read as the list reads its files.</summary>
    SaveArchiveEntry Describe(string path);

    /// <summary>Reads the file now and checks every part of it: why it cannot be imported, or none.</summary>
    string? FindProblem(SaveArchiveEntry archive);

    /// <summary>
    /// Replaces the save in the data folder with the archive's, keeping the replaced one beside it.
    /// Runs between two games, while none holds the save in memory.
    /// </summary>
    void Import(SaveArchiveEntry archive);
}
