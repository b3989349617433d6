namespace Engine.Storage;

/// <summary>
/// The typed values of a preferences store in memory, with a flag that says whether anything changed
/// since the last time it was cleared. A value read as another kind than it was stored yields the
/// caller's default.
/// </summary>
internal sealed class PreferenceMap
{
    private readonly Dictionary<string, PreferenceValue> _values;

    public PreferenceMap() => _values = new(StringComparer.Ordinal);

    public PreferenceMap(IEnumerable<KeyValuePair<string, PreferenceValue>> values) =>
        _values = new(values, StringComparer.Ordinal);

    public bool Changed { get; set; }

    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(Checked(key));

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(Checked(key), out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(Checked(key), out var v) && v.Kind == PreferenceKind.Int ? v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(Checked(key), out var v) && v.Kind == PreferenceKind.Float ? v.Single : defaultValue;

    public void Set(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(Checked(key), out var old) && old.Equals(value))
            return;
        _values[key] = value;
        Changed = true;
    }

    public void Delete(string key)
    {
        if (_values.Remove(Checked(key)))
            Changed = true;
    }

    public void Clear()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        Changed = true;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
