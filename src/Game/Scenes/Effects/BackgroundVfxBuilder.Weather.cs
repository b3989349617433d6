/*
 * Supplies the layers for fog, rain and snow, selected by name in Build. Each effect fakes depth
 * by repeating a layer with other sizes, speeds and tints. Steady prewarms the emitters, and Layer
 * places fog in boxes that overlap the sides and precipitation on edges above the top. Rate, life
 * and cap belong together: raising one of the first two without the cap can starve births. The
 * first layer returned becomes the main system, the others its companions.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>Weather effects: fog, rain and snow.</summary>
public static partial class BackgroundVfxBuilder
{
    /// <summary>Banks of huge soft clouds sliding past each other, a low one, a high one and faster wisps.</summary>
    private static ParticleEmitter[] Fog(Node effect, VfxSprites sprites)
    {
        // The box is 1.7 canvas widths, 1836 units, so clouds are also born beyond the sides and
        // the bank has no visible end. With a mean life of 20 seconds, 1.3 births a second keep
        // about 26 alive, near the cap of 28.
        var low = Layer(effect, "LowBank", new Vector2(0.5f, 0.2f), Steady(24, 28, new ParticleEmitter
        {
            RateOverTime = 1.3f,
            Direction = 0,
            Spread = 12,
            Lifetime = new FloatRange(16, 24),
            StartSpeed = new FloatRange(12, 32),
            StartSize = new FloatRange(520, 900),
            SizeOverLife = ParticleCurve.Linear(0.8f, 1.25f),
            AlphaOverLife = ParticleCurve.FadeInOut(0.3f, 0.35f),
        }.Drawn(sprites.Puff, ParticleShape.SoftCircle)), box: new Vector2(1.7f, 0.35f));
        // Direction 180 runs against the low bank's 0, which produces the sliding. Fewer, larger
        // and fainter clouds keep the upper part lighter.
        var high = Layer(effect, "HighBank", new Vector2(0.5f, 0.6f), Steady(28, 24, new ParticleEmitter
        {
            RateOverTime = 0.55f,
            Direction = 180,
            Spread = 10,
            Lifetime = new FloatRange(20, 28),
            StartSpeed = new FloatRange(8, 22),
            StartSize = new FloatRange(600, 1000),
            AlphaOverLife = ParticleCurve.FadeInOut(0.3f, 0.35f),
            Color = Tint(0.6f),
        }.Drawn(sprites.Puff, ParticleShape.SoftCircle)), box: new Vector2(1.7f, 0.45f));
        // Smaller puffs at up to twice the bank's top speed, placed between the two banks so that
        // they overlap both.
        var wisps = Layer(effect, "Wisps", new Vector2(0.5f, 0.35f), Steady(12, 20, new ParticleEmitter
        {
            RateOverTime = 1.2f,
            Direction = 0,
            Spread = 8,
            Lifetime = new FloatRange(8, 12),
            StartSpeed = new FloatRange(30, 60),
            StartSize = new FloatRange(160, 300),
            SizeOverLife = ParticleCurve.Linear(0.7f, 1.4f),
            AlphaOverLife = ParticleCurve.FadeInOut(0.3f, 0.4f),
            Color = Tint(0.5f),
        }.Drawn(sprites.Puff, ParticleShape.SoftCircle)), box: new Vector2(1.4f, 0.5f));
        return [low, high, wisps];
    }

    /// <summary>Slanted streaks of rain in two depths, splashing at the bottom edge.</summary>
    private static ParticleEmitter[] Rain(Node effect)
    {
        // The rain drifts left as it falls, so it is born from further right.
        var top = new Vector2(0.65f, 1f);
        // Direction -100 leans 10 degrees left of straight down, about 350 units over a 2000 unit
        // fall, which is why the edge is 1.6 widths and anchored right of the middle. Drops start
        // at full alpha because they are born 80 units above the top, out of sight.
        var drops = Layer(effect, "Drops", top, Steady(1.5f, 160, new ParticleEmitter
        {
            RateOverTime = 75,
            Direction = -100,
            Spread = 3,
            Lifetime = new FloatRange(1.25f, 1.45f),
            StartSpeed = new FloatRange(1500, 1900),
            StartSize = new FloatRange(4.5f, 7.5f),
            AlphaOverLife = new ParticleCurve((0f, 1f), (0.9f, 1f), (1f, 0f)),
            Shape = ParticleShape.Streak,
            AlignToVelocity = true,
            SpeedStretch = 0.008f,
        }), edge: 1.6f, offset: new Vector2(0, 80));
        // The angle, anchor and edge match the near drops, so both depths slant alike. Lower speed
        // needs a longer life for a similar fall: 1100 units a second for 1.7 seconds is 1870
        // units.
        var far = Layer(effect, "FarDrops", top, Steady(2f, 160, new ParticleEmitter
        {
            RateOverTime = 60,
            Direction = -100,
            Spread = 3,
            Lifetime = new FloatRange(1.7f, 1.95f),
            StartSpeed = new FloatRange(1100, 1300),
            StartSize = new FloatRange(3, 4.5f),
            Shape = ParticleShape.Streak,
            AlignToVelocity = true,
            SpeedStretch = 0.008f,
            Color = Tint(0.5f),
        }), edge: 1.6f, offset: new Vector2(0, 80));
        // Splashes run on their own timer and are not triggered by drops landing, so a change to
        // the rain's rate must be matched here by hand. Gravity of 900 stops a speed of 200 after
        // 0.22 seconds, about 22 units up, giving short hops.
        var splashes = Layer(effect, "Splashes", new Vector2(0.5f, 0f), Steady(1, 40, new ParticleEmitter
        {
            RateOverTime = 24,
            Spread = 120,
            Gravity = new Vector2(0, -900),
            Lifetime = new FloatRange(0.25f, 0.45f),
            StartSpeed = new FloatRange(80, 200),
            StartSize = new FloatRange(4, 9),
            AlphaOverLife = ParticleCurve.Linear(1f, 0f),
            Shape = ParticleShape.Circle,
        }), edge: 1.1f, offset: new Vector2(0, 24));
        return [drops, far, splashes];
    }

    /// <summary>Flakes drifting down in two depths, the near ones bigger, faster and swaying more.</summary>
    private static ParticleEmitter[] Snow(Node effect, VfxSprites sprites)
    {
        // Both depths hang from the top border; their different offsets lift births just above it.
        var top = new Vector2(0.5f, 1f);
        // The offset of 40 hides flakes of up to 30 units at birth, and the edge of 1404 units
        // leaves room for sideways sway. At most 7 times 17, or 119, are alive, under the cap of
        // 140.
        var near = Layer(effect, "NearFlakes", top, Steady(17, 140, new ParticleEmitter
        {
            RateOverTime = 7,
            Direction = -90,
            Spread = 24,
            Turbulence = 60,
            Lifetime = new FloatRange(13, 17),
            StartSpeed = new FloatRange(90, 170),
            StartSize = new FloatRange(16, 30),
            StartRotation = new FloatRange(0, 360),
            AngularSpeed = new FloatRange(-40, 40),
            AlphaOverLife = ParticleCurve.FadeInOut(0.04f, 0.1f),
        }.Drawn(sprites.Snowflake, ParticleShape.SoftCircle)), edge: 1.3f, offset: new Vector2(0, 40));
        // These stay plain circles even when a snowflake picture exists. At half the near speed
        // they live twice as long, so the cap is far higher: 10 births a second over a mean life
        // of 29 seconds make about 290 flakes.
        var far = Layer(effect, "FarFlakes", top, Steady(34, 320, new ParticleEmitter
        {
            RateOverTime = 10,
            Direction = -90,
            Spread = 20,
            Turbulence = 25,
            Lifetime = new FloatRange(24, 34),
            StartSpeed = new FloatRange(45, 85),
            StartSize = new FloatRange(6, 12),
            AlphaOverLife = ParticleCurve.FadeInOut(0.03f, 0.08f),
            Shape = ParticleShape.Circle,
            Color = Tint(0.7f),
        }), edge: 1.3f, offset: new Vector2(0, 20));
        // The order fixes the seeds too: near gets index 0 and far index 1.
        return [near, far];
    }
}
