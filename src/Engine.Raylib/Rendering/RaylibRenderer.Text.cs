/*
 * Lays a string out as glyph quads in the command's local units and hands the run to the shared
 * batch in one submission. DrawText walks the text with a pen and gathers triangles in _vertices,
 * then snaps the transform, tests the run's bounds against the current clip and submits. _vertices
 * is shared with the quad and mesh drawing, so a run must be submitted before anything else is
 * drawn. _scale, _toPixels and a non-empty _clips must already be set, as BeginFrame and Bake do.
 */
using System.Numerics;
using System.Text;
using Engine.Raylib.Text;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Text runs: one textured quad per glyph from the atlas that suits the drawn size.</summary>
public sealed partial class RaylibRenderer
{
    public void DrawText(in TextCommand command)
    {
        _commands.Texts++;
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0 || command.Color.A <= 0)
            return;
        var pixelsPerUnit = PixelsPerUnit(command.Transform);
        var box = command.FontSize * _font.BoxPerEm;
        var atlas = _font.AtlasFor(box * pixelsPerUnit);
        // Local units per atlas texel: a box of 48 units from an atlas of size 64 gives 0.75, so a
        // glyph 20 texels wide with a padding of 2 is drawn (20 + 4) * 0.75 = 18 units wide.
        var scale = box / atlas.Size;
        var texW = (float)atlas.Texture.Width;
        var texH = (float)atlas.Texture.Height;
        var pad = atlas.Padding;
        // The baseline sits where labels expect it; the glyph box (ascender to descender) hangs from it.
        var top = command.Position.Y - (FontFace.BaselineEm - _font.AscentPerEm) * command.FontSize;
        var pen = command.Position.X;
        var color = command.Color;

        _vertices.Clear();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var text = command.Text.AsSpan();
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out var rune, out var used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            // Steps at least one char, so the loop ends even on malformed UTF-16.
            text = text[Math.Max(1, used)..];
            var glyph = atlas.Get(rune.Value);
            if (glyph.Width > 0 && rune.Value != ' ')
            {
                // Quad and texture coordinates grow by the same padding, which keeps the glyph
                // itself in place and at its size.
                var x0 = pen + (glyph.OffsetX - pad) * scale;
                var y0 = top - (glyph.OffsetY - pad) * scale;
                var w = (glyph.Width + 2 * pad) * scale;
                var h = (glyph.Height + 2 * pad) * scale;
                var u0 = (glyph.X - pad) / texW;
                var v0 = (glyph.Y - pad) / texH;
                var u1 = (glyph.X + glyph.Width + pad) / texW;
                var v1 = (glyph.Y + glyph.Height + pad) / texH;
                var tl = new Vertex(new Vector2(x0, y0), color, new Vector2(u0, v0));
                var tr = new Vertex(new Vector2(x0 + w, y0), color, new Vector2(u1, v0));
                var br = new Vertex(new Vector2(x0 + w, y0 - h), color, new Vector2(u1, v1));
                var bl = new Vertex(new Vector2(x0, y0 - h), color, new Vector2(u0, v1));
                _vertices.AddTriangle(tl, bl, br);
                _vertices.AddTriangle(tl, br, tr);
                minX = MathF.Min(minX, x0);
                maxX = MathF.Max(maxX, x0 + w);
                minY = MathF.Min(minY, y0 - h);
                maxY = MathF.Max(maxY, y0);
            }

            // Spaces and empty glyphs draw nothing but still move the pen.
            pen += _font.Advance(rune.Value, command.FontSize);
        }

        if (_vertices.Count == 0)
            return;
        var toPixels = command.Transform * _toPixels;
        SnapToPixels(ref toPixels, command.Position);
        if (IsClippedAway(new Rect(minX, minY, maxX - minX, maxY - minY), toPixels, 1f))
            return;
        // The tint is white because the vertices already carry the text colour.
        _batch.Submit(_vertices.Items, toPixels, atlas.Texture.Id, Color.White);
    }

    /// <summary>
    /// For upright text, moves the run by less than a pixel so its start lands on a whole pixel:
    /// glyph pictures are then sampled where they were rasterised and stay sharp.
    /// </summary>
    private static void SnapToPixels(ref Matrix3x2 toPixels, Vector2 origin)
    {
        // Rotated or skewed text is left unsnapped.
        if (MathF.Abs(toPixels.M12) > 1e-4f || MathF.Abs(toPixels.M21) > 1e-4f)
            return;
        var p = Vector2.Transform(origin, toPixels);
        // A start at 100.3 shifts the run by -0.3.
        toPixels.M31 += MathF.Round(p.X) - p.X;
        toPixels.M32 += MathF.Round(p.Y) - p.Y;
    }
}
