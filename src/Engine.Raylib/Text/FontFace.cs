using System.Text;

namespace Engine.Raylib.Text;

/// <summary>
/// The loaded game font: a small and a large glyph atlas, picked by the size text is drawn at so it
/// stays crisp from half to twice the canvas scale. Pen advances always come from the large atlas,
/// so measuring and drawing agree whichever atlas supplies the pictures.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Line height as a multiple of the font size (the em).</summary>
    public const float LineFactor = 1.2f;

    internal FontFace(GlyphAtlas small, GlyphAtlas large, string description, (float BoxPerEm, float AscentPerEm) metrics)
    {
        Small = small;
        Large = large;
        Description = description;
        BoxPerEm = metrics.BoxPerEm;
        AscentPerEm = metrics.AscentPerEm;
    }

    /// <summary>Height of the glyph box (ascender to descender, what the atlases are rasterised to) per em of font size.</summary>
    public float BoxPerEm { get; }

    /// <summary>Height of the ascender (glyph box top to baseline) per em.</summary>
    public float AscentPerEm { get; }

    /// <summary>
    /// Distance from a line's top to its baseline, per em: the shape labels assume when they centre
    /// capitals (<see cref="Label.BaselineEm"/>), so text sits where they expect it.
    /// </summary>
    public static float BaselineEm => Label.BaselineEm;

    /// <summary>Which font this is and where it came from (for the log).</summary>
    public string Description { get; }

    internal GlyphAtlas Small { get; }

    internal GlyphAtlas Large { get; }

    /// <summary>The atlas for text whose glyph box is drawn <paramref name="boxPixels"/> pixels high.</summary>
    internal GlyphAtlas AtlasFor(float boxPixels) => boxPixels <= Small.Size * 1.4f ? Small : Large;

    /// <summary>Pen advance of a character for a font size (em), in the same units as the size.</summary>
    public float Advance(int codepoint, float fontSize) => Large.Get(codepoint).Advance * fontSize * BoxPerEm / Large.Size;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        var scale = fontSize * BoxPerEm / Large.Size;
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out var rune, out var used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            width += Large.Get(rune.Value).Advance * scale;
            text = text[Math.Max(1, used)..];
        }

        return width;
    }

    /// <summary>Uploads both atlases now rather than at the first text drawn (game loop thread, window open).</summary>
    public void Upload()
    {
        _ = Small.Texture;
        _ = Large.Texture;
    }

    public void Dispose()
    {
        Small.Dispose();
        if (!ReferenceEquals(Small, Large))
            Large.Dispose();
    }
}
