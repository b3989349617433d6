/*
 * Checks the analytics log as a file of JSON lines, with real files in a temporary folder. Write
 * queues a line and Flush brings the queued lines to disk, so the tests flush before they read.
 * With background set to false the order is fully predictable; the last test turns it on and
 * writes from several tasks at once. The clock is fixed, which makes the time stamp an exact
 * value.
 */
using System.Text.Json;
using Engine;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Maker;

public sealed class AnalyticsLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own folder, and Dispose
    /// removes it with everything inside.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("analytics-");
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2027, 1, 4, 9, 30, 15, 250, TimeSpan.Zero));

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Each_call_is_one_json_line_with_its_values_and_nothing_reaches_the_file_before_a_flush()
    {
        var path = Path.Combine(_folder.FullName, AnalyticsLog.FileName);
        var log = new AnalyticsLog(path, _clock, background: false);

        log.Write("sdk", "design", "puzzle_start_v2:en:quest:range000:level0007", ("value", 1f));
        // The quote and the line break in the name must be escaped: a raw line break would split
        // the record, and the count of two lines below would fail.
        log.Write("tracker", "event", "Shop \"Gold\"\n", ("amount", 5L), ("list", new[] { "a", "b" }));
        Assert.False(File.Exists(path));
        log.Flush();

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2027-01-04T09:30:15.250Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal(1, first.RootElement.GetProperty("value").GetDouble());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Shop \"Gold\"\n", second.RootElement.GetProperty("name").GetString());
        Assert.Equal(["a", "b"], second.RootElement.GetProperty("list").EnumerateArray().Select(e => e.GetString()));
        // 0xEF is the first byte of a UTF-8 byte order mark, which would stand in front of the
        // first JSON object.
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]);
    }

    [Fact]
    public void A_full_file_is_moved_aside_before_the_next_write()
    {
        var path = Path.Combine(_folder.FullName, AnalyticsLog.FileName);
        // A file of exactly RotateBytes already counts as full. It moves whole to the same name
        // plus ".1", and the new line starts a fresh file.
        File.WriteAllText(path, new string('x', (int)AnalyticsLog.RotateBytes));
        var log = new AnalyticsLog(path, _clock, background: false);

        log.Write("sdk", "design", "after");
        log.Flush();

        Assert.Equal(AnalyticsLog.RotateBytes, new FileInfo(path + ".1").Length);
        Assert.Contains("\"name\":\"after\"", Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_that_fails_is_logged_once_and_play_goes_on()
    {
        // The log's path is a folder: every write fails.
        var path = Directory.CreateDirectory(Path.Combine(_folder.FullName, "blocked")).FullName;
        var log = new AnalyticsLog(path, _clock, background: false);
        using var capture = Log.Capture();

        // Each round fails separately because of its own flush, yet three failures must leave a
        // single warning and no exception.
        for (var i = 0; i < 3; i++)
        {
            log.Write("sdk", "design", "event" + i);
            log.Flush();
        }

        Assert.Single(capture.Warnings, w => w.StartsWith("Could not write analytics.log", StringComparison.Ordinal));
    }

    [Fact]
    public async Task In_the_background_lines_are_written_off_the_caller_and_a_flush_waits_for_them()
    {
        var path = Path.Combine(_folder.FullName, AnalyticsLog.FileName);
        var log = new AnalyticsLog(path, _clock, background: true);

        // Four writers with 250 lines each make 1000. The count shows that no line is lost, and
        // the distinct count that none is written twice.
        var writers = Enumerable.Range(0, 4).Select(t => Task.Run(() =>
        {
            for (var i = 0; i < 250; i++)
                log.Write("sdk", "design", $"{t}:{i}");
        })).ToArray();
        await Task.WhenAll(writers);
        // Without this flush the file could still lack lines that are waiting in the background.
        log.Flush();

        var names = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        Assert.Equal(1000, names.Count);
        Assert.Equal(1000, names.Distinct().Count());
        // Each writer's lines keep their order.
        Assert.All(Enumerable.Range(0, 4), t => Assert.Equal(Enumerable.Range(0, 250).Select(i => $"{t}:{i}"), names.Where(n => n!.StartsWith($"{t}:", StringComparison.Ordinal))));
    }
}
