using Engine;

namespace VeltraneLab;

/// <summary>Count clouds between Top and Bottom (fractions of the height), each a few overlapping circles of about Size (of the width).</summary>
public sealed record CloudsRecipe(Color Color, int Count, float Top, float Bottom, float Size);
