using System.Text;

namespace Engine.Raylib.Text;

/// <summary>
/// The loaded game font: a small and a large glyph atlas, picked by the size text is drawn at so it
/// stays crisp from half to twice the canvas scale. Pen advances always come from the large atlas,
/// so measuring and drawing agree whichever atlas supplies the pictures.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Line height as a multiple of the font size; the glyph box sits centred in it.</summary>
    public const float LineFactor = 1.2f;

    internal FontFace(GlyphAtlas small, GlyphAtlas large, string description)
    {
        Small = small;
        Large = large;
        Description = description;
    }

    /// <summary>Which font this is and where it came from (for the log).</summary>
    public string Description { get; }

    internal GlyphAtlas Small { get; }

    internal GlyphAtlas Large { get; }

    /// <summary>The atlas for text drawn <paramref name="pixelSize"/> pixels high.</summary>
    internal GlyphAtlas AtlasFor(float pixelSize) => pixelSize <= Small.Size * 1.4f ? Small : Large;

    /// <summary>Pen advance of a character for a font size, in the same units as the size.</summary>
    public float Advance(int codepoint, float fontSize) => Large.Get(codepoint).Advance * fontSize / Large.Size;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        var scale = fontSize / Large.Size;
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out var rune, out var used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            width += Large.Get(rune.Value).Advance * scale;
            text = text[Math.Max(1, used)..];
        }

        return width;
    }

    public void Dispose()
    {
        Small.Dispose();
        if (!ReferenceEquals(Small, Large))
            Large.Dispose();
    }
}
