/*
 * Checks how PreferencesGameStorage maps booleans, dates and language-dependent keys onto a plain
 * preference store. Tests write through one side and read through the other: raw values go into
 * _preferences and come out of _storage, or the reverse, which pins the stored format that
 * existing saves depend on. _language is shared with the storage, so changing its code in a test
 * changes the keys used from then on.
 */
using Engine;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Storage;

public class PreferencesGameStorageTests
{
    private readonly FakePreferences _preferences = new();
    private readonly FixedLanguage _language = new("en");
    private readonly PreferencesGameStorage _storage;

    public PreferencesGameStorageTests()
    {
        _storage = new PreferencesGameStorage(_preferences, _language);
    }

    /// <summary>
    /// Each default is the opposite of the expected result, so a reader that fell back to the
    /// default would fail. 2 and -1 count as false, not as "non-zero is true".
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void Bool_is_true_exactly_when_the_stored_integer_is_1(int stored, bool defaultValue, bool expected)
    {
        _preferences.SetInt("media-sound-on", stored);

        Assert.Equal(expected, _storage.GetBool("media-sound-on", defaultValue));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bool_on_an_absent_key_is_the_default_and_writes_as_1_or_0(bool value)
    {
        Assert.Equal(value, _storage.GetBool("media-sound-on", value));

        _storage.SetBool("media-sound-on", value);

        Assert.Equal(value ? 1 : 0, _preferences.Values["media-sound-on"]);
    }

    /// <summary>
    /// Both ends of the DateTime range, a leap day with a fraction of a second, and 02:30 on a day
    /// when many European zones skip that hour. A conversion between local time and UTC could shift
    /// or overflow these.
    /// </summary>
    public static TheoryData<DateTime> DateTimes => new()
    {
        DateTime.MinValue,
        DateTime.MaxValue,
        new DateTime(2024, 2, 29, 23, 59, 59, DateTimeKind.Local).AddTicks(1234),
        new DateTime(2024, 3, 31, 2, 30, 0, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(DateTimes))]
    public void Date_time_is_stored_as_its_tick_text_and_read_back_without_conversion(DateTime value)
    {
        _storage.SetDateTime("fortunewheel-lastcollectedat", value);

        Assert.Equal(value.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _preferences.Values["fortunewheel-lastcollectedat"]);
        // Only ticks are compared, so the test makes no promise about the Kind of the value read
        // back.
        Assert.Equal(value.Ticks, _storage.GetDateTime("fortunewheel-lastcollectedat")!.Value.Ticks);
    }

    /// <summary>
    /// Text that does not parse as a 64-bit integer falls back silently, including the 20-digit
    /// number, which is too large. -1 and 3155378976000000000 do parse but lie just outside the
    /// DateTime range, the latter one tick past DateTime.MaxValue, and these are logged.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("yesterday", false)]
    [InlineData("12.5", false)]
    [InlineData(" 42", false)]
    [InlineData("99999999999999999999", false)]
    [InlineData("-1", true)]
    [InlineData("3155378976000000000", true)]
    public void Unreadable_date_time_reads_as_the_default_and_only_out_of_range_is_logged(string stored, bool logged)
    {
        _preferences.SetString("LastShownImpulsiveAtKey", stored);
        var fallback = new DateTime(2020, 1, 1);
        using var log = Log.Capture();

        Assert.Null(_storage.GetDateTime("LastShownImpulsiveAtKey"));
        Assert.Equal(fallback, _storage.GetDateTime("LastShownImpulsiveAtKey", fallback));

        // Two errors because the value is read twice above, once per overload, and each read logs
        // its own.
        Assert.Equal(logged ? 2 : 0, log.Errors.Count());
    }

    [Theory]
    [InlineData("x", true, "en", "en-x")]
    [InlineData("x", false, "en", "x")]
    [InlineData("x", true, "fr", "fr-x")]
    [InlineData(null, true, "en", "en-")]
    [InlineData(null, false, "en", "")]
    public void Key_carries_the_language_only_when_locale_dependent(string? key, bool localeDependent, string language, string expected)
    {
        // The code is set after the storage was built, so the key must use the language current at
        // the call. A null key acts as an empty one and leaves just the prefix "en-".
        _language.CurrentLanguageCode = language;

        Assert.Equal(expected, _storage.GetKey(key, localeDependent));
    }

    [Fact]
    public void Locale_dependent_values_are_kept_apart_per_language()
    {
        _storage.SetInt("SessionNumberKey", 3, localeDependent: true);
        _language.CurrentLanguageCode = "fr";

        // The 3 lies under "en-SessionNumberKey"; with French active the lookup goes to another
        // key and gets the default 0.
        Assert.Equal(0, _storage.GetInt("SessionNumberKey", 0, localeDependent: true));
        Assert.Equal(3, _preferences.Values["en-SessionNumberKey"]);
    }

    [Fact]
    public void Commit_flushes_the_store_and_sets_alone_do_not()
    {
        _storage.SetString("current-theme", "dusk");
        _storage.SetFloat("media-music-volume", 0.5f);
        // Writes stay unsaved until CommitChanges, so a caller that needs them on disk must
        // commit.
        Assert.Equal(0, _preferences.SaveCount);

        _storage.CommitChanges();

        Assert.Equal(1, _preferences.SaveCount);
    }
}
