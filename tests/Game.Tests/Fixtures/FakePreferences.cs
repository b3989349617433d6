/*
 * Stores values as boxed objects in one dictionary shared by the three types, so a later write
 * under the same key replaces the earlier one whatever its type. Writes are visible at once; Save
 * only raises the counter.
 */
using Engine.Storage;

namespace Game.Tests.Fixtures;

/// <summary>An in-memory preferences store that counts its flushes.</summary>
public sealed class FakePreferences : IPreferences
{
    public Dictionary<string, object> Values { get; } = [];

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>
    /// A value of another type counts as missing: after SetFloat("a", 2f), GetInt("a") gives the
    /// default and not 2.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetString(string key, string value) => Values[key] = value;

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetFloat(string key, float value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Save() => SaveCount++;
}
