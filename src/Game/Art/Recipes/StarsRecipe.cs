using Engine;

namespace VeltraneLab;

/// <summary>Count dots scattered above Bottom (fraction of the height), radius up to MaxRadius (fraction of the width).</summary>
public sealed record StarsRecipe(Color Color, int Count, float Bottom, float MaxRadius);
