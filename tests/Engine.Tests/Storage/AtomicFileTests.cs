/*
 * Checks that `AtomicFile` replaces a file in one step, through a temporary file, and reads text
 * strictly as UTF-8. The `BeforeReplace` hook lets a test stop a write between finishing the
 * temporary file and renaming it.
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
            // Stops the write just before the rename, when the old file must still be untouched.
            throw new IOException("simulated crash");
        };
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new and longer"));
        }
        finally
        {
            // The hook is static, so leaving it set would make later writes in the same process
            // fail too.
            AtomicFile.BeforeReplace = null;
        }

        Assert.Equal("old", AtomicFile.ReadAllText(path));
        // The temporary file sits beside its target, which keeps the rename within one file
        // system.
        Assert.Equal(Path.GetDirectoryName(path), Path.GetDirectoryName(temporary));
        // Only the target remains, so the temporary file is removed even when the write fails.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Writes_create_the_folder_and_replace_the_file()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "a", "b", "file.txt");

        AtomicFile.WriteAllText(path, "first, much longer text");
        // Shorter than the first text, so leftover bytes from the old content would show.
        AtomicFile.WriteAllText(path, "ünï\"code\"");

        Assert.Equal("ünï\"code\"", AtomicFile.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Reading_skips_a_byte_order_mark_and_refuses_bytes_that_are_not_utf8()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);
        // 0xC3 opens a two-byte sequence, but 0x28 cannot continue one, so the text is refused
        // instead of being read with replacement characters.
        File.WriteAllBytes(folder.File("bad.txt"), [(byte)'{', 0xC3, 0x28, (byte)'}']);

        Assert.Equal("ok", AtomicFile.ReadAllText(folder.File("bom.txt")));
        Assert.Throws<InvalidDataException>(() => AtomicFile.ReadAllText(folder.File("bad.txt")));
        Assert.Null(AtomicFile.ReadAllText(Path.Combine(folder.Path, "missing", "x.txt")));
    }
}
