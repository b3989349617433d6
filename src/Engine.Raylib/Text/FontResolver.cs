using Engine.Platform;

namespace Engine.Raylib.Text;

/// <summary>
/// Picks the game's font: the bundled M PLUS Rounded 1c ExtraBold next to the executable, then the
/// system's "DejaVu Sans" through fontconfig, then the usual Windows or macOS fonts, and finally
/// raylib's built-in font. A candidate that fails to load is logged and the next one is tried; one
/// line says which font was taken.
/// </summary>
public sealed class FontResolver
{
    /// <summary>The bundled font's file, in the "fonts" folder of the build output.</summary>
    public const string BundledFileName = "MPLUSRounded1c_800ExtraBold.ttf";

    public const string FallbackFamily = "DejaVu Sans";

    private readonly IFontLocator _locator;
    private readonly DesktopOs _os;
    private readonly string _appFolder;

    public FontResolver(IFontLocator locator, DesktopOs os, string appFolder)
    {
        _locator = locator;
        _os = os;
        _appFolder = appFolder;
    }

    /// <summary>The files to try, in order (the system ones only where they exist).</summary>
    public IReadOnlyList<FontCandidate> Candidates()
    {
        var list = new List<FontCandidate> { new(Path.Combine(_appFolder, "fonts", BundledFileName), "bundled") };
        var matched = _locator.MatchFamily(FallbackFamily);
        if (!string.IsNullOrEmpty(matched))
            list.Add(new FontCandidate(matched, "fontconfig"));
        foreach (var path in SystemPaths())
        {
            if (_locator.FileExists(path))
                list.Add(new FontCandidate(path, "system"));
        }

        return list;
    }

    /// <summary>
    /// Tries the candidates in order with <paramref name="load"/> (null = not usable) and returns the
    /// first that loads, or null when raylib's built-in font has to do.
    /// </summary>
    public (FontCandidate Candidate, T Font)? Resolve<T>(Func<FontCandidate, byte[], T?> load)
        where T : class
    {
        foreach (var candidate in Candidates())
        {
            var font = TryLoad(candidate, load);
            if (font == null)
                continue;
            Log.Info($"Font: {Path.GetFileName(candidate.Path)} ({candidate.Source}) from {candidate.Path}");
            return (candidate, font);
        }

        Log.Info("Font: raylib's built-in font (built-in); no TTF font could be loaded");
        return null;
    }

    private T? TryLoad<T>(FontCandidate candidate, Func<FontCandidate, byte[], T?> load)
        where T : class
    {
        if (!_locator.FileExists(candidate.Path))
        {
            Log.Warning($"Could not load font: {candidate.Path} (file not found)");
            return null;
        }

        try
        {
            var font = load(candidate, _locator.ReadAllBytes(candidate.Path));
            if (font == null)
                Log.Warning($"Could not load font: {candidate.Path} (not a usable TrueType font)");
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not load font: {candidate.Path} ({e.Message})");
            return null;
        }
    }

    private IEnumerable<string> SystemPaths()
    {
        switch (_os)
        {
            case DesktopOs.Windows:
                var windows = Environment.GetEnvironmentVariable("WINDIR") is { Length: > 0 } w ? w : @"C:\Windows";
                yield return Path.Combine(windows, "Fonts", "segoeui.ttf");
                yield return Path.Combine(windows, "Fonts", "arial.ttf");
                break;
            case DesktopOs.MacOS:
                yield return "/System/Library/Fonts/Supplemental/Arial.ttf";
                yield return "/Library/Fonts/Arial.ttf";
                yield return "/System/Library/Fonts/Supplemental/Arial Unicode.ttf";
                break;
        }
    }
}
