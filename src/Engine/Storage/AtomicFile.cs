using System.Text;

namespace Engine.Storage;

/// <summary>
/// The one way the game writes a file: the new content goes to a temporary file in the same folder,
/// is flushed to the disk, and is then renamed over the old file. A crash at any moment leaves the
/// old file or the new one, never a torn mix.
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
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, StrictUtf8.GetBytes(text));

    /// <summary>Replaces the file with the bytes; creates the folder.</summary>
    /// <exception cref="IOException">The file could not be written; the old file is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = Path.GetFullPath(path);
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
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        var span = bytes.AsSpan();
        if (span.StartsWith(byteOrderMark))
            span = span[byteOrderMark.Length..];
        try
        {
            return StrictUtf8.GetString(span);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"'{path}' is not UTF-8 text: {e.Message}", e);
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
