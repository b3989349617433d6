using Engine.Platform;

namespace Engine.Raylib.Text;

/// <summary>
/// Loads the game font in two steps so the slow part overlaps the window's start-up: the glyphs are
/// rasterised on a worker thread (<see cref="Start"/>, before the window opens), and the atlases are
/// uploaded on the game loop thread once the window is open (<see cref="Finish"/>).
/// </summary>
public sealed class FontLoader
{
    /// <summary>Pixel heights of the glyph boxes of the two atlases.</summary>
    public const int SmallSize = 48;
    public const int LargeSize = 112;

    private readonly Task<Loaded?> _work;

    private FontLoader(Task<Loaded?> work) => _work = work;

    /// <summary>Starts resolving and rasterising; <paramref name="contentFolder"/> supplies extra characters.</summary>
    public static FontLoader Start(string appFolder, string? contentFolder, IFontLocator? locator = null)
    {
        var resolver = new FontResolver(locator ?? new SystemFontLocator(), PlatformEnvironment.CurrentOs, appFolder);
        return new FontLoader(Task.Run(() => Load(resolver, contentFolder)));
    }

    /// <summary>Waits for the worker; raylib's built-in font when no TTF loaded. Game loop thread, window open (atlases upload on first use).</summary>
    public FontFace Finish()
    {
        if (FinishLoaded() is { } face)
            return face;
        var builtIn = GlyphAtlas.FromDefaultFont();
        return new FontFace(builtIn, builtIn, "raylib's built-in font", TrueTypeMetrics.Default);
    }

    /// <summary>
    /// Waits for the worker and gives the rasterised font, which needs no window yet (any thread; the
    /// atlases upload on first use on the game loop thread); null when no TTF loaded, and then only
    /// <see cref="Finish"/>, with the window open, gives a font. Take one of the two, once.
    /// </summary>
    public FontFace? FinishLoaded()
    {
        Loaded? loaded;
        try
        {
            loaded = _work.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            if (!_warned)
                Log.Warning($"Could not load font: {e.Message}");
            _warned = true;
            loaded = null;
        }

        return loaded == null ? null : new FontFace(GlyphAtlas.From(loaded.Small), GlyphAtlas.From(loaded.Large), loaded.Description, loaded.Metrics);
    }

    private bool _warned;

    private static Loaded? Load(FontResolver resolver, string? contentFolder)
    {
        var codepoints = CodepointSet.Build(contentFolder);
        var chosen = resolver.Resolve((candidate, bytes) =>
        {
            var large = Task.Run(() => RasterizedAtlas.Create(bytes, LargeSize, codepoints));
            var small = RasterizedAtlas.Create(bytes, SmallSize, codepoints);
            var big = large.GetAwaiter().GetResult();
            if (small != null && big != null)
                return new Loaded(small, big, $"{Path.GetFileName(candidate.Path)} ({candidate.Source}), {codepoints.Length} glyphs", TrueTypeMetrics.Read(bytes));
            small?.Dispose();
            big?.Dispose();
            return null;
        });
        return chosen?.Font;
    }

    private sealed record Loaded(RasterizedAtlas Small, RasterizedAtlas Large, string Description, (float BoxPerEm, float AscentPerEm) Metrics);
}
