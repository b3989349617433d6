namespace Engine.Storage;

/// <summary>
/// A persistent store of typed values (string, 32-bit integer, 32-bit float) by key.
/// Values live in memory until <see cref="Save"/> writes them out.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every value to permanent storage.</summary>
    void Save();
}
