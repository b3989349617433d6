using System.Numerics;

namespace Engine.Rendering;

/// <summary>A deterministic metric for headless runs: every character 0.6 em wide, lines 1.2 em high.</summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.6f;
    public const float LineFactor = 1.2f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) =>
        new(text.Length * CharWidth * fontSize, LineFactor * fontSize);

    public float LineHeight(float fontSize) => LineFactor * fontSize;
}
