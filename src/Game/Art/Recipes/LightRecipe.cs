using Engine;

namespace VeltraneLab;

/// <summary>
/// A sun or a moon: a disc at X, Y with Radius (of the width) and a glow fading out at about twice the
/// radius; Crescent (0..1) is the share of a moon's disc hidden by a shadow to its upper right.
/// </summary>
public sealed record LightRecipe(Color Color, Color GlowColor, float X, float Y, float Radius, float Crescent);
