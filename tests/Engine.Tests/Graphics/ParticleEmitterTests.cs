/*
 * Checks the particle emitter's emission, lifetime, look, clock and cloning. Many tests build an
 * emitter on no node with Burst and move time by hand through Simulate, which makes the counts
 * exact. Others put one on a Stage, where the world's frames drive it and the draw commands can be
 * read. Emission ends either by Stop or at the end of a cycle that does not loop, and Stopped
 * follows only when no particle is left.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Graphics;

public class ParticleEmitterTests
{
    /// <summary>An emitter on no node, driven by Simulate alone: a burst of <paramref name="burst"/> at 0 and no steady rate.</summary>
    private static ParticleEmitter Burst(int burst, int max = 100, float lifetime = 1f, bool loop = false)
    {
        // The fixed seed makes runs repeatable, and the two-second Duration is the cycle length
        // that the looping and finishing tests count on.
        var emitter = new ParticleEmitter
        {
            Seed = 7,
            MaxParticles = max,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, burst)],
            Lifetime = lifetime,
            Loop = loop,
            Duration = 2f,
            Spread = 360f,
        };
        // Play emits nothing visible yet: the burst at 0 comes out in the first Simulate, so a
        // test can still change settings on the returned emitter.
        emitter.Play();
        return emitter;
    }

    [Theory]
    [InlineData(25, 100, 25)]
    [InlineData(25, 10, 10)]
    [InlineData(0, 10, 0)]
    public void A_burst_emits_its_count_up_to_the_maximum(int burst, int max, int expected)
    {
        var emitter = Burst(burst, max);

        emitter.Simulate(0.1f);

        Assert.Equal(expected, emitter.ParticleCount);
        Assert.Equal(expected, emitter.Particles.Length);
    }

    [Fact]
    public void Steady_emission_never_grows_past_the_maximum()
    {
        // The long lifetime keeps deaths out of the count. At 1000 a second, 0.01 s gives 10
        // particles, and the next 5 s would give thousands, but the maximum holds them at 30.
        var emitter = Burst(0, max: 30, lifetime: 100f, loop: true);
        emitter.RateOverTime = 1000f;

        emitter.Simulate(0.01f);
        Assert.Equal(10, emitter.ParticleCount);
        emitter.Simulate(5f);

        Assert.Equal(30, emitter.ParticleCount);
    }

    [Fact]
    public void Looping_bursts_fire_again_each_cycle()
    {
        var emitter = Burst(4, lifetime: 100f, loop: true);

        // 1.9 s is still in the first two-second cycle. The next 0.2 s crosses into the second,
        // where the burst at 0 fires again and adds 4 to the 4 still alive.
        emitter.Simulate(1.9f);
        Assert.Equal(4, emitter.ParticleCount);
        emitter.Simulate(0.2f);

        Assert.Equal(8, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var emitter = Burst(5, lifetime: 1f);

        // Ages 0.9 and 1.1 lie on either side of the one-second lifetime.
        emitter.Simulate(0.9f);
        Assert.Equal(5, emitter.ParticleCount);
        emitter.Simulate(0.2f);

        Assert.Equal(0, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopped_is_raised_once_when_the_last_particle_of_a_stopped_emitter_died(bool clear)
    {
        // Looping keeps the emitter from ending by itself, so Stop is the only cause of the event.
        var emitter = Burst(5, loop: true);
        var stopped = 0;
        emitter.Stopped += () => stopped++;
        emitter.Simulate(0.5f);

        emitter.Stop(clear);
        Assert.False(emitter.IsPlaying);
        // Clearing removes the particles at once, so Stopped is raised inside the Stop call.
        // Without it the five particles live on, and the event waits for them.
        Assert.Equal(clear ? 1 : 0, stopped);
        Assert.Equal(!clear, emitter.IsAlive);
        // This brings the particles to 0.95 s, still alive. The next 0.1 s takes them past 1 s,
        // and the steps after that, with a second Stop, must not raise the event again.
        emitter.Simulate(0.45f);
        Assert.Equal(clear ? 1 : 0, stopped);
        emitter.Simulate(0.1f);
        emitter.Simulate(3f);
        emitter.Stop();

        Assert.Equal(1, stopped);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_finished_cycle_stops_the_emitter_and_raises_stopped_after_its_particles()
    {
        var emitter = Burst(3, lifetime: 3f);
        var stopped = 0;
        emitter.Stopped += () => stopped++;

        // The two-second cycle is over, but particles with a lifetime of 3 s remain, so the
        // emitter has stopped playing without raising Stopped. At 3.1 s they are dead and it is
        // raised.
        emitter.Simulate(2.1f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal((3, 0), (emitter.ParticleCount, stopped));
        emitter.Simulate(1f);

        Assert.Equal((0, 1), (emitter.ParticleCount, stopped));
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_differs()
    {
        // Speed, size, colour, shape and turbulence are all given room to vary, so a random draw
        // that ignored the seed would show up as a difference between runs.
        ParticleSprite[] Run(int seed)
        {
            var emitter = Burst(20, loop: true);
            emitter.Seed = seed;
            emitter.RateOverTime = 30f;
            emitter.StartSpeed = new FloatRange(10f, 200f);
            emitter.StartSize = new FloatRange(2f, 9f);
            emitter.StartColorMin = new Color(1, 0, 0);
            emitter.StartColorMax = new Color(0, 0, 1);
            emitter.EmissionShape = EmissionShape.Circle;
            emitter.Turbulence = 50f;
            emitter.Simulate(0.7f);
            return emitter.Particles.ToArray();
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Over_life_settings_shape_each_particle()
    {
        var emitter = Burst(1, lifetime: 2f);
        emitter.StartSpeed = 0f;
        emitter.StartSize = 10f;
        // Equal minimum and maximum colours take chance out of the result.
        emitter.StartColorMin = emitter.StartColorMax = new Color(1, 1, 1, 0.8f);
        emitter.EndSizeFactor = 3f;
        emitter.ColorOverLife = ParticleGradient.Linear(new Color(1, 0, 0), new Color(0, 0, 1));
        emitter.AlphaOverLife = ParticleCurve.FadeInOut(0.25f, 0.25f);
        emitter.Gravity = new Vector2(0, -10f);

        // One second is half of the two-second lifetime. The size factor is then halfway from 1 to
        // 3, so 10 becomes 20, the colour is the even mix of red and blue, and alpha is at its
        // full 0.8 between the two fades.
        emitter.Simulate(1f);
        var p = emitter.Particles[0];

        Assert.Equal(20f, p.Size, 3);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.8f), p.Color);
        // Exact motion would give -5 (half of 10 times 1 squared). The looser bound leaves room
        // for integration in steps.
        Assert.True(p.Position.Y < -4f && p.Position.X == 0f, $"falls under gravity: {p.Position}");
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 0f)]
    [InlineData(SimulationSpace.World, -300f)]
    public void World_space_particles_stay_behind_a_moving_emitter(SimulationSpace space, float expectedLocalX)
    {
        var stage = new Stage();
        var emitter = stage.Add<ParticleEmitter>();
        emitter.SimulationSpace = space;
        emitter.StartSpeed = 0f;
        emitter.Lifetime = 10f;
        emitter.RateOverTime = 0f;
        // The particle must exist before the node moves, or both spaces would give the same place.
        emitter.Emit(1);

        emitter.Node.AnchoredPosition += new Vector2(300f, 0f);
        var command = Assert.Single(stage.Frame<ParticleCommand>());
        var particle = command.Particles.Span[0].Position;
        // A world-space command carries world positions, so the point is brought back into the
        // node's space. The node moved 300 to the right, which leaves the particle at -300.
        var local = space == SimulationSpace.World ? emitter.Node.InverseTransformPoint(particle) : particle;

        Assert.Equal(space == SimulationSpace.World, command.WorldSpace);
        Assert.Equal(expectedLocalX, local.X, 3);
    }

    [Theory]
    [InlineData(false, 1f, 10)]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 0f, 10)]
    public void The_frame_clock_drives_the_emitter(bool unscaled, float timeScale, int expected)
    {
        var stage = new Stage();
        var emitter = stage.Add<ParticleEmitter>();
        emitter.RateOverTime = 10f;
        emitter.Lifetime = 100f;
        emitter.UseUnscaledTime = unscaled;
        emitter.Node.AddComponent<AlphaGroup>().Alpha = 0.5f;
        stage.Host.World.Clock.TimeScale = timeScale;

        // Sixty frames make one second, so a rate of 10 gives 10 particles. Nothing calls Play
        // here: an emitter in a scene starts by itself. A time scale of 0 holds it still unless it
        // uses unscaled time.
        for (var i = 0; i < 60; i++)
            stage.Host.Step();

        Assert.Equal(expected, emitter.ParticleCount);
        if (expected > 0)
            Assert.Equal(0.5f, Assert.Single(stage.Renderer.LastFrame.OfType<ParticleCommand>()).Alpha);
    }

    [Fact]
    public void Prewarm_starts_a_looping_emitter_as_if_a_cycle_had_run()
    {
        var emitter = new ParticleEmitter { Seed = 1, RateOverTime = 10f, Lifetime = 100f, Duration = 2f, Prewarm = true };

        emitter.Play();

        // A cycle of 2 s at 10 a second gives 20 particles, and they are there straight after
        // Play, with no Simulate.
        Assert.Equal(20, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clone_has_its_own_random_numbers_and_tells_no_listener_of_the_template(bool seeded)
    {
        var stage = new Stage();
        var template = stage.Add<ParticleEmitter>();
        if (seeded)
            template.Seed = 5;
        template.StartSize = new FloatRange(1f, 50f);
        var heard = 0;
        template.Stopped += () => heard++;
        // The copy is made before either emitter emits, so with a shared seed both start from the
        // same point in the random sequence.
        var copy = template.Node.Instantiate(stage.Scene.Root).GetComponent<ParticleEmitter>()!;

        template.Emit(5);
        copy.Emit(5);
        // A seeded copy replays its template; an unseeded one gets a seed of its own.
        Assert.Equal(seeded, template.Particles.SequenceEqual(copy.Particles));
        // Clearing makes the copy raise Stopped at once. The count stays 0 because the template's
        // listeners were not copied.
        copy.Stop(clear: true);

        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_mask_hides_the_particles_where_it_says_and_is_asked_with_each_particles_reach()
    {
        var emitter = Burst(60);
        var mask = new LeftHalfOnly();
        emitter.Mask = mask;

        emitter.Simulate(0.5f);

        var sprites = emitter.Particles.ToArray();
        // Particles that straddle x = 0 are in neither list, so the checks cover only those
        // clearly on one side.
        var right = sprites.Where(p => p.Position.X - p.Size / 2f > 0f).ToList();
        var left = sprites.Where(p => p.Position.X + p.Size / 2f < 0f).ToList();
        // Assert.All passes on an empty list, so both sides must be shown to hold particles first.
        Assert.NotEmpty(right);
        Assert.NotEmpty(left);
        Assert.All(right, p => Assert.Equal(0f, p.Color.A));
        Assert.All(left, p => Assert.Equal(1f, p.Color.A));
        Assert.All(mask.Radii, r => Assert.Equal(8f, r, 3));

        // Visibility is worked out anew in each step and does not wear the particle's alpha down,
        // so without a mask all are opaque again.
        emitter.Mask = null;
        emitter.Simulate(0.01f);
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(1f, p.Color.A));
    }

    // Visible only where the whole particle lies left of x = 0.
    private sealed class LeftHalfOnly : IParticleMask
    {
        public List<float> Radii { get; } = [];

        public float Visibility(Vector2 worldCentre, float radius)
        {
            Radii.Add(radius);
            return worldCentre.X + radius < 0f ? 1f : 0f;
        }
    }
}
