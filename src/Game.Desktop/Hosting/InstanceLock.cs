using Engine;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// One running game per data folder: an operating-system lock on ".instance.lock" in the folder,
/// held for the whole run. A second start on the same folder cannot take it and is told that the
/// game is already running; the system releases the lock when the process ends, however it ends,
/// so a crash never leaves the folder locked.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = ".instance.lock";

    private readonly FileStream _stream;

    private InstanceLock(FileStream stream) => _stream = stream;

    /// <summary>The held lock, or null with <paramref name="problem"/> saying why it could not be taken.</summary>
    public static InstanceLock? TryAcquire(string dataFolder, out string problem)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // FileShare.None takes an exclusive lock that other processes (and other opens) are refused.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = "";
            return new InstanceLock(stream);
        }
        catch (IOException e)
        {
            problem = $"Could not start: Veltrane Words is already running on the data folder {dataFolder} ({e.Message}); close it first or use another --data-dir";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"Could not start: the lock file {path} cannot be opened: {e.Message}";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
