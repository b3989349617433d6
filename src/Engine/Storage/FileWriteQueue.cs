namespace Engine.Storage;

/// <summary>
/// Atomic file writes done off the game loop, by one background writer, in the order of each file's
/// latest request. A newer write of a file that has not started yet replaces the older one (only the
/// last content matters) and moves it behind the writes asked for since. Reads of a file with a write still pending see that content
/// (<see cref="TryGetPending"/>). <see cref="Flush"/> waits until every write is on disk (quit,
/// exports). A failed write is reported back on the game loop's thread (<see cref="DrainFailures"/>),
/// never logged from the writer, so log sinks stay single-threaded.
/// </summary>
public sealed class FileWriteQueue : IDisposable
{
    private readonly object _gate = new();
    private readonly LinkedList<string> _order = new();
    private readonly Dictionary<string, (byte[] Bytes, object Owner)> _pending = new(StringComparer.Ordinal);
    private readonly List<(object Owner, string Path, string Message)> _failures = [];
    private readonly Thread _writer;
    private string? _writing;
    private byte[]? _writingBytes;
    private bool _stopping;

    public FileWriteQueue()
    {
        _writer = new Thread(Run) { IsBackground = true, Name = "File writer" };
        _writer.Start();
    }

    /// <summary>
    /// Asks for <paramref name="path"/> to hold <paramref name="bytes"/>; returns at once. A failure is
    /// reported to <paramref name="owner"/> through <see cref="DrainFailures"/>.
    /// </summary>
    public void Enqueue(string path, byte[] bytes, object owner)
    {
        var full = Path.GetFullPath(path);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            // A newer content of a queued file moves it to the end: files land in the order of their
            // latest requests (a completion's position before its level file, whatever was queued before).
            if (_pending.ContainsKey(full))
                _order.Remove(full);
            _order.AddLast(full);
            _pending[full] = (bytes, owner);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The content a pending (or running) write will give the file; false when none is pending.</summary>
    public bool TryGetPending(string path, out byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        lock (_gate)
        {
            if (_pending.TryGetValue(full, out var pending))
            {
                bytes = pending.Bytes;
                return true;
            }

            if (_writing == full && _writingBytes != null)
            {
                bytes = _writingBytes;
                return true;
            }

            bytes = [];
            return false;
        }
    }

    /// <summary>Waits until every write asked for so far has finished (or failed).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_order.Count > 0 || _writing != null)
                Monitor.Wait(_gate);
        }
    }

    /// <summary>The writes of <paramref name="owner"/> that failed since its last call: path and reason.</summary>
    public List<(string Path, string Message)> DrainFailures(object owner)
    {
        lock (_gate)
        {
            if (_failures.Count == 0)
                return [];
            var mine = _failures.Where(f => ReferenceEquals(f.Owner, owner)).Select(f => (f.Path, f.Message)).ToList();
            _failures.RemoveAll(f => ReferenceEquals(f.Owner, owner));
            return mine;
        }
    }

    /// <summary>Finishes the writes asked for, then stops the writer.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopping)
                return;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _writer.Join();
    }

    private void Run()
    {
        while (true)
        {
            string path;
            byte[] bytes;
            object owner;
            lock (_gate)
            {
                while (_order.Count == 0 && !_stopping)
                    Monitor.Wait(_gate);
                if (_order.Count == 0)
                    return;
                path = _order.First!.Value;
                _order.RemoveFirst();
                (bytes, owner) = _pending[path];
                _pending.Remove(path);
                _writing = path;
                _writingBytes = bytes;
            }

            try
            {
                AtomicFile.WriteAllBytes(path, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (_gate)
                    _failures.Add((owner, path, e.Message));
            }
            finally
            {
                lock (_gate)
                {
                    _writing = null;
                    _writingBytes = null;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }
}
