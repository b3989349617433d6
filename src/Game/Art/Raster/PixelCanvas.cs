using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A small software rasteriser over a <see cref="Texture"/>'s pixels (RGBA, straight alpha, top row
/// first, y down): anti-aliased shapes filled with colours or gradients and composited source-over.
/// Big fills run their rows in parallel; nothing is allocated per pixel.
/// </summary>
public sealed partial class PixelCanvas
{
    // Below this many pixels a fill runs on the calling thread: starting workers costs more.
    private const int ParallelArea = 40_000;

    public PixelCanvas(Texture texture)
    {
        Texture = texture;
        Width = texture.Width;
        Height = texture.Height;
    }

    public PixelCanvas(int width, int height, string name = "")
        : this(new Texture(width, height, null, name))
    {
    }

    /// <summary>Receives one row of pixels (RGBA bytes of the whole row) to change in place.</summary>
    public delegate void RowAction(int y, Span<byte> row);

    public Texture Texture { get; }

    public int Width { get; }

    public int Height { get; }

    public PixelBounds Bounds => new(0, 0, Width, Height);

    /// <summary>Sets every pixel to the colour (no blending).</summary>
    public void Clear(Color color)
    {
        var pixels = Texture.Pixels.AsSpan();
        byte r = Compositor.ToByte(color.R * 255f), g = Compositor.ToByte(color.G * 255f), b = Compositor.ToByte(color.B * 255f), a = Compositor.ToByte(color.A * 255f);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }

    /// <summary>The pixel at (x, y) as straight RGBA bytes.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var p = Texture.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Composites a straight-alpha colour over one pixel; pixels outside are ignored.</summary>
    public void BlendPixel(int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        Compositor.Over(Texture.Pixels, (y * Width + x) * 4, new Vector4(color.R * 255f * a, color.G * 255f * a, color.B * 255f * a, a));
    }

    /// <summary>Fills the shape with the paint, its alpha scaled by opacity.</summary>
    public void Fill(CoverageShape shape, Paint paint, float opacity = 1f)
    {
        var area = shape.Bounds.Intersect(Bounds);
        if (area.IsEmpty || opacity <= 0f)
            return;
        var pixels = Texture.Pixels;
        var width = Width;
        ForRows(area, y =>
        {
            var length = area.Width;
            var rented = length > 4096 ? new float[length] : null;
            Span<float> coverage = rented ?? stackalloc float[length];
            shape.CoverRow(y, area.X0, coverage);
            paint.BlendRow(pixels.AsSpan(y * width * 4, width * 4), y, area.X0, coverage, opacity);
        });
    }

    /// <summary>Hands rows y0..y1-1 to the action, in parallel when the area is large (rows never overlap).</summary>
    public void ProcessRows(int y0, int y1, RowAction action)
    {
        var area = new PixelBounds(0, y0, Width, y1).Intersect(Bounds);
        if (area.IsEmpty)
            return;
        var pixels = Texture.Pixels;
        var stride = Width * 4;
        ForRows(area, y => action(y, pixels.AsSpan(y * stride, stride)));
    }

    private static void ForRows(PixelBounds area, Action<int> row)
    {
        if ((long)area.Width * area.Height < ParallelArea)
        {
            for (var y = area.Y0; y < area.Y1; y++)
                row(y);
            return;
        }

        Parallel.For(area.Y0, area.Y1, row);
    }
}
