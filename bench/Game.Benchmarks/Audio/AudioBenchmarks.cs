using BenchmarkDotNet.Attributes;
using VeltraneLab;

namespace Game.Benchmarks.Audio;

/// <summary>
/// Synthesis of the game's sounds, which runs on workers after the first frame (budget: everything
/// ready within 150 ms): the whole bank as the game builds it, and its two halves alone.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    [Benchmark]
    public long WholeBank() => GameSoundBank.Build().TotalBytes;

    [Benchmark]
    public int MusicLoopOnly() => MusicLoop.Render().Length;

    [Benchmark]
    public int EffectsOnOneThread()
    {
        var total = 0;
        foreach (var sfx in Enum.GetValues<Sfx>())
            total += SoundShaping.Finish(EffectRecipes.Make(sfx), SoundShaping.EffectLoudness).Length;
        for (var n = 1; n <= EffectRecipes.LetterSequenceCount; n++)
            total += SoundShaping.Finish(EffectRecipes.Letter(n), SoundShaping.EffectLoudness).Length;
        return total;
    }
}
