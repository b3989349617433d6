/*
 * Runs the benchmarks the arguments select, after putting the start-up paths into environment
 * variables, which child processes inherit. With no display it leaves the start-up benchmarks out,
 * or ends early if an argument names them. Afterwards it prints and saves the start-up table, if
 * there is one.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Filters;
using BenchmarkDotNet.Running;
using Game.Benchmarks.StartUp;

namespace Game.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        // The start-up runs' folders and results file, fixed here for the benchmark processes.
        var (gameDir, bareDir) = StartUpPrograms.Folders();
        Environment.SetEnvironmentVariable(StartUpPrograms.GameDirVariable, gameDir);
        Environment.SetEnvironmentVariable(StartUpPrograms.BareDirVariable, bareDir);
        // Made absolute so that a process with another working directory still resolves the same
        // file.
        var results = Path.GetFullPath(StartUpReport.ResultsFile);
        Environment.SetEnvironmentVariable(StartUpReport.ResultsVariable, results);
        Directory.CreateDirectory(Path.GetDirectoryName(results)!);
        // A missing file is fine here, but a missing folder would throw, so the folder is created
        // first.
        File.Delete(results);

        IConfig? config = null;
        if (StartUpPrograms.MissingDisplay() is { } problem)
        {
            Console.Out.WriteLine(problem);
            // Asked for by name: nothing else to run.
            if (args.Any(a => a.Contains("StartUp", StringComparison.OrdinalIgnoreCase)))
                return;
            // Starts from the defaults, which a null config also means, so only the filter
            // differs.
            config = ManualConfig.Create(DefaultConfig.Instance).AddFilter(new SimpleFilter(b => b.Descriptor.Type != typeof(StartUpBenchmarks)));
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);

        if (StartUpReport.Table(gameDir, bareDir) is { } table)
        {
            Console.Out.WriteLine();
            Console.Out.WriteLine(table);
            var summary = Path.ChangeExtension(results, ".md");
            File.WriteAllText(summary, table);
            Console.Out.WriteLine("Start-up table written to " + summary);
        }
    }
}
