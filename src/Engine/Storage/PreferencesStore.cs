using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// The game's preferences store: typed values in memory, kept in one JSON file that is read when the
/// store is created and replaced atomically by <see cref="Save"/>. A file that cannot be read is
/// renamed aside to "&lt;file&gt;.corrupt-&lt;yyyyMMddHHmmss&gt;" (never overwritten or deleted), one warning
/// is logged and the store starts empty. Used from the game loop's thread only.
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

    public PreferencesStore(string filePath, TimeProvider time)
    {
        FilePath = Path.GetFullPath(filePath);
        _time = time;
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
        if (!_map.Changed)
            return;
        if (_unreadableFileInPlace && !TryKeepAside(out var reason))
        {
            Log.Error($"Could not save preferences file {FilePath}: the unreadable old file could not be kept aside ({reason})");
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, PreferencesFormat.Write(_map.Values));
            _map.Changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences file {FilePath}: {e.Message}");
        }
    }

    private PreferenceMap Load()
    {
        try
        {
            var text = AtomicFile.ReadAllText(FilePath);
            return text == null ? new PreferenceMap() : new PreferenceMap(PreferencesFormat.Read(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _unreadableFileInPlace = true;
            var kept = TryKeepAside(out var outcome)
                ? (outcome.Length > 0 ? $"kept it as {outcome}" : "it is gone")
                : $"could not keep it aside ({outcome}), so it will not be overwritten";
            Log.Warning($"Could not read preferences file {FilePath}: {e.Message}; {kept}");
            return new PreferenceMap();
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
