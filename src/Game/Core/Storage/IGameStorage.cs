namespace VeltraneLab;

/// <summary>
/// Typed key-value storage for the game's repositories. Values set here reach the device only when
/// the store is flushed (<see cref="CommitChanges"/> or any other flush of the same store).
/// With <c>localeDependent</c> the key is kept apart per language.
/// </summary>
public interface IGameStorage
{
    void SetString(string key, string value, bool localeDependent = false);

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is absent.</summary>
    string GetString(string key, string defaultValue, bool localeDependent = false);

    void SetInt(string key, int value, bool localeDependent = false);

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetInt(string key, int defaultValue, bool localeDependent = false);

    void SetFloat(string key, float value, bool localeDependent = false);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent.</summary>
    float GetFloat(string key, float defaultValue, bool localeDependent = false);

    /// <summary>Stores 1 for true and 0 for false.</summary>
    void SetBool(string key, bool value, bool localeDependent = false);

    /// <summary>True exactly when the stored integer is 1; the default when the key is absent.</summary>
    bool GetBool(string key, bool defaultValue, bool localeDependent = false);

    /// <summary>Stores the decimal text of the value's tick count; no time-zone conversion.</summary>
    void SetDateTime(string key, DateTime value, bool localeDependent = false);

    /// <summary>
    /// The date-time with the stored tick count; <paramref name="defaultValue"/> when the key is
    /// absent, not a decimal integer, or outside the date-time range (the last is logged).
    /// </summary>
    DateTime? GetDateTime(string key, DateTime? defaultValue = null, bool localeDependent = false);

    /// <summary>Writes every pending change of the store to the device.</summary>
    void CommitChanges();
}
