/*
 * Checks that both `IDataFolder` kinds, on disk and in memory, accept and refuse the same names
 * and behave alike for reading, writing and deleting. Tests take an `onDisk` flag and run the same
 * steps against either one, with a `TempFolder` holding whatever reaches the disk. The last test
 * covers a write that the file system rejects.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    public static TheoryData<string, bool> EscapingNames()
    {
        // Names that only Windows forbids, such as `con`, `NUL.sav` or those with `?` and `*`,
        // must be refused on every system. `C:outside.sav` has no separator, yet on Windows it
        // refers to another drive's current folder.
        string[] names =
        [
            "", " ", ".", "..", "../outside.sav", "..\\outside.sav", "a/../../outside.sav", "sub/file.sav",
            "sub\\file.sav", "/etc/passwd", "C:\\outside.sav", "C:outside.sav", "\\\\server\\share\\x",
            "a\0b", "tab\tname", "what?.sav", "star*.sav", "pipe|.sav", "quote\".sav", "con", "NUL.sav",
        ];
        var data = new TheoryData<string, bool>();
        foreach (var name in names)
        {
            data.Add(name, true);
            data.Add(name, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EscapingNames))]
    public void Names_that_could_leave_the_folder_are_refused(string name, bool onDisk)
    {
        using var root = new TempFolder();
        // One level below the root, so a file escaping through `..` would land in the root and be
        // seen by the last check.
        var inside = Path.Combine(root.Path, "data");
        IDataFolder folder = onDisk ? new DataFolder(inside) : new MemoryDataFolder();

        Assert.Throws<ArgumentException>(() => folder.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => folder.ReadText(name));
        Assert.Throws<ArgumentException>(() => folder.Exists(name));
        Assert.Throws<ArgumentException>(() => folder.Delete(name));
        // Not even the data folder itself may have been created by a refused call.
        Assert.Empty(Directory.GetFileSystemEntries(root.Path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Plain_names_are_written_read_replaced_and_deleted(bool onDisk)
    {
        using var root = new TempFolder();
        IDataFolder folder = onDisk ? new DataFolder(Path.Combine(root.Path, "not yet created")) : new MemoryDataFolder();
        string[] names = ["en-level12.sav", "fr-level_daily-2025-03-14.sav", "ünïcode.sav", ".hidden", "analytics.log"];

        foreach (var name in names)
        {
            // Also covers reading before the folder exists: the result is null, not an exception.
            Assert.Null(folder.ReadText(name));
            folder.WriteText(name, "first, longer text");
            folder.WriteText(name, $"{{\"name\":\"{name}\"}}");
        }

        // A separate loop, so the files exist side by side and two names sharing one file would be
        // noticed.
        foreach (var name in names)
        {
            Assert.True(folder.Exists(name));
            Assert.Equal($"{{\"name\":\"{name}\"}}", folder.ReadText(name));
            folder.Delete(name);
            // Deleting a name that is already gone must do nothing.
            folder.Delete(name);
            Assert.False(folder.Exists(name));
        }
    }

    [Fact]
    public void A_write_that_the_file_system_refuses_is_logged_and_does_not_throw()
    {
        using var root = new TempFolder();
        // A file where the folder should be: the folder cannot be created.
        File.WriteAllText(root.File("data"), "in the way");
        var folder = new DataFolder(root.File("data"));
        using var log = Log.Capture();

        // The error is logged instead of thrown, so a caller cannot tell from this call that
        // nothing was saved.
        folder.WriteText("en-level1.sav", "{}");

        // Only the beginning is compared, because the rest of the message comes from the operating
        // system.
        Assert.StartsWith($"Could not write file {Path.Combine(folder.Path, "en-level1.sav")}: ", Assert.Single(log.Errors));
        Assert.Equal("in the way", File.ReadAllText(root.File("data")));
    }
}
