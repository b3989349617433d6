using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// Builds the themed background effects: one node per effect name, stretched over its parent,
/// inactive until the UI controller shows the current theme's. Each effect is a few particle
/// layers laid out for the 1080 x 1920 canvas; birth areas follow the parent's width.
/// </summary>
public static partial class BackgroundVfxBuilder
{
    /// <summary>The canvas the layers are designed on.</summary>
    private static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Every effect name the builder knows (all but <see cref="VFXNames.None"/>).</summary>
    public static IReadOnlyList<VFXNames> Effects { get; } = [.. Enum.GetValues<VFXNames>().Where(name => name != VFXNames.None)];

    /// <summary>Builds every effect under <paramref name="parent"/>, each inactive.</summary>
    /// <param name="sprites">Pictures to draw instead of the built-in shapes; none uses the shapes.</param>
    public static List<VFXItem> BuildAll(Node parent, VfxSprites? sprites = null)
    {
        var items = new List<VFXItem>(Effects.Count);
        foreach (var name in Effects)
            items.Add(Build(parent, name, sprites));
        return items;
    }

    /// <summary>Builds one effect under <paramref name="parent"/>, inactive, named after it.</summary>
    public static VFXItem Build(Node parent, VFXNames name, VfxSprites? sprites = null)
    {
        var effect = new Node(name.ToString());
        effect.SetActive(false);
        effect.SetParent(parent, keepWorldPosition: false);
        effect.Stretch();
        sprites ??= new VfxSprites();
        var layers = name switch
        {
            VFXNames.FloatingCircles => FloatingCircles(effect, sprites),
            VFXNames.Fog => Fog(effect, sprites),
            VFXNames.Rain => Rain(effect),
            VFXNames.Snow => Snow(effect, sprites),
            VFXNames.Sparkles => Sparkles(effect),
            VFXNames.BlowingLeaves => BlowingLeaves(effect, sprites),
            VFXNames.SunRays => SunRays(effect, sprites),
            VFXNames.FallingLeaves => FallingLeaves(effect, sprites),
            VFXNames.FireFlies => FireFlies(effect, sprites),
            VFXNames.LightTunnel => LightTunnel(effect),
            VFXNames.ShootingStars => ShootingStars(effect),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no background effect of that name"),
        };

        // Every background looks the same from run to run, whatever was built before it.
        for (var i = 0; i < layers.Length; i++)
        {
            if (!layers[i].HasChosenSeed)
                layers[i].Seed = ((int)name + 1) * 1000 + i;
        }

        var item = effect.AddComponent(new VFXItem { Id = name, ParticleSystem = layers[0] });
        item.CompanionSystems.AddRange(layers.Skip(1));
        return item;
    }

    /// <summary>
    /// Adds a particle layer born around a point of the effect (<paramref name="anchor"/>, 0..1 of
    /// its rectangle, moved by <paramref name="offset"/> units). A box birth area covers
    /// <paramref name="box"/> of the effect's size, an edge <paramref name="edge"/> of its width.
    /// </summary>
    private static ParticleEmitter Layer(Node effect, string name, Vector2 anchor, ParticleEmitter emitter, Vector2 box = default, float edge = 0f, Vector2 offset = default)
    {
        var node = effect.AddChild(name);
        node.Anchor = anchor;
        node.SizeDelta = Vector2.Zero;
        node.AnchoredPosition = offset;
        if (box != default)
        {
            emitter.EmissionShape = EmissionShape.Box;
            emitter.ShapeSize = new Vector2(box.X > 0 ? box.X * Reference.X : emitter.ShapeSize.X, box.Y > 0 ? box.Y * Reference.Y : emitter.ShapeSize.Y);
        }

        if (edge > 0f)
        {
            emitter.EmissionShape = EmissionShape.Edge;
            emitter.ShapeLength = edge * Reference.X;
        }

        if (box != default || edge > 0f)
            node.AddComponent(new ParticleAreaFit { Area = effect, BoxScale = box, EdgeScale = edge });
        node.AddComponent(emitter);
        return emitter;
    }

    /// <summary>A looping layer that starts as if it had been running: the screen is full at once.</summary>
    private static ParticleEmitter Steady(float longestLife, int maxParticles, ParticleEmitter emitter)
    {
        emitter.Loop = true;
        emitter.Prewarm = true;
        emitter.Duration = longestLife;
        emitter.MaxParticles = maxParticles;
        return emitter;
    }

    /// <summary>
    /// Draws <paramref name="picture"/> when there is one, else the built-in shape. A picture is drawn
    /// square, so a stretched shape's length becomes the picture's size.
    /// </summary>
    private static ParticleEmitter Drawn(this ParticleEmitter emitter, Texture? picture, ParticleShape shape)
    {
        emitter.Shape = shape;
        emitter.Texture = picture;
        if (picture != null && emitter.Stretch > 1f)
        {
            emitter.StartSize = new FloatRange(emitter.StartSize.Min * emitter.Stretch, emitter.StartSize.Max * emitter.Stretch);
            emitter.Stretch = 1f;
        }

        return emitter;
    }

    private static Color Tint(float alpha) => Color.White.WithAlpha(alpha);
}
