using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Resources;
using VeltraneLab;

namespace Game.Benchmarks.Rules;

/// <summary>
/// Reading a language's shipped real-word set (content/Words/&lt;lang&gt;.json) as the game does on
/// its worker thread: the record read from the content folder and unpacked into the lookup buffer;
/// budget 30 ms and 10 MB per language. Also one lookup, the cost a wrong word adds on the frame.
/// </summary>
[MemoryDiagnoser]
public class RealWordsLoadBenchmarks
{
    private FolderResources _resources = null!;
    private RealWordSet _set = RealWordSet.Empty;

    [Params("en", "fr", "de", "es")]
    public string Language { get; set; } = "en";

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        _resources = new FolderResources(Path.Combine(global::LevelForge.ToolPaths.Discover(AppContext.BaseDirectory).Root, "content"));
        _set = Load();
        if (_set.Count < 10_000)
            throw new InvalidOperationException($"Could not read the shipped real words of {Language}: {_set.Count} words");
    }

    [Benchmark]
    public RealWordSet Load()
    {
        var words = new RealWords(_resources, Language);
        words.Load();
        return words.Set;
    }

    [Benchmark]
    public bool LookUp() => _set.Contains("TRANSE");
}
