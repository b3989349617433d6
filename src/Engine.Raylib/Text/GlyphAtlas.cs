using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>One size of the font on the GPU: the atlas texture (bilinear) and a fast codepoint lookup.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int DirectLimit = 0x500;
    private readonly int[] _direct = new int[DirectLimit];
    private readonly Dictionary<int, int> _others = [];
    private readonly GlyphMetrics[] _glyphs;
    private readonly bool _owned;

    private GlyphAtlas(Texture2D texture, int size, int padding, int[] codepoints, GlyphMetrics[] glyphs, bool owned)
    {
        Texture = texture;
        Size = size;
        Padding = padding;
        _glyphs = glyphs;
        _owned = owned;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var c = codepoints[i];
            if (c is >= 0 and < DirectLimit)
            {
                if (_direct[c] == 0)
                    _direct[c] = i + 1;
            }
            else
            {
                _others.TryAdd(c, i);
            }
        }

        Fallback = TryGet('?', out var q) ? q : glyphs.Length > 0 ? glyphs[0] : default;
    }

    public Texture2D Texture { get; }

    /// <summary>The pixel size the glyphs were rasterised at (the line box height).</summary>
    public int Size { get; }

    public int Padding { get; }

    public GlyphMetrics Fallback { get; }

    public bool TryGet(int codepoint, out GlyphMetrics glyph)
    {
        int index;
        if (codepoint is >= 0 and < DirectLimit)
            index = _direct[codepoint] - 1;
        else if (!_others.TryGetValue(codepoint, out index))
            index = -1;
        glyph = index >= 0 ? _glyphs[index] : default;
        return index >= 0;
    }

    public GlyphMetrics Get(int codepoint) => TryGet(codepoint, out var g) ? g : Fallback;

    /// <summary>Uploads a rasterised atlas (game loop thread, window open) and frees its CPU picture.</summary>
    public static GlyphAtlas Upload(RasterizedAtlas atlas)
    {
        var image = atlas.TakeImage();
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new GlyphAtlas(texture, atlas.Size, RasterizedAtlas.Padding, atlas.Codepoints, atlas.Glyphs, owned: true);
    }

    /// <summary>raylib's built-in bitmap font (Latin-1 only), used when no TTF font loads.</summary>
    public static unsafe GlyphAtlas FromDefaultFont()
    {
        var font = Raylib_cs.Raylib.GetFontDefault();
        var codepoints = new int[font.GlyphCount];
        var glyphs = new GlyphMetrics[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            codepoints[i] = g.Value;
            glyphs[i] = new GlyphMetrics(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, g.AdvanceX > 0 ? g.AdvanceX : (int)r.Width + 1);
        }

        return new GlyphAtlas(font.Texture, font.BaseSize, font.GlyphPadding, codepoints, glyphs, owned: false);
    }

    public void Dispose()
    {
        if (_owned)
            Raylib_cs.Raylib.UnloadTexture(Texture);
    }
}
