using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>
/// A glyph atlas rasterised on the CPU (any thread): the picture in unmanaged memory and the glyphs'
/// metrics. The game loop thread turns it into a texture (<see cref="GlyphAtlas.From"/>).
/// </summary>
internal sealed unsafe class RasterizedAtlas : IDisposable
{
    /// <summary>Pixels of empty space around each glyph in the atlas, so filtering never bleeds between glyphs.</summary>
    public const int Padding = 4;

    private RasterizedAtlas(Raylib_cs.Image image, int size, int[] codepoints, GlyphMetrics[] glyphs)
    {
        Image = image;
        Size = size;
        Codepoints = codepoints;
        Glyphs = glyphs;
    }

    public Raylib_cs.Image Image { get; private set; }

    public int Size { get; }

    public int[] Codepoints { get; }

    public GlyphMetrics[] Glyphs { get; }

    /// <summary>Rasterises the codepoints of a TrueType font at a pixel size; null when the bytes are no usable font.</summary>
    public static RasterizedAtlas? Create(byte[] ttf, int size, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            infos = Raylib_cs.Raylib.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        if (infos == null)
            return null;
        try
        {
            Rectangle* recs = null;
            var image = Raylib_cs.Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, size, Padding, 0);
            if (image.Data == null || recs == null)
                return null;
            var glyphs = new GlyphMetrics[codepoints.Length];
            var actual = new int[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = infos[i];
                var r = recs[i];
                actual[i] = g.Value;
                glyphs[i] = new GlyphMetrics(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, g.AdvanceX > 0 ? g.AdvanceX : (int)r.Width);
            }

            Raylib_cs.Raylib.MemFree(recs);
            return new RasterizedAtlas(image, size, actual, glyphs);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    /// <summary>Hands the picture over (the uploader frees it).</summary>
    public Raylib_cs.Image TakeImage()
    {
        var image = Image;
        Image = default;
        return image;
    }

    public void Dispose()
    {
        if (Image.Data != null)
            Raylib_cs.Raylib.UnloadImage(Image);
        Image = default;
    }
}
