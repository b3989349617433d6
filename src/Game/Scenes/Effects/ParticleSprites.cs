using Engine;

namespace VeltraneLab;

/// <summary>
/// Pictures the particle effects may draw instead of the emitter's built-in shapes. Each is
/// optional: an effect without its picture uses soft circles, discs and streaks.
/// </summary>
public sealed class ParticleSprites
{
    /// <summary>A round dot fading out to its edge (bokeh, fog, fireflies' glow).</summary>
    public Texture? SoftDot { get; init; }

    /// <summary>An autumn leaf, pointing right.</summary>
    public Texture? Leaf { get; init; }

    /// <summary>A blossom petal, pointing right.</summary>
    public Texture? Petal { get; init; }

    public Texture? Snowflake { get; init; }
}
