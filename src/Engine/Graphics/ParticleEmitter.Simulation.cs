using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>Playing, emitting and moving the particles.</summary>
public sealed partial class ParticleEmitter
{
    /// <summary>Longest single simulation step; longer spans are cut into steps of this size.</summary>
    public const float MaxStep = 1f / 30f;

    private const float DegToRad = MathF.PI / 180f;

    private Particle[] _particles;
    private ParticleSprite[] _sprites;
    private int _count;
    private bool _playing;
    private bool _stopPending;
    private float _cycleTime;
    private float _emitDebt;

    /// <summary>Starts emitting from the start of a cycle; a playing emitter goes on as it is.</summary>
    public void Play()
    {
        if (_playing)
            return;
        _playing = true;
        _stopPending = false;
        _cycleTime = 0f;
        _emitDebt = 0f;
        if (Prewarm && Loop)
            Simulate(_duration);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        var wasAlive = IsAlive;
        _playing = false;
        if (clear)
            _count = 0;
        if (wasAlive)
            _stopPending = true;
        CheckStopped();
    }

    /// <summary>Advances the simulation by <paramref name="seconds"/> (in steps of at most <see cref="MaxStep"/>).</summary>
    public void Simulate(float seconds)
    {
        while (seconds > 1e-6f)
        {
            var dt = Math.Min(seconds, MaxStep);
            Step(dt);
            seconds -= dt;
        }

        FillSprites();
    }

    /// <summary>Emits <paramref name="count"/> particles at once (as many as there is room for).</summary>
    public void Emit(int count)
    {
        if (World?.ReducedMotion == true)
            return;
        var space = SpaceToWorld();
        for (var i = 0; i < count && _count < _maxParticles; i++)
            Spawn(space);
        FillSprites();
    }

    private void Step(float dt)
    {
        // Particles born in this step are aged with it, so a burst at 0 is one step old after one step.
        if (_playing && World?.ReducedMotion != true)
            EmitOverTime(dt);
        Age(dt);
        CheckStopped();
    }

    private void Age(float dt)
    {
        var gravity = Gravity * dt;
        var damping = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        var push = Turbulence * dt;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle takes the dead one's place; order does not matter for drawing.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.Velocity += gravity;
            if (push > 0f)
                p.Velocity += UnitVector(NextFloat() * 360f) * (push * NextFloat());
            p.Velocity *= damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularSpeed * dt;
        }
    }

    private void EmitOverTime(float dt)
    {
        var space = SpaceToWorld();
        var from = _cycleTime;
        var to = from + dt;
        _emitDebt += RateOverTime * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        for (var i = 0; i < due && _count < _maxParticles; i++)
            Spawn(space);

        if (to >= _duration)
        {
            FireBursts(from, _duration, space);
            if (!Loop)
            {
                _playing = false;
                _stopPending = true;
                _cycleTime = _duration;
                return;
            }

            // The step runs on into the next cycle, whose bursts at its start fire now.
            to -= _duration;
            FireBursts(0f, to, space);
            _cycleTime = to;
            return;
        }

        FireBursts(from, to, space);
        _cycleTime = to;
    }

    /// <summary>Fires the bursts whose time lies in [from, to).</summary>
    private void FireBursts(float from, float to, Matrix3x2? space)
    {
        var bursts = Bursts;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            if (burst.Time >= from && burst.Time < to)
            {
                for (var i = 0; i < burst.Count && _count < _maxParticles; i++)
                    Spawn(space);
            }
        }
    }

    private void CheckStopped()
    {
        if (!_stopPending || _playing || _count > 0)
            return;
        _stopPending = false;
        Stopped?.Invoke();
    }

    /// <summary>The node's world matrix when particles live in world space, else null.</summary>
    private Matrix3x2? SpaceToWorld() =>
        SimulationSpace == SimulationSpace.World && NodeOrNull is { } node ? node.LocalToWorld : null;

    private void Spawn(Matrix3x2? toWorld)
    {
        var position = SpawnPosition();
        var angle = RadialDirection && position != Vector2.Zero
            ? MathF.Atan2(position.Y, position.X) / DegToRad
            : Direction;
        angle += (NextFloat() - 0.5f) * Spread;
        var velocity = UnitVector(angle) * StartSpeed.Lerp(NextFloat());
        if (toWorld is { } m)
        {
            position = Vector2.Transform(position, m);
            velocity = Vector2.TransformNormal(velocity, m);
        }

        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = Math.Max(1e-3f, Lifetime.Lerp(NextFloat())),
            Size = StartSize.Lerp(NextFloat()),
            Rotation = StartRotation.Lerp(NextFloat()),
            AngularSpeed = AngularSpeed.Lerp(NextFloat()),
            Color = Color.Lerp(StartColorMin, StartColorMax, NextFloat()),
        };
    }

    private Vector2 SpawnPosition()
    {
        switch (EmissionShape)
        {
            case EmissionShape.Box:
                return new Vector2(NextFloat() - 0.5f, NextFloat() - 0.5f) * ShapeSize;
            case EmissionShape.Circle:
                // The square root spreads points evenly over the disc's area.
                var radius = EmitFromRim ? ShapeRadius : ShapeRadius * MathF.Sqrt(NextFloat());
                return UnitVector(NextFloat() * 360f) * radius;
            case EmissionShape.Edge:
                return new Vector2((NextFloat() - 0.5f) * ShapeLength, 0f);
            default:
                return Vector2.Zero;
        }
    }

    private void FillSprites()
    {
        var tint = Color;
        var mask = Mask;
        var toWorld = mask != null && SimulationSpace != SimulationSpace.World && NodeOrNull is { } node ? node.LocalToWorld : Matrix3x2.Identity;
        var worldScale = new Vector2(toWorld.M11, toWorld.M12).Length();
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLife?.Evaluate(t) ?? 1f + (EndSizeFactor - 1f) * t);
            var color = p.Color * tint;
            if (ColorOverLife != null)
                color *= ColorOverLife.Evaluate(t);
            if (AlphaOverLife != null)
                color = color with { A = color.A * AlphaOverLife.Evaluate(t) };
            var speed = p.Velocity.Length();
            var stretch = Math.Max(0f, Stretch + SpeedStretch * speed);
            if (mask != null)
            {
                // The particle's reach: half its size, along its stretch when it is a streak.
                var reach = Math.Max(0f, size) * 0.5f * Math.Max(1f, stretch) * worldScale;
                color = color with { A = color.A * mask.Visibility(Vector2.Transform(p.Position, toWorld), reach) };
            }

            _sprites[i] = new ParticleSprite
            {
                Position = p.Position,
                Size = Math.Max(0f, size),
                Rotation = AlignToVelocity && speed > 0f ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) / DegToRad : p.Rotation,
                Color = color,
                Stretch = stretch,
            };
        }
    }

    private float NextFloat() => _random.NextSingle();

    private static Vector2 UnitVector(float degrees) =>
        new(MathF.Cos(degrees * DegToRad), MathF.Sin(degrees * DegToRad));

    /// <summary>One particle's state; positions in the node's space or in world space.</summary>
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float AngularSpeed;
        public Color Color;
    }
}
