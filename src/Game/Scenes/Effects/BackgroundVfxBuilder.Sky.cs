/*
 * Supplies the layers for four effects of light and sky, chosen by name in Build. Each method
 * describes its emitters, lets Steady set looping, prewarming, loop length and particle cap, and
 * lets Layer place them on child nodes. Layer replaces the emission shape only when given a box or
 * an edge, so the tunnel's circular emitters pass neither. Array order carries meaning, since the
 * first layer becomes the main system and the index feeds the seed of any layer that has not
 * chosen one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>Effects of light and sky: bokeh, sparkles, the light tunnel and shooting stars.</summary>
public static partial class BackgroundVfxBuilder
{
    /// <summary>
    /// Keeps the three sparkle layers in step; Build leaves a layer alone once it has a chosen
    /// seed.
    /// </summary>
    private const int SparkleSeed = 5151;

    /// <summary>
    /// Middle of the effect's rectangle, as a fraction of its size, so it holds for any parent
    /// size.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Large translucent discs drifting upwards, with small soft glints between them.</summary>
    private static ParticleEmitter[] FloatingCircles(Node effect, VfxSprites sprites)
    {
        // The box slightly exceeds the canvas, 1188 by 2016 units, so discs also overlap the
        // borders. At 2.4 births a second and 15 seconds of life, at most 36 are alive, below the
        // cap of 40.
        var bokeh = Layer(effect, "Bokeh", Centre, Steady(15, 40, new ParticleEmitter
        {
            RateOverTime = 2.4f,
            Lifetime = new FloatRange(9, 15),
            StartSpeed = new FloatRange(12, 40),
            Spread = 70,
            StartSize = new FloatRange(70, 240),
            Turbulence = 6,
            AlphaOverLife = ParticleCurve.FadeInOut(0.25f, 0.35f),
            SizeOverLife = ParticleCurve.Linear(0.85f, 1.1f),
            Shape = ParticleShape.Circle,
        }), box: new Vector2(1.1f, 1.05f));
        // These go through Drawn and can show a picture, whereas the large discs stay plain
        // circles whatever sprites are supplied.
        var glints = Layer(effect, "Glints", Centre, Steady(10, 40, new ParticleEmitter
        {
            RateOverTime = 3,
            Lifetime = new FloatRange(6, 10),
            StartSpeed = new FloatRange(20, 50),
            Spread = 40,
            StartSize = new FloatRange(14, 36),
            AlphaOverLife = ParticleCurve.FadeInOut(0.3f, 0.3f),
        }.Drawn(sprites.SoftDot, ParticleShape.SoftCircle)), box: Vector2.One);
        return [bokeh, glints];
    }

    /// <summary>
    /// Twinkling four-pointed stars: two crossed streaks and a glow per sparkle. The three layers
    /// share one seed and one set of ranges, so their particles are born, move and die together.
    /// </summary>
    private static ParticleEmitter[] Sparkles(Node effect)
    {
        // Size, rotation, shape and stretch are the only differences allowed between layers. Rate,
        // life, speed and spin must stay common, or the parts of a star would separate.
        ParticleEmitter Sparkle(ParticleShape shape, FloatRange size, FloatRange rotation, float stretch) => Steady(2.6f, 60, new ParticleEmitter
        {
            Seed = SparkleSeed,
            RateOverTime = 13,
            Lifetime = new FloatRange(1.4f, 2.6f),
            StartSpeed = new FloatRange(4, 14),
            Spread = 360,
            StartSize = size,
            StartRotation = rotation,
            AngularSpeed = new FloatRange(30, 80),
            SizeOverLife = new ParticleCurve((0f, 0f), (0.45f, 1f), (1f, 0f)),
            Shape = shape,
            Stretch = stretch,
        });

        var box = new Vector2(0.95f, 0.95f);
        // The rotation ranges of the two streaks are equally wide and 90 degrees apart. The same
        // random draw therefore gives a right angle: halfway, 22.5 degrees here and 112.5 in the
        // next layer. The common spin keeps the cross square.
        var across = Layer(effect, "GlintAcross", Centre, Sparkle(ParticleShape.Streak, new FloatRange(10, 18), new FloatRange(0, 45), 6f), box);
        var up = Layer(effect, "GlintUp", Centre, Sparkle(ParticleShape.Streak, new FloatRange(10, 18), new FloatRange(90, 135), 6f), box);
        // The glow must use the same box as the streaks, otherwise equal draws would land in
        // different places.
        var glow = Layer(effect, "Glow", Centre, Sparkle(ParticleShape.SoftCircle, new FloatRange(44, 80), new FloatRange(0, 45), 1f), box);
        glow.Color = Tint(0.5f);
        return [across, up, glow];
    }

    /// <summary>Streaks rushing out of the centre, rings of light widening behind them, a soft core.</summary>
    private static ParticleEmitter[] LightTunnel(Node effect)
    {
        // Particles leave the rim of a small circle along its radius, so none crosses the centre.
        // Their stretch grows with speed, which makes the fastest streaks the longest.
        var streaks = Layer(effect, "Streaks", Centre, Steady(2.2f, 150, new ParticleEmitter
        {
            RateOverTime = 50,
            EmissionShape = EmissionShape.Circle,
            ShapeRadius = 24,
            EmitFromRim = true,
            RadialDirection = true,
            Spread = 3,
            Lifetime = new FloatRange(1.4f, 2.2f),
            StartSpeed = new FloatRange(260, 900),
            StartSize = new FloatRange(4, 9),
            SizeOverLife = ParticleCurve.Linear(0.25f, 1.8f),
            AlphaOverLife = new ParticleCurve((0f, 0f), (0.2f, 1f), (0.85f, 1f), (1f, 0f)),
            Shape = ParticleShape.Streak,
            AlignToVelocity = true,
            SpeedStretch = 0.014f,
        }));
        // Here the first argument to Steady is the gap between rings, not the longest life. Each
        // 0.8 second loop fires one burst of 56, and a ring lives 3.2 seconds, so four rings or
        // 224 particles coexist under the cap of 240. One fixed speed and life keep a ring round;
        // rings follow each other 240 units apart and fade out at a radius of about 976.
        var rings = Layer(effect, "Rings", Centre, Steady(0.8f, 240, new ParticleEmitter
        {
            RateOverTime = 0,
            Bursts = [new ParticleBurst(0, 56)],
            EmissionShape = EmissionShape.Circle,
            ShapeRadius = 16,
            EmitFromRim = true,
            RadialDirection = true,
            Lifetime = 3.2f,
            StartSpeed = 300,
            StartSize = 10,
            SizeOverLife = ParticleCurve.Linear(0.3f, 3.2f),
            AlphaOverLife = new ParticleCurve((0f, 0f), (0.15f, 0.9f), (1f, 0f)),
            Shape = ParticleShape.SoftCircle,
        }));
        // Motionless discs that overlap, at most about three at once, keep the centre lit.
        var core = Layer(effect, "Core", Centre, Steady(3.5f, 4, new ParticleEmitter
        {
            RateOverTime = 0.8f,
            Lifetime = new FloatRange(2.5f, 3.5f),
            StartSpeed = 0,
            StartSize = new FloatRange(380, 460),
            AlphaOverLife = ParticleCurve.FadeInOut(0.5f, 0.5f),
            Shape = ParticleShape.SoftCircle,
            Color = Tint(0.5f),
        }));
        return [streaks, rings, core];
    }

    /// <summary>A field of twinkling stars crossed now and then by a meteor from the upper right.</summary>
    private static ParticleEmitter[] ShootingStars(Node effect)
    {
        // Meteors head left and down from a shallow band near the top, right of the middle. A
        // flight covers between 900 and 1820 units, and with 0.7 births a second there is often
        // none in view.
        var meteors = Layer(effect, "Meteors", new Vector2(0.62f, 0.9f), Steady(4, 6, new ParticleEmitter
        {
            RateOverTime = 0.7f,
            Direction = -150,
            Spread = 10,
            Lifetime = new FloatRange(0.9f, 1.3f),
            StartSpeed = new FloatRange(1000, 1400),
            StartSize = new FloatRange(6, 10),
            SizeOverLife = ParticleCurve.Linear(1f, 0.6f),
            AlphaOverLife = ParticleCurve.FadeInOut(0.08f, 0.5f),
            Shape = ParticleShape.Streak,
            AlignToVelocity = true,
            SpeedStretch = 0.028f,
        }), box: new Vector2(0.8f, 0.12f));
        // The box is 0.8 of the height around 0.6, so stars fill the sky from 0.2 up to the top.
        // The alpha curve peaks twice, at 0.3 and 0.7 of life, which gives the twinkle without any
        // movement.
        var stars = Layer(effect, "Stars", new Vector2(0.5f, 0.6f), Steady(5, 80, new ParticleEmitter
        {
            RateOverTime = 14,
            Lifetime = new FloatRange(2.5f, 5f),
            StartSpeed = 0,
            StartSize = new FloatRange(3, 8),
            AlphaOverLife = new ParticleCurve((0f, 0f), (0.3f, 1f), (0.5f, 0.4f), (0.7f, 1f), (1f, 0f)),
            Shape = ParticleShape.Circle,
        }), box: new Vector2(1f, 0.8f));
        return [meteors, stars];
    }
}
