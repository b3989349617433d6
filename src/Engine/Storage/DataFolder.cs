namespace Engine.Storage;

/// <summary>
/// The data folder on disk. Every write is atomic (through <see cref="AtomicFile"/>); names are plain
/// file names, anything that could reach outside the folder is refused with an
/// <see cref="ArgumentException"/>. Failures of the file system are logged ("Could not ...") and
/// answered with a safe default: a read yields null, a write or delete leaves the old file.
/// </summary>
public sealed class DataFolder : IDataFolder
{
    private readonly TimeProvider _time;
    private readonly FileWriteQueue? _writes;

    /// <param name="time">The clock that stamps files kept aside; the system's by default.</param>
    /// <param name="writes">Writes off the game loop through this queue; none writes at once.</param>
    public DataFolder(string path, TimeProvider? time = null, FileWriteQueue? writes = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _time = time ?? TimeProvider.System;
        _writes = writes;
    }

    public string Path { get; }

    public bool Exists(string name)
    {
        var path = FullPath(name);
        return (_writes != null && _writes.TryGetPending(path, out _)) || File.Exists(path);
    }

    /// <summary>The file's text, or null when it does not exist or cannot be read (logged).</summary>
    public string? ReadText(string name)
    {
        var path = FullPath(name);
        try
        {
            return Pending(path) ?? AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Could not read file {path}: {e.Message}");
            return null;
        }
    }

    public string? ReadTextOrThrow(string name)
    {
        try
        {
            var path = FullPath(name);
            return Pending(path) ?? AtomicFile.ReadAllText(path);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    public string? KeepAside(string name, string tag)
    {
        _writes?.Flush();
        var path = FullPath(name);
        var stamp = _time.GetLocalNow().ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var kept = $"{name}.{tag}-{stamp}";
        try
        {
            for (var n = 2; File.Exists(FullPath(kept)) || Directory.Exists(FullPath(kept)); n++)
                kept = $"{name}.{tag}-{stamp}-{n}";
            File.Move(path, FullPath(kept), overwrite: false);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep {path} aside as {kept}: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file atomically; creates the folder. A failure is logged and the old file stays.</summary>
    public void WriteText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var path = FullPath(name);
        ReportFailedWrites();
        try
        {
            if (_writes != null)
                _writes.Enqueue(path, AtomicFile.Encode(text), this);
            else
                AtomicFile.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write file {path}: {e.Message}");
        }
    }

    /// <summary>Removes the file; nothing happens when it does not exist. A failure is logged.</summary>
    public void Delete(string name)
    {
        _writes?.Flush();
        var path = FullPath(name);
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete file {path}: {e.Message}");
        }
    }

    // A write still on its way is what the file will hold.
    private string? Pending(string path) =>
        _writes != null && _writes.TryGetPending(path, out var bytes) ? AtomicFile.Decode(bytes, path) : null;

    // Writes done off the game loop report here, on it: the old file stayed; the next write tries again.
    private void ReportFailedWrites()
    {
        if (_writes == null)
            return;
        foreach (var (path, message) in _writes.DrainFailures(this))
            Log.Error($"Could not write file {path}: {message}");
    }

    private string FullPath(string name) => System.IO.Path.Combine(Path, FileNames.Check(name));
}
