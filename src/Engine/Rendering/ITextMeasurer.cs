using System.Numerics;

namespace Engine.Rendering;

/// <summary>Measures text in canvas units for a font size (the backend's font, or a fixed metric headless).</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float fontSize);
}
