using Engine;

namespace VeltraneLab;

/// <summary>A soft cloud of colour whose alpha falls to 0 at its radius (X, Y: fractions; Radius: of the width).</summary>
public sealed record NebulaRecipe(Color Color, float X, float Y, float Radius);
