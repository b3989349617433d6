using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// The one-shot effects the UI controller pools: where a hint opens a letter (single, target,
/// multi) and the coin burst. Each is a detached template of burst layers; the layer on the
/// effect's own node lives longest, and when its last particle has died the effect goes back to
/// its pool (<see cref="ParticleSystemCleaner"/>).
/// </summary>
public static class HintVfxTemplates
{
    private static readonly Color Gold = Color.FromHex("#FFC233");
    private static readonly Color LightGold = Color.FromHex("#FFE27A");

    /// <summary>A golden pop: sparks thrown out, a ring of light and a flash.</summary>
    public static Node SingleHint()
    {
        var effect = Template("SingleHintVfx", Burst(22, new FloatRange(0.55f, 0.8f), new ParticleEmitter
        {
            Spread = 360,
            StartSpeed = new FloatRange(220, 480),
            Drag = 4,
            StartSize = new FloatRange(12, 22),
            SizeOverLife = ParticleCurve.Linear(1f, 0f),
            StartColorMin = LightGold,
            StartColorMax = Color.White,
            Shape = ParticleShape.Circle,
        }));
        Layer(effect, "Ring", Ring(24, 14, 320, 8, new FloatRange(0.5f, 0.5f), Color.White.WithAlpha(0.9f)));
        Layer(effect, "Flash", Flash(190, Color.FromHex("#FFF6C8")));
        return effect;
    }

    /// <summary>A cool starburst that locks onto the picked tile: streaks, a ring of dots and a flash.</summary>
    public static Node TargetHint()
    {
        var effect = Template("TargetHintVfx", Burst(10, new FloatRange(0.55f, 0.65f), new ParticleEmitter
        {
            Spread = 360,
            StartSpeed = new FloatRange(320, 520),
            Drag = 5,
            StartSize = new FloatRange(9, 13),
            AlphaOverLife = ParticleCurve.Linear(1f, 0f),
            StartColorMin = Color.FromHex("#7FE8FF"),
            StartColorMax = Color.White,
            Shape = ParticleShape.Streak,
            AlignToVelocity = true,
            SpeedStretch = 0.03f,
        }));
        Layer(effect, "Ring", Ring(32, 10, 260, 14, new FloatRange(0.55f, 0.55f), Color.FromHex("#BFF4FF")));
        Layer(effect, "Flash", Flash(220, Color.FromHex("#DFF9FF")));
        return effect;
    }

    /// <summary>A shower of confetti in three colours, thrown up and falling back, over a flash.</summary>
    public static Node MultiHint()
    {
        var effect = Template("MultiHintVfx", Confetti(Gold, LightGold, new FloatRange(1.2f, 1.3f)));
        Layer(effect, "Flash", Flash(240, Color.FromHex("#FFF6E0")));
        Layer(effect, "ConfettiPink", Confetti(Color.FromHex("#FF6B81"), Color.FromHex("#FF9EBF"), new FloatRange(0.8f, 1.2f)));
        Layer(effect, "ConfettiGreen", Confetti(Color.FromHex("#7BDE6A"), Color.FromHex("#B8F0A8"), new FloatRange(0.8f, 1.2f)));
        return effect;
    }

    /// <summary>The coin burst: golden discs thrown up and falling, sparks and a flash.</summary>
    public static Node CoinBlast()
    {
        var effect = Template("CoinBlastVfx", Burst(16, new FloatRange(0.8f, 1.1f), new ParticleEmitter
        {
            Spread = 160,
            StartSpeed = new FloatRange(500, 900),
            Gravity = new Vector2(0, -1800),
            StartSize = new FloatRange(20, 32),
            AlphaOverLife = new ParticleCurve((0f, 1f), (0.75f, 1f), (1f, 0f)),
            StartColorMin = Gold,
            StartColorMax = LightGold,
            Shape = ParticleShape.Circle,
        }));
        Layer(effect, "Flash", Flash(260, LightGold));
        Layer(effect, "Sparks", Burst(14, new FloatRange(0.35f, 0.55f), new ParticleEmitter
        {
            Spread = 360,
            StartSpeed = new FloatRange(400, 800),
            Drag = 4,
            StartSize = new FloatRange(6, 10),
            StartColorMin = Color.FromHex("#FFF3B0"),
            StartColorMax = Color.White,
            Shape = ParticleShape.Streak,
            AlignToVelocity = true,
            SpeedStretch = 0.02f,
        }));
        return effect;
    }

    // The effect's own layer must outlive the others: its end hands the whole effect back.
    private static Node Template(string name, ParticleEmitter longestLayer)
    {
        var effect = new Node(name) { SizeDelta = Vector2.Zero };
        effect.AddComponent(longestLayer);
        effect.AddComponent<ParticleSystemCleaner>();
        return effect;
    }

    private static void Layer(Node effect, string name, ParticleEmitter emitter)
    {
        var node = effect.AddChild(name);
        node.SizeDelta = Vector2.Zero;
        node.AddComponent(emitter);
    }

    /// <summary>One burst at the start, then the layer stops and waits for its particles to die.</summary>
    private static ParticleEmitter Burst(int count, FloatRange lifetime, ParticleEmitter emitter)
    {
        emitter.Loop = false;
        emitter.Duration = 0.1f;
        emitter.RateOverTime = 0;
        emitter.Bursts = [new ParticleBurst(0, count)];
        emitter.MaxParticles = count;
        emitter.Lifetime = lifetime;
        return emitter;
    }

    private static ParticleEmitter Ring(int count, float radius, float speed, float size, FloatRange lifetime, Color color) => Burst(count, lifetime, new ParticleEmitter
    {
        EmissionShape = EmissionShape.Circle,
        ShapeRadius = radius,
        EmitFromRim = true,
        RadialDirection = true,
        StartSpeed = speed,
        Drag = 3,
        StartSize = size,
        SizeOverLife = ParticleCurve.Linear(1f, 0.25f),
        StartColorMin = color,
        StartColorMax = color,
        Shape = ParticleShape.SoftCircle,
    });

    private static ParticleEmitter Flash(float size, Color color) => Burst(1, new FloatRange(0.35f, 0.35f), new ParticleEmitter
    {
        StartSpeed = 0,
        StartSize = size,
        SizeOverLife = ParticleCurve.Linear(0.4f, 1.4f),
        AlphaOverLife = ParticleCurve.Linear(0.7f, 0f),
        StartColorMin = color,
        StartColorMax = color,
        Shape = ParticleShape.SoftCircle,
    });

    private static ParticleEmitter Confetti(Color min, Color max, FloatRange lifetime) => Burst(12, lifetime, new ParticleEmitter
    {
        Spread = 150,
        StartSpeed = new FloatRange(380, 720),
        Gravity = new Vector2(0, -1500),
        Drag = 1,
        StartSize = new FloatRange(12, 20),
        StartRotation = new FloatRange(0, 360),
        AngularSpeed = new FloatRange(-480, 480),
        AlphaOverLife = new ParticleCurve((0f, 1f), (0.7f, 1f), (1f, 0f)),
        StartColorMin = min,
        StartColorMax = max,
        Shape = ParticleShape.Square,
    });
}
