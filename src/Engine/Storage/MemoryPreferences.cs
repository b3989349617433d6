namespace Engine.Storage;

/// <summary>
/// A preferences store in memory only, for tests: same typed semantics as the file store, counts
/// <see cref="Save"/> calls and remembers what was saved, so a test can "restart" with
/// <see cref="Reopen"/> and see exactly what a real store would have kept.
/// </summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceMap _map;
    private Dictionary<string, PreferenceValue> _saved;

    public MemoryPreferences()
        : this(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal))
    {
    }

    private MemoryPreferences(Dictionary<string, PreferenceValue> saved)
    {
        _saved = saved;
        _map = new PreferenceMap(saved);
    }

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when a value changed since the last save (what a real store would lose on a crash).</summary>
    public bool HasUnsavedChanges => _map.Changed;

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

    public void Save()
    {
        SaveCount++;
        _saved = new Dictionary<string, PreferenceValue>(_map.Values, StringComparer.Ordinal);
        _map.Changed = false;
    }

    /// <summary>A new store holding only the values of the last <see cref="Save"/>, as after a restart.</summary>
    public MemoryPreferences Reopen() => new(new Dictionary<string, PreferenceValue>(_saved, StringComparer.Ordinal));
}
