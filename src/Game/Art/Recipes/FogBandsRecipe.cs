using Engine;

namespace VeltraneLab;

/// <summary>Count soft horizontal bands of Color evenly placed between Top and Bottom (fractions of the height).</summary>
public sealed record FogBandsRecipe(Color Color, int Count, float Top, float Bottom);
