/*
 * Tests the queue that writes files on a background thread, both through its users, DataFolder and
 * PreferencesStore, and directly. Callers enqueue content and go on; Flush waits until the queued
 * writes have been tried. A failed write is held for the store that asked for it and reported at
 * its next save. The order test uses the static AtomicFile.BeforeReplace hook to hold the writer
 * thread and watch files land.
 */
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Storage;

public class FileWriteQueueTests
{
    [Fact]
    public void Writes_land_in_order_the_last_content_wins_and_reads_see_them_at_once()
    {
        using var folder = new TempFolder();
        using var writes = new FileWriteQueue();
        var data = new DataFolder(folder.Path, writes: writes);

        for (var i = 0; i < 50; i++)
        {
            data.WriteText("en-level1.sav", "level " + i);
            data.WriteText("window.json", "window " + i);
            // Written or still on its way, what was asked for is what a read gives.
            Assert.Equal("level " + i, data.ReadText("en-level1.sav"));
            Assert.True(data.Exists("window.json"));
        }

        writes.Flush();
        Assert.Equal("level 49", File.ReadAllText(folder.File("en-level1.sav")));
        Assert.Equal("window 49", File.ReadAllText(folder.File("window.json")));
        Assert.Empty(Directory.GetFiles(folder.Path, ".*.tmp"));
    }

    [Fact]
    public void A_failed_write_is_reported_to_its_store_on_the_next_save_and_written_again()
    {
        using var folder = new TempFolder();
        using var writes = new FileWriteQueue();
        var path = folder.File("prefs.json");
        var time = new FakeTimeProvider();
        var store = new PreferencesStore(path, time, writes);
        var other = new DataFolder(folder.Path, writes: writes);
        // A directory in the file's place makes the background write fail; deleting it later lets
        // the retry succeed.
        Directory.CreateDirectory(path);
        store.SetInt("GameSaveCoinsKey", 42);
        store.Save();
        writes.Flush();
        Directory.Delete(path);
        using var log = Log.Capture();

        // A write by another user of the same queue must not bring up the preferences store's
        // failure.
        other.WriteText("en-level1.sav", "{}");
        Assert.Empty(log.Errors);
        // No value changed since the first save, so this one writes only because the store learns
        // that the earlier write failed.
        store.Save();
        writes.Flush();

        Assert.StartsWith($"Could not save preferences file {path}: ", Assert.Single(log.Errors));
        Assert.Equal(42, new PreferencesStore(path, time).GetInt("GameSaveCoinsKey"));
    }
}

public class FileWriteQueueOrderTests
{
    [Fact]
    public void Files_land_in_the_order_of_their_latest_requests()
    {
        using var folder = new TempFolder();
        var landed = new List<string>();
        // Each write is seen just before its rename; the first one is held until the others are queued.
        using var gate = new ManualResetEventSlim(false);
        // Set before the queue exists, so its writer thread sees it.
        AtomicFile.BeforeReplace = temporary =>
        {
            // Takes the destination name out of the temporary one: ".prefs.json.<id>.tmp" is cut
            // to ".prefs.json.<id>", then the leading dot and the last dotted part go, leaving
            // "prefs.json".
            var name = Path.GetFileName(temporary).Split(".tmp")[0];
            if (landed.Count == 0)
                gate.Wait();
            lock (landed)
                landed.Add(name[1..name.LastIndexOf('.')]);
        };
        try
        {
            using var writes = new FileWriteQueue();
            writes.Enqueue(folder.File("window.json"), [1], this);
            writes.Enqueue(folder.File("en-level3.sav"), [1], this);
            // The position after a completion, then the level's reset file: they must land in this order.
            writes.Enqueue(folder.File("prefs.json"), [2], this);
            // Supersedes the queued content [1] and moves the file behind prefs.json, so
            // en-level3.sav lands once, last, with [2].
            writes.Enqueue(folder.File("en-level3.sav"), [2], this);
            // The gate must open before Flush, which would otherwise wait for a writer that is
            // itself waiting.
            gate.Set();
            writes.Flush();
        }
        finally
        {
            AtomicFile.BeforeReplace = null;
        }

        Assert.Equal(["window.json", "prefs.json", "en-level3.sav"], landed);
        Assert.Equal([2], File.ReadAllBytes(folder.File("en-level3.sav")));
    }
}
