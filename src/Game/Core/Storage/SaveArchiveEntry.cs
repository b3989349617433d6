namespace VeltraneLab;

/// <summary>One whole-save file in the data folder, as the import list shows it.</summary>
/// <param name="Path">The file.</param>
/// <param name="SavedAt">When it was written, local time (the stamp in its name).</param>
/// <param name="KeptBeforeImport">True for the save an earlier import replaced, false for an export.</param>
/// <param name="Album">The album of the player's position in it (1-based).</param>
/// <param name="Chapter">The chapter of the position in its album (1-based).</param>
/// <param name="Level">The level of the position in its chapter (1-based).</param>
/// <param name="Coins">The coin balance; none when the save never stored one.</param>
/// <param name="Problem">Why the file could not be read for the list, or none.</param>
public sealed record SaveArchiveEntry(string Path, DateTime SavedAt, bool KeptBeforeImport, int Album, int Chapter, int Level, int? Coins, string? Problem = null)
{
    public string FileName => System.IO.Path.GetFileName(Path);
}
