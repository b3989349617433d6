using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Game.Benchmarks.StartUp;

/// <summary>
/// Whole-process start-up of the built game against a bare raylib program, each in a fresh process
/// under the same display: the game to its first presented frame (<c>--frames 1</c>, a fresh data
/// folder, no adverts) and to the moment its first level is playable (it then quits on SIGTERM),
/// the bare program to its first frame with the game's font. BenchmarkDotNet times each whole run;
/// every run also records the figure the process logs ("Start-up: ... N ms after the process
/// started") and its peak resident memory, and <see cref="StartUpReport"/> prints their medians and
/// the ratios game ÷ bare after the run. Needs a display (DISPLAY, e.g. under xvfb-run); without
/// one the suite is skipped with a message. STARTUP_GAME_DIR chooses the game's folder (the normal
/// build by default, or a ReadyToRun publish), STARTUP_BARE_DIR the bare program's.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: StartUpReport.Runs)]
public class StartUpBenchmarks
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly List<string> _dataFolders = [];
    private StartUpPrograms _programs = null!;

    [GlobalSetup]
    public void Setup()
    {
        if (StartUpPrograms.MissingDisplay() is { } problem)
            throw new InvalidOperationException(problem);
        _programs = StartUpPrograms.Find();
    }

    [Benchmark(Baseline = true)]
    public void BareFirstFrame() => Record(
        nameof(BareFirstFrame),
        ChildRun.Run(_programs.Bare, ["--frames", "1", "--font", _programs.Font], StartUpReport.FirstFrameLine, quitAtLine: false, Timeout));

    [Benchmark]
    public void GameFirstFrame() => Record(
        nameof(GameFirstFrame),
        ChildRun.Run(_programs.Game, ["--data-dir", FreshDataFolder(), "--no-ads", "--frames", "1"], StartUpReport.FirstFrameLine, quitAtLine: false, Timeout));

    // The frame cap only ends a run whose level never becomes playable; the run quits at the line.
    [Benchmark]
    public void GamePlayable() => Record(
        nameof(GamePlayable),
        ChildRun.Run(_programs.Game, ["--data-dir", FreshDataFolder(), "--no-ads", "--frames", "600"], StartUpReport.PlayableLine, quitAtLine: true, Timeout));

    [IterationCleanup]
    public void RemoveDataFolders()
    {
        foreach (var folder in _dataFolders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A folder left in the temp directory costs nothing here.
            }
        }

        _dataFolders.Clear();
    }

    private static void Record(string run, ChildRunResult result) => StartUpReport.Append(run, result);

    private string FreshDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("veltrane-startup-").FullName;
        _dataFolders.Add(folder);
        return folder;
    }
}

/// <summary>The two programs and the font the start-up runs use.</summary>
public sealed record StartUpPrograms(string Game, string Bare, string Font)
{
    public const string GameDirVariable = "STARTUP_GAME_DIR";
    public const string BareDirVariable = "STARTUP_BARE_DIR";

    /// <summary>Why the runs cannot open a window here; none when a display is set.</summary>
    public static string? MissingDisplay() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "Start-up benchmarks skipped: there is no display (DISPLAY is not set). Run them under an X server, e.g. xvfb-run -a scripts/bench.sh '*StartUp*'"
            : null;

    /// <summary>The game's folder (normal build or publish) and the bare program's, as full paths.</summary>
    public static (string Game, string Bare) Folders()
    {
        var root = global::LevelForge.ToolPaths.Discover(AppContext.BaseDirectory).Root;
        var game = Environment.GetEnvironmentVariable(GameDirVariable) is { Length: > 0 } g ? g : Path.Combine(root, "src", "Game.Desktop", "bin", "Release", "net10.0");
        var bare = Environment.GetEnvironmentVariable(BareDirVariable) is { Length: > 0 } b ? b : Path.Combine(root, "bench", "RaylibBare", "bin", "Release", "net10.0");
        return (Path.GetFullPath(game), Path.GetFullPath(bare));
    }

    /// <summary>The executables and the game's bundled font, or a clear failure naming what to build.</summary>
    public static StartUpPrograms Find()
    {
        var (gameDir, bareDir) = Folders();
        var game = Path.Combine(gameDir, "VeltraneWords");
        var bare = Path.Combine(bareDir, "RaylibBare");
        if (!File.Exists(game))
            throw new FileNotFoundException($"Could not find the game at {game}: build it (dotnet build src/Game.Desktop -c Release) or set {GameDirVariable} to a publish folder", game);
        if (!File.Exists(bare))
            throw new FileNotFoundException($"Could not find the bare raylib program at {bare}: build it (dotnet build bench/RaylibBare -c Release) or set {BareDirVariable}", bare);
        var fonts = Path.Combine(gameDir, "fonts");
        var font = Directory.Exists(fonts) ? Directory.GetFiles(fonts, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault() : null;
        return new StartUpPrograms(game, bare, font ?? throw new FileNotFoundException($"Could not find the game's font (*.ttf) in {fonts}"));
    }
}
