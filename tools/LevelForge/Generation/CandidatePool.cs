using System.Diagnostics;
using LevelForge.Levels;

namespace LevelForge.Generation;

/// <summary>
/// Candidate levels for every seed wheel, made on all cores. Each (wheel, variant) pair has its
/// own seed derived from the run's seed, so the pool is the same whatever the number of threads.
/// </summary>
public sealed class CandidatePool
{
    private readonly LevelRecord?[][] _candidates;

    public CandidatePool(LevelFactory factory, IReadOnlyList<string> wheels, int variants, ulong seed, string salt)
    {
        Wheels = wheels;
        _candidates = new LevelRecord?[wheels.Count][];
        var watch = Stopwatch.StartNew();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        Parallel.For(0, wheels.Count * variants, i =>
        {
            var (w, v) = (i / variants, i % variants);
            var (min, max, minLength) = DifficultyCurve.WordsFor(wheels[w].Length, v);
            var level = factory.Build(wheels[w], min, max, SeededRandom.Hash(seed, salt, wheels[w], v), minLength: minLength);
            var row = Volatile.Read(ref _candidates[w]) ?? Interlocked.CompareExchange(ref _candidates[w], new LevelRecord?[variants], null) ?? _candidates[w];
            row[v] = level;
        });
        Elapsed = watch.Elapsed;
        CpuTime = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Attempted = wheels.Count * variants;
        Made = _candidates.Sum(r => r.Count(c => c != null));
    }

    public IReadOnlyList<string> Wheels { get; }

    public int Attempted { get; }

    /// <summary>How many candidates could be laid out.</summary>
    public int Made { get; }

    public TimeSpan Elapsed { get; }

    /// <summary>Processor time of the whole process while the pool was built (all threads).</summary>
    public TimeSpan CpuTime { get; }

    public IReadOnlyList<LevelRecord?> Variants(int wheel) => _candidates[wheel];
}
