/*
 * Supplies the layers for four nature effects, each method being reached only through the name
 * switch in Build. A method describes its emitters, passes each through Steady for looping and the
 * particle cap, and through Layer, which hangs it on a child node of the effect. Where a sprite
 * may replace the built-in shape, Drawn makes that choice after size and stretch are set, because
 * it folds one into the other. The returned array matters by position: Build makes the first layer
 * the main system, the others its companions, and derives missing seeds from the index.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>Effects of nature: blowing petals, sun rays, falling leaves and fireflies.</summary>
public static partial class BackgroundVfxBuilder
{
    /// <summary>
    /// Shared by the cores and glows. Build numbers its own seeds from multiples of 1000 plus a
    /// layer index of at most 2, so this value cannot coincide with one of them.
    /// </summary>
    private const int FireflySeed = 9090;

    /// <summary>Petals blown in from the left edge, tumbling as they go, in two depths.</summary>
    private static ParticleEmitter[] BlowingLeaves(Node effect, VfxSprites sprites)
    {
        // The zero X keeps births on the left border, while the box height of 1 spreads them over
        // 1920 units around this point.
        var edge = new Vector2(0f, 0.55f);
        // Moves births 60 units outside the left border, so petals drift into view instead of
        // appearing on it.
        var offset = new Vector2(-60, 0);
        // With a leaf picture, Drawn multiplies the size by the stretch, so 22 to 38 becomes about
        // 42 to 72 and the stretch returns to 1. Without one, the streak keeps its 1.9 stretch. At
        // 6 births a second and 6.5 seconds of life at most, 39 petals are alive, within the cap
        // of 60.
        var petals = Layer(effect, "Petals", edge, Steady(6.5f, 60, new ParticleEmitter
        {
            RateOverTime = 6,
            Direction = -12,
            Spread = 22,
            Turbulence = 80,
            Gravity = new Vector2(0, -25),
            Lifetime = new FloatRange(4.5f, 6.5f),
            StartSpeed = new FloatRange(220, 380),
            StartSize = new FloatRange(22, 38),
            StartRotation = new FloatRange(0, 360),
            AngularSpeed = new FloatRange(-220, 220),
            AlphaOverLife = ParticleCurve.FadeInOut(0.05f, 0.15f),
            Stretch = 1.9f,
        }.Drawn(sprites.Leaf, ParticleShape.Streak)), box: new Vector2(0, 1f), offset: offset);
        // Depth comes from smaller, slower and fainter petals. They need a longer life to cross
        // the screen at that speed, which raises the live count to at most about 48.
        var drift = Layer(effect, "FarPetals", edge, Steady(9.5f, 60, new ParticleEmitter
        {
            RateOverTime = 5,
            Direction = -8,
            Spread = 18,
            Turbulence = 50,
            Lifetime = new FloatRange(7, 9.5f),
            StartSpeed = new FloatRange(140, 220),
            StartSize = new FloatRange(12, 20),
            StartRotation = new FloatRange(0, 360),
            AngularSpeed = new FloatRange(-160, 160),
            AlphaOverLife = ParticleCurve.FadeInOut(0.05f, 0.15f),
            Stretch = 1.9f,
            Color = Tint(0.6f),
        }.Drawn(sprites.Leaf, ParticleShape.Streak)), box: new Vector2(0, 1f), offset: offset);
        // The near petals lead as the main system. Swapping the two would also swap their
        // index-based seeds.
        return [petals, drift];
    }

    /// <summary>Long soft beams fanning out from the sun in the upper left, its glow, and dust in the light.</summary>
    private static ParticleEmitter[] SunRays(Node effect, VfxSprites sprites)
    {
        // Rays and glow share this anchor so that the beams keep starting inside the glow; move
        // both together.
        var sun = new Vector2(0.18f, 0.87f);
        // No box or edge is passed, so all beams start at the sun itself. Aligning to velocity
        // turns each streak along its own heading, which makes the fan. Birth rate times longest
        // life is 9.9, just under the cap of 12, so a higher rate needs a higher cap.
        var rays = Layer(effect, "Rays", sun, Steady(11, 12, new ParticleEmitter
        {
            RateOverTime = 0.9f,
            Direction = -45,
            Spread = 80,
            Lifetime = new FloatRange(7, 11),
            StartSpeed = new FloatRange(18, 36),
            StartSize = new FloatRange(110, 210),
            AlphaOverLife = ParticleCurve.FadeInOut(0.35f, 0.4f),
            Shape = ParticleShape.Streak,
            AlignToVelocity = true,
            Stretch = 9,
        }));
        // Zero speed holds the discs on the sun. Up to about four overlap while fading in and out,
        // so the glow swells gently instead of blinking.
        var glow = Layer(effect, "Glow", sun, Steady(6, 5, new ParticleEmitter
        {
            RateOverTime = 0.6f,
            Lifetime = new FloatRange(4, 6),
            StartSpeed = 0,
            StartSize = new FloatRange(650, 850),
            AlphaOverLife = ParticleCurve.FadeInOut(0.5f, 0.5f),
            Color = Tint(0.8f),
        }.Drawn(sprites.SoftDot, ParticleShape.SoftCircle)));
        // Unlike the beams, the dust is born over a box of 972 by 1344 units on the reference
        // canvas.
        var motes = Layer(effect, "Motes", new Vector2(0.45f, 0.55f), Steady(9, 40, new ParticleEmitter
        {
            RateOverTime = 4,
            Spread = 360,
            Turbulence = 10,
            Lifetime = new FloatRange(5, 9),
            StartSpeed = new FloatRange(6, 20),
            StartSize = new FloatRange(6, 14),
            AlphaOverLife = ParticleCurve.FadeInOut(0.3f, 0.3f),
        }.Drawn(sprites.SoftDot, ParticleShape.SoftCircle)), box: new Vector2(0.9f, 0.7f));
        return [rays, glow, motes];
    }

    /// <summary>Leaves falling from the top, spinning and swaying, big near ones and small far ones.</summary>
    private static ParticleEmitter[] FallingLeaves(Node effect, VfxSprites sprites)
    {
        // Y runs upwards here, so 1 is the top border, and negative directions point down.
        var top = new Vector2(0.5f, 1f);
        // The birth edge is 1.3 canvas widths, 1404 units, so leaves swaying sideways still reach
        // both borders. The 80 unit offset hides births above the top.
        var leaves = Layer(effect, "Leaves", top, Steady(22, 60, new ParticleEmitter
        {
            RateOverTime = 2.2f,
            Direction = -80,
            Spread = 20,
            Turbulence = 90,
            Lifetime = new FloatRange(16, 22),
            StartSpeed = new FloatRange(70, 130),
            StartSize = new FloatRange(26, 44),
            StartRotation = new FloatRange(0, 360),
            AngularSpeed = new FloatRange(-140, 140),
            AlphaOverLife = ParticleCurve.FadeInOut(0.03f, 0.08f),
            Stretch = 2.3f,
        }.Drawn(sprites.Leaf, ParticleShape.Streak)), edge: 1.3f, offset: new Vector2(0, 80));
        // Slower leaves get a longer life, up to 30 seconds, so that they can fall far enough.
        // Steady receives that same figure as the loop length.
        var small = Layer(effect, "SmallLeaves", top, Steady(30, 60, new ParticleEmitter
        {
            RateOverTime = 1.6f,
            Direction = -85,
            Spread = 16,
            Turbulence = 60,
            Lifetime = new FloatRange(22, 30),
            StartSpeed = new FloatRange(50, 90),
            StartSize = new FloatRange(14, 22),
            StartRotation = new FloatRange(0, 360),
            AngularSpeed = new FloatRange(-110, 110),
            AlphaOverLife = ParticleCurve.FadeInOut(0.03f, 0.08f),
            Stretch = 2.3f,
            Color = Tint(0.75f),
        }.Drawn(sprites.Leaf, ParticleShape.Streak)), edge: 1.3f, offset: new Vector2(0, 60));
        return [leaves, small];
    }

    /// <summary>
    /// Wandering lights that flicker: a bright core and a wide glow per firefly, on one seed and one
    /// set of ranges so that each glow stays on its core.
    /// </summary>
    private static ParticleEmitter[] FireFlies(Node effect, VfxSprites sprites)
    {
        // Pairs of life fraction and alpha. In an 8 second life the light peaks after about 1
        // second, dims to 0.45 at 2 seconds and peaks again at 3.2 seconds.
        var flicker = new ParticleCurve((0f, 0f), (0.12f, 1f), (0.25f, 0.45f), (0.4f, 1f), (0.55f, 0.6f), (0.75f, 1f), (1f, 0f));
        // Only the size differs between calls. A different rate, life, speed or turbulence in one
        // layer would let glows drift off their cores despite the common seed.
        ParticleEmitter Firefly(FloatRange size) => Steady(9, 40, new ParticleEmitter
        {
            Seed = FireflySeed,
            RateOverTime = 4,
            Spread = 360,
            Turbulence = 140,
            Drag = 0.9f,
            Lifetime = new FloatRange(5, 9),
            StartSpeed = new FloatRange(10, 40),
            StartSize = size,
            AlphaOverLife = flicker,
        });

        var area = new Vector2(0.5f, 0.4f);
        var box = new Vector2(0.95f, 0.65f);
        // A null picture forces the plain circle, and both layers must use the same area and box
        // for their births to coincide.
        var cores = Layer(effect, "Cores", area, Firefly(new FloatRange(7, 12)).Drawn(null, ParticleShape.Circle), box);
        var glows = Layer(effect, "Glows", area, Firefly(new FloatRange(60, 110)).Drawn(sprites.SoftDot, ParticleShape.SoftCircle), box);
        // Layer returns the emitter it was given, so the tint can be set afterwards and touches
        // the glows alone.
        glows.Color = Tint(0.55f);
        return [cores, glows];
    }
}
