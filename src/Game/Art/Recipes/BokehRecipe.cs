using Engine;

namespace VeltraneLab;

/// <summary>Count translucent circles anywhere, radius between MinRadius and MaxRadius (fractions of the width).</summary>
public sealed record BokehRecipe(Color Color, int Count, float MinRadius, float MaxRadius);
