/*
 * Collects one tab-separated line per start-up run and turns the lines into a text table of
 * medians. Append is called by each StartUpBenchmarks method with the result of its child run, and
 * Table later reads the same file back, possibly from another process, so the file is the only
 * state the two share. The file is only ever appended to here, so Table keeps just the newest rows
 * of each run name. Those names, taken from the benchmark methods, are the keys that tie writing,
 * grouping and printing together.
 */
using System.Globalization;
using System.Text;

namespace Game.Benchmarks.StartUp;

/// <summary>
/// The start-up figures beside BenchmarkDotNet's wall times: each run appends one line (run, wall
/// ms, logged ms, peak resident KiB) to a results file shared by the benchmark processes; after the
/// suite the table of medians and ratios game ÷ bare is printed and written beside it.
/// </summary>
public static class StartUpReport
{
    /// <summary>Measured runs of each kind (after BenchmarkDotNet's jitting and warm-up runs).</summary>
    public const int Runs = 10;

    /// <summary>
    /// ChildRun searches the child's output for this text and parses the number right after it, so
    /// it must match what the programs print. The bare program spells the same words out in its own
    /// source; changing only one side makes the run fail with no figure found.
    /// </summary>
    public const string FirstFrameLine = "Start-up: first frame presented";
    public const string PlayableLine = "Start-up: the level playable";

    /// <summary>Where the runs write; set by the suite's entry for its child processes.</summary>
    public const string ResultsVariable = "STARTUP_RESULTS";

    /// <summary>
    /// Sets the row order of the table and which run names are printed; a recorded name not listed
    /// here is read but not shown.
    /// </summary>
    private static readonly (string Run, string Title)[] Order =
    [
        (nameof(StartUpBenchmarks.BareFirstFrame), "bare raylib, first frame"),
        (nameof(StartUpBenchmarks.GameFirstFrame), "game, first frame"),
        (nameof(StartUpBenchmarks.GamePlayable), "game, level playable"),
    ];

    /// <summary>
    /// Looked up again on each access; an unset or empty variable falls back to the file under the
    /// repository's root.
    /// </summary>
    public static string ResultsFile =>
        Environment.GetEnvironmentVariable(ResultsVariable) is { Length: > 0 } file
            ? file
            : Path.Combine(global::LevelForge.ToolPaths.Discover(AppContext.BaseDirectory).Root, "artifacts", "bench", "startup-runs.tsv");

    public static void Append(string run, ChildRunResult result)
    {
        // Table accepts only rows of exactly four fields and parses them with the invariant
        // culture, so the field count, their order and the culture must stay the same on both
        // sides.
        var line = string.Create(CultureInfo.InvariantCulture, $"{run}\t{result.WallMs:F1}\t{result.LoggedMs}\t{result.PeakRssKb}\n");
        Directory.CreateDirectory(Path.GetDirectoryName(ResultsFile)!);
        File.AppendAllText(ResultsFile, line);
    }

    /// <summary>The table of the last <see cref="Runs"/> runs of each kind; none when no run was recorded.</summary>
    public static string? Table(string gameDir, string bareDir)
    {
        if (!File.Exists(ResultsFile))
            return null;
        // Rows come in file order, so TakeLast drops warm-up and older runs: of 12 rows for one
        // name, the first two are ignored. Peak memory goes from KiB to MiB, 51200 becoming 50.0.
        var rows = File.ReadAllLines(ResultsFile)
            .Select(l => l.Split('\t'))
            .Where(p => p.Length == 4)
            .GroupBy(p => p[0], StringComparer.Ordinal)
            .ToDictionary(
                g => g.Key,
                g => g.TakeLast(Runs).Select(p => (
                    Wall: double.Parse(p[1], CultureInfo.InvariantCulture),
                    Logged: double.Parse(p[2], CultureInfo.InvariantCulture),
                    PeakMb: double.Parse(p[3], CultureInfo.InvariantCulture) / 1024.0)).ToList(),
                StringComparer.Ordinal);
        if (rows.Count == 0)
            return null;

        var medians = rows.ToDictionary(
            r => r.Key,
            r => (Count: r.Value.Count, Wall: Median(r.Value.Select(v => v.Wall)), Logged: Median(r.Value.Select(v => v.Logged)), PeakMb: Median(r.Value.Select(v => v.PeakMb))),
            StringComparer.Ordinal);
        // Without bare rows this is a tuple of zeros, which Ratio prints as "-".
        var bare = medians.GetValueOrDefault(nameof(StartUpBenchmarks.BareFirstFrame));
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Start-up, whole processes: medians of the last {Runs} runs of each; ratios are game / bare raylib first frame");
        text.AppendLine(CultureInfo.InvariantCulture, $"  game: {gameDir}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  bare: {bareDir}");
        text.AppendLine();
        text.AppendLine("| Run                      | Runs | Wall ms | Logged ms | Peak RSS MB | Wall ratio | Logged ratio | Peak RSS ratio |");
        text.AppendLine("|--------------------------|-----:|--------:|----------:|------------:|-----------:|-------------:|---------------:|");
        foreach (var (run, title) in Order)
        {
            if (!medians.TryGetValue(run, out var m))
                continue;
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {title,-24} | {m.Count,4} | {m.Wall,7:F0} | {m.Logged,9:F0} | {m.PeakMb,11:F1} | {Ratio(m.Wall, bare.Wall),10} | {Ratio(m.Logged, bare.Logged),12} | {Ratio(m.PeakMb, bare.PeakMb),14} |");
        }

        text.AppendLine();
        text.AppendLine("Wall: spawn to exit as the benchmark saw it (the playable run quits on SIGTERM at its line). Logged: the process's own");
        text.AppendLine("\"Start-up: ... N ms after the process started\". Peak RSS: the child's ru_maxrss from wait4.");
        return text.ToString();
    }

    private static string Ratio(double value, double baseline) =>
        baseline > 0 ? (value / baseline).ToString("F2", CultureInfo.InvariantCulture) : "-";

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
            return 0;
        // With ten values mid is 5, so the result is the mean of the sorted items at 4 and 5; with
        // nine it is the item at 4.
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
