/*
 * Times steady frames of a scene filled with images, labels, particle emitters and one custom
 * mesh, submitted to NullRenderer. Setup creates all nodes under one root and steps the world
 * until the emitters are full. Frame advances that same world by 1/60 s per call, so particles
 * keep ageing and being replaced while it is measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;

namespace Game.Benchmarks.Graphics;

/// <summary>
/// One steady frame of a screen's worth of graphics: 200 rounded images (half with gradients),
/// 60 wrapped labels with links and colours, 4 emitters of 300 live particles, a mesh. The budget for
/// allocated bytes is 0.
/// </summary>
[MemoryDiagnoser]
public class GraphicsDrawBenchmarks
{
    private World _world = null!;

    private sealed class Quad : MeshGraphic
    {
        /// <summary>
        /// Appends 64 vertices to the list it is handed, with x from 0 to 63 and y cycling through
        /// 0, 1 and 2.
        /// </summary>
        protected override void OnPopulateMesh(List<MeshVertex> vertices)
        {
            for (var i = 0; i < 64; i++)
                vertices.Add(new MeshVertex(new Vector2(i, i % 3), Color.White));
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(renderer: NullRenderer.Instance);
        var root = _world.Scenes.CreateScene("Bench").Root;
        for (var i = 0; i < 200; i++)
        {
            var image = root.AddChild($"Image{i}").AddComponent<Image>();
            image.CornerRadius = 12f;
            if (i % 2 == 0)
                image.Node.AddComponent<GradientEffect>();
        }

        for (var i = 0; i < 60; i++)
        {
            var node = root.AddChild($"Label{i}");
            node.Size = new Vector2(400, 200);
            var label = node.AddComponent<Label>();
            label.Text = $"Level {i}: read the <link=\"t\"><color=#1A88FF>Terms of Service</color></link> before playing on";
            label.HorizontalAlignment = HorizontalTextAlignment.Center;
        }

        for (var i = 0; i < 4; i++)
        {
            var emitter = root.AddChild($"Emitter{i}").AddComponent<ParticleEmitter>();
            // At 150 particles a second the cap of 300 is reached after about 2 s, before the
            // first ones expire at 4 s. The cap, not the rate, therefore sets the live count.
            emitter.MaxParticles = 300;
            emitter.RateOverTime = 150f;
            emitter.Lifetime = 4f;
            emitter.Turbulence = 20f;
            emitter.AlphaOverLife = ParticleCurve.FadeInOut(0.2f, 0.2f);
        }

        root.AddChild("Mesh").AddComponent<Quad>();
        // 300 steps are 5 simulated seconds, longer than both the 2 s fill and the 4 s lifetime,
        // so timing starts with particles already being recycled.
        for (var i = 0; i < 300; i++)
            _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
