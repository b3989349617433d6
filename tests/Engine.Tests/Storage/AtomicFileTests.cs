/*
 * Runs AtomicFile against real temporary folders. A write fills a temporary file beside the
 * destination and then renames it into place, so the path holds either the old or the new content
 * whole. The BeforeReplace hook runs between those two steps and lets a test fail there; it is
 * static, so it must be cleared in a finally block or later writes would call it too. The second
 * class covers links, directories and special files, and the sweep of abandoned temporary files.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_whole()
    {
        using var folder = new TempFolder();
        var path = folder.File("progress.sav");
        AtomicFile.WriteAllText(path, "old");

        string? temporary = null;
        AtomicFile.BeforeReplace = t =>
        {
            temporary = t;
            // The new bytes are complete and on disk in the temporary file at this moment.
            Assert.Equal("new and longer", File.ReadAllText(t));
            throw new IOException("simulated crash");
        };
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new and longer"));
        }
        finally
        {
            AtomicFile.BeforeReplace = null;
        }

        Assert.Equal("old", AtomicFile.ReadAllText(path));
        // The temporary file has to share the destination's folder, because a rename replaces a
        // file in one step only within a file system.
        Assert.Equal(Path.GetDirectoryName(path), Path.GetDirectoryName(temporary));
        // Only the old file remains, so the temporary one was removed even though the hook threw.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Writes_create_the_folder_and_replace_the_file()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "a", "b", "file.txt");

        AtomicFile.WriteAllText(path, "first, much longer text");
        // The second text is shorter than the first, so overwriting in place without truncating
        // would leave a tail of old bytes.
        AtomicFile.WriteAllText(path, "ünï\"code\"");

        Assert.Equal("ünï\"code\"", AtomicFile.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Reading_skips_a_byte_order_mark_and_refuses_bytes_that_are_not_utf8()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);
        // 0xC3 opens a two-byte UTF-8 sequence and needs a following byte from 0x80 to 0xBF; 0x28
        // is outside that range.
        File.WriteAllBytes(folder.File("bad.txt"), [(byte)'{', 0xC3, 0x28, (byte)'}']);

        Assert.Equal("ok", AtomicFile.ReadAllText(folder.File("bom.txt")));
        Assert.Throws<InvalidDataException>(() => AtomicFile.ReadAllText(folder.File("bad.txt")));
        // A missing folder counts as a missing file: the result is null, not an exception.
        Assert.Null(AtomicFile.ReadAllText(Path.Combine(folder.Path, "missing", "x.txt")));
    }
}

public class SpecialFileTests
{
    [Fact]
    public void A_symbolic_link_is_written_through_to_its_target_and_stays_a_link()
    {
        using var folder = new TempFolder();
        var elsewhere = Directory.CreateDirectory(folder.File("elsewhere")).FullName;
        var target = Path.Combine(elsewhere, "prefs.json");
        File.WriteAllText(target, "old");
        var link = folder.File("prefs.json");
        File.CreateSymbolicLink(link, target);

        AtomicFile.WriteAllText(link, "new");

        // Renaming over the link's own path would turn it into a regular file, so the write must
        // resolve the link first.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(target));
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("pipe")]
    [InlineData("device")]
    public void A_directory_or_special_file_is_never_replaced_nor_read(string kind)
    {
        // The mkfifo command and /dev/zero are Unix things, so on Windows the cases pass without
        // checking anything.
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            default:
                // The path is a link, yet it must be classed by what it leads to, hence Special.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        var expected = kind == "directory" ? FileKind.Directory : FileKind.Special;
        Assert.Equal(expected, FileKinds.Of(path));
        var write = Assert.Throws<IOException>(() => AtomicFile.WriteAllBytes(path, [1, 2, 3]));
        Assert.Contains("is not a regular file", write.Message);
        // A pipe would block a read for ever; it is refused at once.
        Assert.Throws<IOException>(() => AtomicFile.ReadAllText(path));
        Assert.Equal(expected, FileKinds.Of(path));
        Assert.Empty(Directory.GetFiles(folder.Path, ".*.tmp"));
    }

    [Fact]
    public void Leftover_temporary_files_of_interrupted_writes_are_removed_and_nothing_else()
    {
        using var folder = new TempFolder();
        var leftover = folder.File($".en-level3.sav.{Guid.NewGuid():N}.tmp");
        // Near misses of the leftover pattern of dot, name, 32 hexadecimal digits and .tmp: for
        // example, the third has the right length but "g" is not a hexadecimal digit.
        string[] kept = ["en-level3.sav", ".hidden.tmp", $".x.{new string('g', 32)}.tmp", "notes.tmp"];
        File.WriteAllText(leftover, "half");
        foreach (var name in kept)
            File.WriteAllText(folder.File(name), "keep");

        Assert.Equal(1, AtomicFile.RemoveLeftovers(folder.Path));

        Assert.False(File.Exists(leftover));
        Assert.All(kept, name => Assert.True(File.Exists(folder.File(name)), name));
    }
}
