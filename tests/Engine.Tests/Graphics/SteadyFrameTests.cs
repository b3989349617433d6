/*
 * Checks that drawing and simulating images, labels, meshes and particles allocates no managed
 * memory once their buffers and layouts exist. The local Frame function draws each graphic,
 * advances the emitter and queries the label; it runs a few times to warm up and is then measured
 * over 200 rounds.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Graphics;

public class SteadyFrameTests
{
    private sealed class Triangle : MeshGraphic
    {
        protected override void OnPopulateMesh(List<MeshVertex> vertices)
        {
            vertices.Add(new MeshVertex(Vector2.Zero, Color.White));
            vertices.Add(new MeshVertex(Vector2.UnitX, Color.White));
            vertices.Add(new MeshVertex(Vector2.UnitY, Color.White));
        }
    }

    [Fact]
    public void Drawing_and_simulating_allocate_nothing_once_built()
    {
        var stage = new Stage();
        var image = stage.Add<Image>();
        image.CornerRadius = 8f;
        image.Node.AddComponent<GradientEffect>();
        var label = stage.Add<Label>(200, 100);
        label.Text = "Agree to the <link=\"t\"><color=#1A88FF>Terms of Service</color></link> and more words to wrap";
        label.AutoSize = true;
        label.Node.AddComponent<GradientEffect>();
        var mesh = stage.Add<Triangle>();
        var emitter = stage.Add<ParticleEmitter>();
        emitter.RateOverTime = 200f;
        emitter.Turbulence = 10f;
        emitter.AlphaOverLife = ParticleCurve.FadeInOut(0.2f, 0.2f);
        emitter.ColorOverLife = ParticleGradient.Linear(Color.White, Color.Black);
        emitter.SimulationSpace = SimulationSpace.World;
        // Draws go to NullRenderer rather than the stage's recording renderer, so that stored
        // commands do not enter the count.
        var context = new RenderContext(NullRenderer.Instance, stage.Host.World.TextMeasurer);
        Graphic[] graphics = [image, label, mesh, emitter];

        void Frame()
        {
            foreach (var g in graphics)
                g.Draw(context);
            emitter.Simulate(1f / 60f);
            _ = label.PreferredWidth + label.PreferredHeight + label.LinkAt(label.Node.WorldCenter)?.Length;
        }

        // The first rounds build meshes, text layout and buffers, so they must run before the
        // counter is read.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty measurement: particles must really have been emitted and drawn
        // meanwhile.
        Assert.True(emitter.ParticleCount > 100);
    }
}
