/*
 * Tests the preferences store that keeps typed values in a JSON file, and its in-memory
 * counterpart. Values change in memory and reach the file on Save, so most tests save and then
 * open a second store on the same path to see what was really written. Opening a file also has
 * effects: a good one is copied to a .bak backup, an unreadable one is moved aside under a
 * timestamped name, and one that cannot be opened at all stops the constructor. Tests that need a
 * failing save set the static AtomicFile.BeforeReplace hook and clear it afterwards.
 */
using System.Globalization;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Storage;

public class PreferencesStoreTests
{
    /// <summary>
    /// No test advances this clock, so files kept aside get the fixed stamp 20250314092653. It can
    /// be shared because the tests only read it.
    /// </summary>
    private static readonly FakeTimeProvider Time = new(new DateTimeOffset(2025, 3, 14, 9, 26, 53, TimeSpan.Zero));

    /// <summary>
    /// Holds the values that a text format most easily loses: range limits, floats with no short
    /// decimal form, negative zero, NaN, an empty key, an empty string, and text that needs JSON
    /// escaping.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "GameSaveCoinsKey", 250 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "media-music-volume", 0.1f },
        { "third", 1f / 3f },
        { "tiny", float.Epsilon },
        { "huge", float.MaxValue },
        { "minus zero", -0f },
        { "nan", float.NaN },
        { "infinity", float.NegativeInfinity },
        { "", "empty key" },
        { "StatisticsKey", "" },
        { "quote\"key\\with slash", "{\"json\":\"inside\",\"back\\\\slash\":1}" },
        { "ключ-ünïcode-🎲", "line\nbreak\ttab\u0001control" },
        { "iap-price-{0}", "1,99 €" },
    };

    [Fact]
    public void Every_kind_of_value_survives_a_save_and_a_new_store_bit_for_bit()
    {
        using var folder = new TempFolder();
        var path = folder.File(PreferencesStore.DefaultFileName);
        var previous = CultureInfo.CurrentCulture;
        // A culture with a decimal comma must not leak into the file.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = new PreferencesStore(path, Time);
            foreach (var row in Values)
                Set(store, (string)row[0], row[1]);
            store.Save();

            var reopened = new PreferencesStore(path, Time);
            foreach (var row in Values)
            {
                var (key, value) = ((string)row[0], row[1]);
                Assert.True(reopened.HasKey(key), key);
                switch (value)
                {
                    case int i:
                        // The default -7 is not in the table, so a lost or mistyped entry cannot
                        // pass for the stored value.
                        Assert.Equal(i, reopened.GetInt(key, -7));
                        break;
                    case float f:
                        // Comparing bits tells -0f from 0f, which compare as equal, and checks
                        // that NaN comes back with the same bits.
                        Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reopened.GetFloat(key, -7f)));
                        break;
                    default:
                        Assert.Equal((string)value, reopened.GetString(key, "default"));
                        break;
                }
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_value_read_as_another_kind_gives_the_default()
    {
        var store = new MemoryPreferences();
        store.SetString("s", "3");
        store.SetInt("i", 3);
        store.SetFloat("f", 3f);

        // Kinds are not converted into each other: even the int 3 read as a float, or the string
        // "3" read as an int, gives the caller's default.
        Assert.Equal((-1, -1, -1f, -1f, "d", "d"), (
            store.GetInt("s", -1), store.GetInt("f", -1),
            store.GetFloat("s", -1f), store.GetFloat("i", -1f),
            store.GetString("i", "d"), store.GetString("absent", "d")));
        Assert.True(store.HasKey("s"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PreferencesStore(path, Time);
        // Deleting what is not there counts as no change, so the save below must not create a
        // file.
        store.DeleteKey("absent");
        store.DeleteAll();
        store.Save();
        Assert.False(File.Exists(path));

        store.SetInt("a", 1);
        store.SetFloat("nan", float.NaN);
        store.Save();
        // The file's absence serves as the probe: if the next save wrote anything, the file would
        // be back.
        File.Delete(path);
        store.SetInt("a", 1);
        // NaN is unequal to itself under ==, so a plain comparison would see a change here and
        // write again.
        store.SetFloat("nan", float.NaN);
        store.Save();
        Assert.False(File.Exists(path));

        store.DeleteKey("a");
        store.Save();
        Assert.False(new PreferencesStore(path, Time).HasKey("a"));
        // The file was gone before this save, so finding "nan" shows that a save writes the whole
        // set of values and not just the change.
        Assert.True(new PreferencesStore(path, Time).HasKey("nan"));
    }

    [Fact]
    public void A_crash_during_save_keeps_the_last_saved_values_and_the_next_save_still_writes()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PreferencesStore(path, Time);
        store.SetInt("GameSaveCoinsKey", 100);
        store.Save();

        store.SetInt("GameSaveCoinsKey", 900);
        using var log = Log.Capture();
        AtomicFile.BeforeReplace = _ => throw new IOException("simulated crash");
        try
        {
            // The store catches the IOException and logs it, so a failed save does not throw into
            // the caller.
            store.Save();
        }
        finally
        {
            AtomicFile.BeforeReplace = null;
        }

        Assert.Equal(100, new PreferencesStore(path, Time).GetInt("GameSaveCoinsKey"));
        Assert.StartsWith("Could not save preferences file", Assert.Single(log.Errors));
        // Nothing was set since the failure; this writes 900 only because a failed save leaves the
        // change pending.
        store.Save();
        Assert.Equal(900, new PreferencesStore(path, Time).GetInt("GameSaveCoinsKey"));
    }

    /// <summary>
    /// A readable file is an object whose entries hold a kind "t" and a value "v". The cases break
    /// this in turn: not JSON, empty, wrong root, cut short, bare value, text for an int,
    /// 3000000000 above int.MaxValue (2147483647), decimal comma, unknown kind, lone surrogates in
    /// value and key, and bytes that are not UTF-8.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles => new()
    {
        "not json"u8.ToArray(),
        Array.Empty<byte>(),
        "[1, 2]"u8.ToArray(),
        "{\"a\": {\"t\": \"i\", \"v\": 1}"u8.ToArray(),
        "{\"a\": 3}"u8.ToArray(),
        "{\"a\": {\"t\": \"i\", \"v\": \"3\"}}"u8.ToArray(),
        "{\"a\": {\"t\": \"i\", \"v\": 3000000000}}"u8.ToArray(),
        "{\"a\": {\"t\": \"f\", \"v\": \"1,5\"}}"u8.ToArray(),
        "{\"a\": {\"t\": \"x\", \"v\": 1}}"u8.ToArray(),
        "{\"a\": {\"t\": \"s\", \"v\": \"\\ud800\"}}"u8.ToArray(),
        "{\"\\ud800\": {\"t\": \"i\", \"v\": 1}}"u8.ToArray(),
        new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_with_one_warning_and_the_store_starts_empty(byte[] content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // The suffix is the fake clock's time, 2025-03-14 09:26:53, written as yyyyMMddHHmmss.
        var keptAs = path + ".corrupt-20250314092653";
        File.WriteAllBytes(path, content);

        using var log = Log.Capture();
        var store = new PreferencesStore(path, Time);

        // Lines holds every level, so this also rules out an error or a second message beside the
        // warning.
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"Could not read preferences file {path}: ", warning.Message);
        Assert.EndsWith($"; kept it as {keptAs}", warning.Message);
        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(path));

        store.SetString("a", "fresh");
        store.Save();
        Assert.Equal("fresh", new PreferencesStore(path, Time).GetString("a"));
        // Compared as bytes, and after a save, so neither the move nor the new file may alter the
        // kept copy.
        Assert.Equal(content, File.ReadAllBytes(keptAs));
    }

    [Fact]
    public void A_value_holding_half_a_surrogate_pair_is_saved_with_a_replacement_character()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PreferencesStore(path, Time);
        store.SetString("name", "ab\ud800c");

        store.Save();

        Assert.Equal("ab\ufffdc", new PreferencesStore(path, Time).GetString("name"));
    }

    [Fact]
    public void A_damaged_file_falls_back_to_the_backup_of_the_last_good_start_with_a_warning()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var first = new PreferencesStore(path, Time);
        first.SetInt("GameSaveCurrentLevelNumberKey", 42);
        first.Save();
        // The next start reads the file well and keeps it as the backup.
        _ = new PreferencesStore(path, Time);
        Assert.Equal(File.ReadAllText(path), File.ReadAllText(path + ".bak"));
        // The text stops in the middle of an entry, like a file cut short, while the backup stays
        // good.
        File.WriteAllText(path, "{\"GameSaveCurrentLevelNumberKey\": {\"t\": \"i\", \"v\":");

        using var log = Log.Capture();
        var store = new PreferencesStore(path, Time);

        Assert.Equal(42, store.GetInt("GameSaveCurrentLevelNumberKey"));
        var warning = Assert.Single(log.Warnings);
        Assert.EndsWith($"; kept it as {path}.corrupt-20250314092653; using the backup {path}.bak", warning);
        // Saving right after the fallback, with no value set, must still leave the recovered value
        // for the next start.
        store.Save();
        Assert.Equal(42, new PreferencesStore(path, Time).GetInt("GameSaveCurrentLevelNumberKey"));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("pipe")]
    public void A_file_that_cannot_be_opened_stops_the_store_and_is_left_as_it_is(string kind)
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        if (kind == "directory")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }

        // Unlike damaged content, a path that cannot be opened says nothing about the saved
        // values, so the store refuses to start rather than run empty and later save over them.
        var refusal = Assert.Throws<PreferencesUnavailableException>(() => new PreferencesStore(path, Time));

        Assert.StartsWith($"Could not open the preferences file {path}: ", refusal.Message);
        Assert.Equal(kind == "directory" ? FileKind.Directory : FileKind.Special, FileKinds.Of(path));
        // The single entry is the path itself, so no kept copy, backup or temporary file was made.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using var log = Log.Capture();
        File.WriteAllText(path, "first");
        _ = new PreferencesStore(path, Time);
        File.WriteAllText(path, "second");
        // The clock has not moved, so the stamped name is already taken and the second file gets
        // the suffix "-2".
        _ = new PreferencesStore(path, Time);

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-20250314092653"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-20250314092653-2"));
    }

    [Fact]
    public void A_string_is_read_without_a_store_and_anything_else_reads_as_none_with_the_file_untouched()
    {
        using var folder = new TempFolder();
        var path = folder.File(PreferencesStore.DefaultFileName);
        var store = new PreferencesStore(path, Time);
        store.SetString("current-theme", "dusk");
        store.SetInt("coins", 5);
        store.Save();
        var saved = File.ReadAllBytes(path);

        Assert.Equal("dusk", PreferencesStore.PeekString(path, "current-theme"));
        // The key exists but holds an int, which reads as none rather than as the text "5".
        Assert.Null(PreferencesStore.PeekString(path, "coins"));
        Assert.Null(PreferencesStore.PeekString(path, "missing"));
        Assert.Null(PreferencesStore.PeekString(folder.File("absent.json"), "current-theme"));
        // Passing the folder itself checks that a path which cannot be read as a file gives null
        // and does not throw.
        Assert.Null(PreferencesStore.PeekString(folder.Path, "current-theme"));
        Assert.Equal(saved, File.ReadAllBytes(path));
        File.WriteAllText(path, "not json");
        Assert.Null(PreferencesStore.PeekString(path, "current-theme"));
        // Peeking must not move a damaged file aside; only opening a store does that.
        Assert.Equal("not json", File.ReadAllText(path));
    }

    [Fact]
    public void Memory_preferences_reopen_with_only_what_was_saved()
    {
        var store = new MemoryPreferences();
        store.SetInt("kept", 1);
        store.Save();
        store.SetInt("lost", 2);

        var reopened = store.Reopen();

        // "lost" was set after the save, so the old store still has unsaved changes while the
        // reopened one never saw the key. One call to Save makes the count 1.
        Assert.Equal((1, true, false, 1), (reopened.GetInt("kept"), store.HasUnsavedChanges, reopened.HasKey("lost"), store.SaveCount));
    }

    /// <summary>
    /// Picks the setter by the boxed value's runtime type, matching the switch that reads the
    /// values back. Anything but an int or a float must be a string, or the cast throws.
    /// </summary>
    private static void Set(IPreferences store, string key, object value)
    {
        switch (value)
        {
            case int i:
                store.SetInt(key, i);
                break;
            case float f:
                store.SetFloat(key, f);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }
}
