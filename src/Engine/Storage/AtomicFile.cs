using System.Text;

namespace Engine.Storage;

/// <summary>
/// The one way the game writes a file: the new content goes to a temporary file in the same folder,
/// is flushed to the disk, and is then renamed over the old file. A crash at any moment leaves the
/// old file or the new one, never a torn mix. A symbolic link is written through: its final target
/// is replaced, in the target's folder, and the link stays. A directory, device, pipe or socket at
/// the path is never replaced nor read.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly AsyncLocal<Action<string>?> BeforeReplaceHook = new();

    /// <summary>
    /// Test seam: called with the temporary file's path after it is flushed and before the rename.
    /// Throwing from it simulates a crash at the worst moment. Seen only on the flow that set it.
    /// </summary>
    internal static Action<string>? BeforeReplace
    {
        get => BeforeReplaceHook.Value;
        set => BeforeReplaceHook.Value = value;
    }

    /// <summary>Replaces the file with the text as UTF-8 (no byte order mark); creates the folder.</summary>
    /// <exception cref="IOException">The file could not be written; the old file is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encode(text));

    /// <summary>The bytes <see cref="WriteAllText"/> writes for the text.</summary>
    /// <exception cref="ArgumentException">The text holds a lone surrogate, which UTF-8 cannot.</exception>
    public static byte[] Encode(string text) => StrictUtf8.GetBytes(text);

    /// <summary>The text of bytes as <see cref="ReadAllText"/> reads them.</summary>
    /// <exception cref="InvalidDataException">The bytes are not UTF-8 text.</exception>
    public static string Decode(ReadOnlySpan<byte> bytes, string path)
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(byteOrderMark))
            bytes = bytes[byteOrderMark.Length..];
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"'{path}' is not UTF-8 text: {e.Message}", e);
        }
    }

    /// <summary>Replaces the file with the bytes; creates the folder.</summary>
    /// <exception cref="IOException">The file could not be written; the old file is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = FinalTarget(Path.GetFullPath(path));
        var kind = FileKinds.Of(fullPath);
        if (kind is FileKind.Directory or FileKind.Special)
            throw new IOException($"'{fullPath}' is not a regular file ({kind}); it is left as it is");
        var folder = Path.GetDirectoryName(fullPath)
            ?? throw new IOException($"'{path}' is not a file path");
        Directory.CreateDirectory(folder);

        // Same folder, so the rename stays on one file system and is atomic; a unique name, so two
        // writers of the same file never share a temporary file.
        var temporary = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// The file's text, or null when the file (or its folder) does not exist. A UTF-8 byte order mark
    /// is skipped; bytes that are not UTF-8 are an error rather than silently replaced, so a damaged
    /// file is never taken for good text.
    /// </summary>
    /// <exception cref="IOException">The file exists but could not be read.</exception>
    /// <exception cref="InvalidDataException">The file is not UTF-8 text.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? ReadAllText(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind is FileKind.Directory or FileKind.Special)
            throw new IOException($"'{path}' is not a regular file ({kind})");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        return Decode(bytes, path);
    }

    /// <summary>The name prefix and suffix of the temporary files <see cref="WriteAllBytes"/> leaves behind when killed.</summary>
    private static bool IsTemporaryName(string name) =>
        name.StartsWith('.') && name.EndsWith(".tmp", StringComparison.Ordinal) && name.Length > 38
        && name[^37] == '.' && name.AsSpan(name.Length - 36, 32).IndexOfAnyExcept("0123456789abcdef") < 0;

    /// <summary>
    /// Removes the temporary files that writes interrupted by a crash or a kill left in the folder;
    /// only names this class makes are touched. Returns how many were removed. Call it only while no
    /// other writer uses the folder (the game holds its instance lock).
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                if (!IsTemporaryName(Path.GetFileName(path)))
                    continue;
                try
                {
                    File.Delete(path);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Could not remove the leftover temporary file {path}: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for leftover temporary files in {folder}: {e.Message}");
        }

        return removed;
    }

    // A link (or a chain of links) is followed to the file it names; a dangling link names its target.
    private static string FinalTarget(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget == null)
                return path;
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return target == null ? path : Path.GetFullPath(target.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless; the write itself already failed and is reported.
        }
    }
}
