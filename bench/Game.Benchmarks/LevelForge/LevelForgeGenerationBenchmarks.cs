using BenchmarkDotNet.Attributes;
using Engine;
using LevelForge.Generation;
using LevelForge.Levels;
using LevelForge.Words;

namespace Game.Benchmarks.LevelForge;

/// <summary>
/// Candidate layout throughput of the content tool on one thread: each operation is one level laid
/// out by <see cref="LevelFactory"/> for a fixed set of seed wheels of one size, with the word counts
/// the tool asks for at that size. Levels per second per core = 1 / mean; budget 200.
/// </summary>
[MemoryDiagnoser]
public class LevelForgeGenerationBenchmarks
{
    /// <summary>Levels laid out per invocation (wheels x variants), so the mean is per level.</summary>
    private const int LevelsPerInvoke = 128;
    private const int Wheels = 64;
    private const ulong RunSeed = 20240101;

    private LevelFactory _factory = null!;
    private string[] _wheels = [];
    private ulong[] _seeds = [];
    private (int Min, int Max) _words;

    /// <summary>Wheel letters; the catalogue is mostly 6 and 7 (the slowest), 3-5 only in its first albums.</summary>
    [Params(4, 5, 6, 7)]
    public int WheelLetters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var language = Language.English;
        var lists = ShippedContent.ListsFrom(ShippedContent.RecordText(ShippedContent.Paths(), language), language);
        _factory = new LevelFactory(lists);

        // Seed wheels as the tool picks them (the letters of a board word that spells enough others),
        // spread evenly over the alphabetical order so the set does not lean on one letter.
        var seeds = lists.Board.Where(w => w.Length == WheelLetters)
            .Select(AnagramIndex.Signature).Distinct().Order(StringComparer.Ordinal)
            .Where(_factory.IsSeed).ToList();
        if (seeds.Count == 0)
            throw new InvalidOperationException($"Could not find a seed wheel of {WheelLetters} letters in the shipped board words");
        var step = Math.Max(1, seeds.Count / Wheels);
        var chosen = seeds.Where((_, i) => i % step == 0).Take(Wheels).ToList();

        // Fewer wheels than wanted (small wheels are rare): each is laid out in more variants.
        _wheels = new string[LevelsPerInvoke];
        _seeds = new ulong[LevelsPerInvoke];
        for (var i = 0; i < LevelsPerInvoke; i++)
        {
            _wheels[i] = chosen[i % chosen.Count];
            _seeds[i] = SeededRandom.Hash(RunSeed, "bench", _wheels[i], i / chosen.Count);
        }

        var (min, max, _) = DifficultyCurve.WordsFor(WheelLetters);
        _words = (min, max);
        var made = LayOutLevels();
        if (made == 0)
            throw new InvalidOperationException($"Could not lay out any level of {WheelLetters} wheel letters");
        Log.Info($"LevelForge bench: {WheelLetters} letters, {chosen.Count} of {seeds.Count} seed wheels, {made} of {LevelsPerInvoke} candidates laid out");
    }

    /// <summary>Lays out the fixed candidates one after another; returns how many could be made.</summary>
    [Benchmark(OperationsPerInvoke = LevelsPerInvoke)]
    public int LayOutLevels()
    {
        var made = 0;
        for (var i = 0; i < LevelsPerInvoke; i++)
        {
            LevelRecord? level = _factory.Build(_wheels[i], _words.Min, _words.Max, _seeds[i]);
            if (level != null)
                made++;
        }

        return made;
    }
}
