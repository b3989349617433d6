namespace Engine.Raylib.Text;

/// <summary>One glyph of an atlas, in the atlas's pixels: where its picture is, how it sits on the line, how far the pen moves.</summary>
internal readonly record struct GlyphMetrics(float X, float Y, float Width, float Height, int OffsetX, int OffsetY, int Advance);
