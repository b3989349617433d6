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
    private RasterizedAtlas? _pending;
    private Texture2D _texture;

    private GlyphAtlas(Texture2D texture, int size, int padding, int[] codepoints, GlyphMetrics[] glyphs, bool owned)
    {
        _texture = texture;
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

    /// <summary>The atlas texture; a rasterised atlas is uploaded on first use (game loop thread).</summary>
    public Texture2D Texture
    {
        get
        {
            if (_pending != null)
            {
                var image = _pending.TakeImage();
                _pending = null;
                _texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
                Raylib_cs.Raylib.UnloadImage(image);
                Raylib_cs.Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            }

            return _texture;
        }
    }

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

    /// <summary>
    /// An atlas from a rasterised one: its metrics are ready at once, its picture goes to the GPU
    /// when text first needs it (an atlas no text of the first frame uses costs start-up nothing).
    /// </summary>
    public static GlyphAtlas From(RasterizedAtlas atlas) =>
        new(default, atlas.Size, RasterizedAtlas.Padding, atlas.Codepoints, atlas.Glyphs, owned: true) { _pending = atlas };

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
        _pending?.Dispose();
        _pending = null;
        if (_owned && _texture.Id != 0)
            Raylib_cs.Raylib.UnloadTexture(_texture);
    }
}
