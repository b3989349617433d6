using Engine;

namespace VeltraneLab;

/// <summary>
/// White pictures the background effects may draw instead of the emitter's built-in shapes (the
/// procedural art's particle sprites). Each is optional: an effect without its picture uses soft
/// circles, discs and streaks. A picture is tinted by the theme's effect colours.
/// </summary>
public sealed class VfxSprites
{
    /// <summary>A round dot fading out from its centre (glints, motes, the sun's and fireflies' glow).</summary>
    public Texture? SoftDot { get; init; }

    /// <summary>A large, very soft puff (fog).</summary>
    public Texture? Puff { get; init; }

    public Texture? Snowflake { get; init; }

    /// <summary>A leaf (falling leaves, and the blown blossom petals in their pink).</summary>
    public Texture? Leaf { get; init; }
}
