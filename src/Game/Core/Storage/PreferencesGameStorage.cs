/*
 * Turns typed reads and writes into calls on a preferences store, as strings, integers and floats.
 * Each read or write first passes its key through GetKey, which may add the current language;
 * booleans then travel as integers and date-times as tick text. Setters do not save: CommitChanges
 * asks the shared store to do so, which also covers values set through other instances.
 */
using System.Globalization;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// <see cref="IGameStorage"/> on the engine's preferences store. Every owner creates its own
/// instance; all of them share the one underlying store.
/// </summary>
public sealed class PreferencesGameStorage : IGameStorage
{
    private readonly IPreferences _preferences;
    private readonly ILanguageSource _language;

    public PreferencesGameStorage(IPreferences preferences, ILanguageSource language)
    {
        _preferences = preferences;
        _language = language;
    }

    /// <summary>The stored key: "{language}-{key}" when locale-dependent, else the key itself.</summary>
    public string GetKey(string? key, bool localeDependent)
    {
        key ??= string.Empty;
        // The language is read on each call, so after a switch from "en" to "fr" the key "level"
        // moves from "en-level" to "fr-level" and the earlier entry stays untouched.
        return localeDependent ? _language.CurrentLanguageCode + "-" + key : key;
    }

    public void SetString(string key, string value, bool localeDependent = false) =>
        _preferences.SetString(GetKey(key, localeDependent), value);

    public string GetString(string key, string defaultValue, bool localeDependent = false) =>
        _preferences.GetString(GetKey(key, localeDependent), defaultValue);

    public void SetInt(string key, int value, bool localeDependent = false) =>
        _preferences.SetInt(GetKey(key, localeDependent), value);

    public int GetInt(string key, int defaultValue, bool localeDependent = false) =>
        _preferences.GetInt(GetKey(key, localeDependent), defaultValue);

    public void SetFloat(string key, float value, bool localeDependent = false) =>
        _preferences.SetFloat(GetKey(key, localeDependent), value);

    public float GetFloat(string key, float defaultValue, bool localeDependent = false) =>
        _preferences.GetFloat(GetKey(key, localeDependent), defaultValue);

    public void SetBool(string key, bool value, bool localeDependent = false) =>
        _preferences.SetInt(GetKey(key, localeDependent), value ? 1 : 0);

    public bool GetBool(string key, bool defaultValue, bool localeDependent = false)
    {
        var storedKey = GetKey(key, localeDependent);
        // The key is checked first so that the default applies only when nothing is stored; a
        // stored 0 or 2 gives false even if the default is true.
        return _preferences.HasKey(storedKey) ? _preferences.GetInt(storedKey) == 1 : defaultValue;
    }

    /// <summary>
    /// Only the ticks are kept, so the value's Kind is lost and reads back as Unspecified.
    /// </summary>
    public void SetDateTime(string key, DateTime value, bool localeDependent = false) =>
        _preferences.SetString(GetKey(key, localeDependent), value.Ticks.ToString(CultureInfo.InvariantCulture));

    public DateTime? GetDateTime(string key, DateTime? defaultValue = null, bool localeDependent = false)
    {
        try
        {
            var text = _preferences.GetString(GetKey(key, localeDependent), string.Empty);
            // An absent key or unreadable text leaves here quietly with the default; a number such
            // as -1 parses, but the DateTime constructor rejects it and the catch below logs it.
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks))
                return defaultValue;
            // The tick count is taken as it is: no time-zone conversion in either direction.
            return new DateTime(ticks);
        }
        catch (Exception exception)
        {
            CommonLogger.LogException(exception);
            return defaultValue;
        }
    }

    public void CommitChanges()
    {
        try
        {
            _preferences.Save();
        }
        catch (Exception exception)
        {
            // A failed flush keeps the values in memory; the next flush tries again.
            CommonLogger.LogError("Could not commit game storage: " + exception.Message);
        }
    }
}
