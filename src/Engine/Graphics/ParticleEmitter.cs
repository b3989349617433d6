using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// A small particle system simulated by the engine and drawn as one particle command: continuous
/// emission and bursts, random start values between ranges, colour, alpha and size over life,
/// gravity, drag, turbulence, emission shapes, local or world space. Its buffers are sized once by
/// <see cref="MaxParticles"/>, so running it allocates nothing. Randomness comes from a generator
/// seeded per emitter (<see cref="Seed"/>), so a run can be replayed exactly.
/// <see cref="Graphic.Color"/> tints every particle.
/// </summary>
public sealed partial class ParticleEmitter : Graphic
{
    private static int _nextSeed;

    private int _seed;
    private bool _seedChosen;
    private Random _random;
    private int _maxParticles = 200;
    private float _duration = 5f;

    public ParticleEmitter()
    {
        _seed = Interlocked.Increment(ref _nextSeed) * 7919;
        _random = new Random(_seed);
        _particles = new Particle[_maxParticles];
        _sprites = new ParticleSprite[_maxParticles];
    }

    /// <summary>
    /// Raised once when a stopped (or finished) emitter's last particle has died, at once when
    /// <see cref="Stop"/> clears them. Deactivating the node clears the particles without raising it.
    /// </summary>
    public event Action? Stopped;

    /// <summary>Seed of the emitter's random numbers; setting it restarts the sequence of random values.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _seedChosen = true;
            _random = new Random(value);
        }
    }

    /// <summary>True once <see cref="Seed"/> was set; otherwise each emitter takes the next seed of the process.</summary>
    public bool HasChosenSeed => _seedChosen;

    /// <summary>Length of one emission cycle in seconds (bursts fire at times from 0 up to, not including, the end).</summary>
    public float Duration { get => _duration; set => _duration = Math.Max(MaxStep, value); }

    /// <summary>Starts a new cycle at the end of each one; otherwise emission ends after one cycle.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>A looping emitter starts as if it had already run one cycle (a screen full of snow at once).</summary>
    public bool Prewarm { get; set; }

    /// <summary>Plays from the start whenever the node becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Runs on unscaled time (effects that play while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Most particles alive at once; further ones are not born. Resizing keeps the oldest live ones.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            var max = Math.Max(0, value);
            if (max == _maxParticles)
                return;
            _maxParticles = max;
            _count = Math.Min(_count, max);
            Array.Resize(ref _particles, max);
            Array.Resize(ref _sprites, max);
        }
    }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public FloatRange Lifetime { get; set; } = 3f;

    /// <summary>Start speed in units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>Start diameter in units.</summary>
    public FloatRange StartSize { get; set; } = 16f;

    /// <summary>Start rotation in degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Spin in degrees per second.</summary>
    public FloatRange AngularSpeed { get; set; } = 0f;

    /// <summary>Each particle's colour is a random blend between this and <see cref="StartColorMax"/>.</summary>
    public Color StartColorMin { get; set; } = Color.White;

    public Color StartColorMax { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over life; null keeps it.</summary>
    public ParticleGradient? ColorOverLife { get; set; }

    /// <summary>Multiplies the alpha over life; null keeps it.</summary>
    public ParticleCurve? AlphaOverLife { get; set; }

    /// <summary>Multiplies the start size over life; when null the size goes from 1 to <see cref="EndSizeFactor"/>.</summary>
    public ParticleCurve? SizeOverLife { get; set; }

    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Acceleration in units per second squared (y up; in the node's space when simulating locally).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Share of the speed lost per second, exponentially (0 = none).</summary>
    public float Drag { get; set; }

    /// <summary>Strength of a random push each step, in units per second squared (wandering fireflies, swaying snow).</summary>
    public float Turbulence { get; set; }

    public EmissionShape EmissionShape { get; set; } = EmissionShape.Point;

    public Vector2 ShapeSize { get; set; } = new(100, 100);

    public float ShapeRadius { get; set; } = 50f;

    public float ShapeLength { get; set; } = 100f;

    /// <summary>With a circle, particles are born on the rim only (rings, tunnels).</summary>
    public bool EmitFromRim { get; set; }

    /// <summary>Particles fly away from the pivot (plus the spread) instead of along <see cref="Direction"/>.</summary>
    public bool RadialDirection { get; set; }

    /// <summary>Flight direction in degrees, counter-clockwise from the x axis (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees around <see cref="Direction"/> (360 = every way).</summary>
    public float Spread { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    public Texture? Texture { get; set; }

    /// <summary>Turns each particle along its velocity (rain, shooting stars) instead of its own rotation.</summary>
    public bool AlignToVelocity { get; set; }

    /// <summary>Length factor of a particle (1 = round), plus <see cref="SpeedStretch"/> per unit of speed.</summary>
    public float Stretch { get; set; } = 1f;

    public float SpeedStretch { get; set; }

    /// <summary>Fades out the particles where it says (regions they must not cross); none shows them all.</summary>
    public IParticleMask? Mask { get; set; }

    /// <summary>Emitting: between Play and Stop, or until a non-looping cycle ends.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles as they are drawn (after the last simulation step).</summary>
    public ReadOnlySpan<ParticleSprite> Particles => _sprites.AsSpan(0, _count);

    public override void Draw(RenderContext context)
    {
        if (_count == 0)
            return;
        context.Renderer.DrawParticles(new ParticleCommand
        {
            Transform = Node.LocalToWorld,
            WorldSpace = SimulationSpace == SimulationSpace.World,
            Particles = new ReadOnlyMemory<ParticleSprite>(_sprites, 0, _count),
            Shape = Shape,
            Texture = Texture,
            Alpha = context.Alpha,
        });
    }

    /// <summary>Particles are not hit by the pointer.</summary>
    public override bool HitTest(Vector2 worldPoint) => false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        // A hidden effect starts afresh when shown again; hiding is not a stop, so no event.
        _playing = false;
        _stopPending = false;
        _count = 0;
    }

    protected internal override void Update()
    {
        var clock = World?.Clock;
        if (clock != null && IsAlive)
            Simulate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    protected internal override void OnCloned(Component original)
    {
        // Copies of one template should not move in lockstep, nor tell the template's listeners.
        if (!_seedChosen)
            _seed = Interlocked.Increment(ref _nextSeed) * 7919;
        _random = new Random(_seed);
        Stopped = null;
    }
}
