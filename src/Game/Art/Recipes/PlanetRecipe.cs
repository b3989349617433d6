using Engine;

namespace VeltraneLab;

/// <summary>A disc of Color shaded with ShadeColor on one side and a tilted ring of RingColor.</summary>
public sealed record PlanetRecipe(Color Color, Color ShadeColor, Color RingColor, float X, float Y, float Radius);
