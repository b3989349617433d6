using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Tweens;

namespace Game.Benchmarks.Engine;

/// <summary>
/// One frame of the whole engine (updates, sequences, tweens, layout, draw-command emission to the
/// recording renderer) over a tree of 1,000 nodes with 200 running tweens. Budget: 0 bytes per steady frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var renderer = new RecordingRenderer { Keep = false };
        _world = new World(renderer: renderer);
        var root = _world.Scenes.CreateScene("Bench").Root;
        var count = 0;
        for (var panel = 0; panel < 20 && count < 1000; panel++)
        {
            var group = root.AddChild($"Panel{panel}");
            group.Size = new Vector2(1000, 90);
            var grid = group.AddComponent<GridLayout>();
            grid.CellSize = new Vector2(80, 80);
            count++;
            for (var i = 0; i < 49 && count < 1000; i++, count++)
            {
                var cell = group.AddChild($"Cell{i}");
                var image = cell.AddComponent<Image>();
                image.CornerRadius = 16;
                if (i % 5 == 0)
                    cell.AddChild("Letter").Stretch().AddComponent<Label>().Text = "A";
                if (count % 5 == 0)
                    cell.ScaleTo(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            }
        }

        for (var i = 0; i < 30; i++)
            _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
