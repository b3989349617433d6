using BenchmarkDotNet.Attributes;
using Engine.Tweens;

namespace Game.Benchmarks.Tweens;

/// <summary>One frame of the tween engine with 200 float tweens running (endless yoyo, so the count stays steady).</summary>
[MemoryDiagnoser]
public class TweenEngineBenchmarks
{
    private readonly float[] _values = new float[200];
    private TweenEngine _engine = null!;
    private TweenEngine _sequences = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new TweenEngine();
        for (var i = 0; i < _values.Length; i++)
        {
            var index = i;
            _engine.To(() => _values[index], v => _values[index] = v, 1f, 0.5f + i * 0.01f)
                .SetEase((Ease)(i % 31))
                .SetLoops(-1, LoopType.Yoyo);
        }

        // The same 200 tweens as 50 looping sequences of four steps with a callback each.
        _sequences = new TweenEngine();
        for (var i = 0; i < _values.Length; i += 4)
        {
            var s = _sequences.Sequence();
            for (var j = 0; j < 4; j++)
            {
                var index = i + j;
                s.Append(_sequences.To(() => _values[index], v => _values[index] = v, 1f, 0.25f));
            }

            s.AppendCallback(() => { }).SetLoops(-1, LoopType.Yoyo);
        }

        _engine.Update(0f, 0f);
        _sequences.Update(0f, 0f);
    }

    [Benchmark]
    public void Update200Tweens() => _engine.Update(1f / 60f, 1f / 60f);

    [Benchmark]
    public void Update50Sequences() => _sequences.Update(1f / 60f, 1f / 60f);
}
