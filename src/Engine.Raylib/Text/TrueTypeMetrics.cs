using System.Buffers.Binary;

namespace Engine.Raylib.Text;

/// <summary>
/// Reads the vertical metrics of a TrueType font. raylib sizes glyphs so that ascender to descender
/// spans the requested pixels; the game sizes text by the em, as fonts are usually sized, so the
/// ratio between the two is needed.
/// </summary>
internal static class TrueTypeMetrics
{
    /// <summary>A common shape for fonts whose tables cannot be read.</summary>
    public static readonly (float BoxPerEm, float AscentPerEm) Default = (1f, 0.8f);

    /// <summary>
    /// (ascender − descender) and ascender per em, from the 'hhea' and 'head' tables;
    /// <see cref="Default"/> when they cannot be read.
    /// </summary>
    public static (float BoxPerEm, float AscentPerEm) Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
            return Default;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length)
                return Default;
            var tag = font.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("head"u8))
                head = offset;
            else if (tag.SequenceEqual("hhea"u8))
                hhea = offset;
        }

        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 8 > font.Length)
            return Default;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        var box = ascender - descender;
        if (unitsPerEm == 0 || box <= 0 || ascender <= 0)
            return Default;
        return (Math.Clamp(box / (float)unitsPerEm, 0.5f, 3f), Math.Clamp(ascender / (float)unitsPerEm, 0.3f, 2.5f));
    }
}
