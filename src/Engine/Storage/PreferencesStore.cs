using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// The game's preferences store: typed values in memory, kept in one JSON file that is read when the
/// store is created and replaced atomically by <see cref="Save"/>. A file that is damaged (not UTF-8,
/// not a preferences file) is renamed aside to "&lt;file&gt;.corrupt-&lt;yyyyMMddHHmmss&gt;" (never
/// overwritten or deleted) with a warning, and the backup "&lt;file&gt;.bak" is used when it is good,
/// else the store starts empty. The backup is the file as it was read at the last start that read
/// it well. A file that exists but cannot be opened (permissions, a directory or a device in its
/// place) is not damage: the store refuses to start (<see cref="PreferencesUnavailableException"/>)
/// so nothing writes over it. Used from the game loop's thread only.
/// </summary>
public sealed class PreferencesStore : IPreferences
{
    /// <summary>The file name of the store inside the data folder.</summary>
    public const string DefaultFileName = "prefs.json";

    private readonly TimeProvider _time;
    private readonly PreferenceMap _map;

    // True while an unreadable file still sits at FilePath because it could not be renamed aside;
    // saving then would destroy it.
    private bool _unreadableFileInPlace;

    private readonly FileWriteQueue? _writes;

    /// <param name="filePath">The store's file.</param>
    /// <param name="time">Stamps a damaged file kept aside.</param>
    /// <param name="writes">Saves off the game loop through this queue; none saves at once.</param>
    public PreferencesStore(string filePath, TimeProvider time, FileWriteQueue? writes = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _time = time;
        _writes = writes;
        _map = Load();
    }

    /// <summary>The store's file on disk.</summary>
    public string FilePath { get; }

    public bool HasKey(string key) => _map.HasKey(key);

    public string GetString(string key, string defaultValue = "") => _map.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _map.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _map.GetFloat(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _map.Set(key, PreferenceValue.Of(value));
    }

    public void SetInt(string key, int value) => _map.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => _map.Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key) => _map.Delete(key);

    public void DeleteAll() => _map.Clear();

    /// <summary>
    /// Writes the values to the file when anything changed since the last save. A failure is logged
    /// and the values stay pending, so the next save tries again.
    /// </summary>
    public void Save()
    {
        if (_writes != null)
        {
            foreach (var (_, message) in _writes.DrainFailures(this))
            {
                // The file kept its old values; these are written again now.
                Log.Error($"Could not save preferences file {FilePath}: {message}");
                _map.Changed = true;
            }
        }

        if (!_map.Changed)
            return;
        if (_unreadableFileInPlace && !TryKeepAside(out var reason))
        {
            Log.Error($"Could not save preferences file {FilePath}: the unreadable old file could not be kept aside ({reason})");
            return;
        }

        try
        {
            var bytes = PreferencesFormat.Write(_map.Values);
            if (_writes != null)
                _writes.Enqueue(FilePath, bytes, this);
            else
                AtomicFile.WriteAllBytes(FilePath, bytes);
            _map.Changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences file {FilePath}: {e.Message}");
        }
    }

    /// <summary>Why the text is not a preferences file this store can read, or null when it is one.</summary>
    public static string? FindProblem(string text)
    {
        try
        {
            _ = PreferencesFormat.Read(text);
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// The string stored under <paramref name="key"/> in the file, read without a store (for work that
    /// starts before the game's store exists); null when the file, the key or a string is not there or
    /// the file cannot be read. Never writes, never logs.
    /// </summary>
    public static string? PeekString(string filePath, string key)
    {
        try
        {
            return AtomicFile.ReadAllText(filePath) is { } text
                && PreferencesFormat.Read(text).TryGetValue(key, out var value) && value.Kind == PreferenceKind.String
                ? value.Text
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The backup generation of the file.</summary>
    public string BackupPath => FilePath + ".bak";

    private PreferenceMap Load()
    {
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferencesUnavailableException($"Could not open the preferences file {FilePath}: {e.Message}; it is left as it is", e);
        }
        catch (InvalidDataException e)
        {
            return Damaged(e.Message);
        }

        if (text == null)
            return new PreferenceMap();
        try
        {
            var map = new PreferenceMap(PreferencesFormat.Read(text));
            WriteBackup(text);
            return map;
        }
        catch (InvalidDataException e)
        {
            return Damaged(e.Message);
        }
    }

    private PreferenceMap Damaged(string problem)
    {
        _unreadableFileInPlace = true;
        var kept = TryKeepAside(out var outcome)
            ? (outcome.Length > 0 ? $"kept it as {outcome}" : "it is gone")
            : $"could not keep it aside ({outcome}), so it will not be overwritten";
        if (ReadBackup() is { } backup)
        {
            Log.Warning($"Could not read preferences file {FilePath}: {problem}; {kept}; using the backup {BackupPath}");
            // Written again at the next save, so the main file is whole once more.
            backup.Changed = true;
            return backup;
        }

        Log.Warning($"Could not read preferences file {FilePath}: {problem}; {kept}");
        return new PreferenceMap();
    }

    private PreferenceMap? ReadBackup()
    {
        try
        {
            return AtomicFile.ReadAllText(BackupPath) is { } text ? new PreferenceMap(PreferencesFormat.Read(text)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Could not read the preferences backup {BackupPath}: {e.Message}");
            return null;
        }
    }

    private void WriteBackup(string text)
    {
        try
        {
            if (AtomicFile.ReadAllText(BackupPath) != text)
                AtomicFile.WriteAllText(BackupPath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Could not write the preferences backup {BackupPath}: {e.Message}");
        }
    }

    /// <summary>Renames the unreadable file aside; <paramref name="outcome"/> is the new path or the failure.</summary>
    private bool TryKeepAside(out string outcome)
    {
        try
        {
            var stamp = _time.GetLocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            var target = $"{FilePath}.corrupt-{stamp}";
            // Two bad files within one second must not overwrite each other.
            for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
                target = $"{FilePath}.corrupt-{stamp}-{n}";
            File.Move(FilePath, target, overwrite: false);
            _unreadableFileInPlace = false;
            outcome = target;
            return true;
        }
        catch (FileNotFoundException)
        {
            // Someone else removed it; nothing is left to protect.
            _unreadableFileInPlace = false;
            outcome = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = e.Message;
            return false;
        }
    }
}
