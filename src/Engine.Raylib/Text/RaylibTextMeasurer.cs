using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Text;

/// <summary>Measures text with the loaded font's advances, exactly as the renderer lays it out.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontFace _font;

    public RaylibTextMeasurer(FontFace font) => _font = font;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) =>
        new(_font.MeasureWidth(text, fontSize), LineHeight(fontSize));

    public float LineHeight(float fontSize) => FontFace.LineFactor * fontSize;
}
