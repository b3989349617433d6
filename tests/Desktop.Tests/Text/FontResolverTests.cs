/*
 * Checks how FontResolver picks a font: it lists candidates in order, reads each file through an
 * IFontLocator and hands the bytes to a load callback until one succeeds. FakeLocator replaces the
 * file system and the font matching with a dictionary and one preset answer, and records the
 * reads. Load stands in for real font loading, using the file's bytes as the font's name. The log
 * is captured before Resolve runs, because the messages are part of what is checked.
 */
using Engine;
using Engine.Platform;
using Engine.Raylib.Text;

namespace Desktop.Tests.Text;

public class FontResolverTests
{
    private const string App = "/opt/veltrane";
    private static readonly string Bundled = Path.Combine(App, "fonts", FontResolver.BundledFileName);
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void Bundled_font_comes_first_and_one_line_names_the_font_taken()
    {
        var locator = new FakeLocator { Files = { [Bundled] = Font("bundled"), [DejaVu] = Font("dejavu") }, Matched = DejaVu };
        using var log = Log.Capture();

        var chosen = new FontResolver(locator, DesktopOs.Linux, App).Resolve(Load);

        Assert.Equal("bundled", chosen?.Font);
        Assert.Equal([$"Font: {FontResolver.BundledFileName} (bundled) from {Bundled}"], log.Lines.Select(l => l.Message));
        // Reading stops at the first font that loads, so the DejaVu file is not touched although
        // it is available.
        Assert.Equal([Bundled], locator.Read);
    }

    [Fact]
    public void A_font_that_fails_to_load_is_logged_and_the_next_is_tried()
    {
        // The bytes "broken" make Load return null, which the resolver treats as an unusable file
        // and not as the end of the search.
        var locator = new FakeLocator { Files = { [Bundled] = Font("broken"), [DejaVu] = Font("dejavu") }, Matched = DejaVu };
        using var log = Log.Capture();

        var chosen = new FontResolver(locator, DesktopOs.Linux, App).Resolve(Load);

        Assert.Equal("dejavu", chosen?.Font);
        Assert.Equal("fontconfig", chosen?.Candidate.Source);
        Assert.Equal([$"Could not load font: {Bundled} (not a usable TrueType font)"], log.Warnings);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Message == $"Font: DejaVuSans.ttf (fontconfig) from {DejaVu}");
    }

    [Fact]
    public void Without_any_font_file_the_built_in_font_is_reported()
    {
        using var log = Log.Capture();

        // An empty locator has no files and no fontconfig match, so the bundled path is the one
        // candidate warned about, and a null result tells the caller to use the built-in font.
        var chosen = new FontResolver(new FakeLocator(), DesktopOs.Linux, App).Resolve(Load);

        Assert.Null(chosen);
        Assert.Equal([$"Could not load font: {Bundled} (file not found)"], log.Warnings);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("Font: raylib's built-in font", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DesktopOs.Linux, new[] { "bundled", "fontconfig" })]
    [InlineData(DesktopOs.Windows, new[] { "bundled", "system", "system" })]
    [InlineData(DesktopOs.MacOS, new[] { "bundled", "system" })]
    public void Candidates_follow_the_order_bundled_fontconfig_then_system_folders(DesktopOs os, string[] sources)
    {
        // The dictionary keys must equal the paths the resolver builds, so the Windows folder
        // comes from the environment when it is set, with a fixed path for other machines.
        var windir = Environment.GetEnvironmentVariable("WINDIR") is { Length: > 0 } w ? w : @"C:\Windows";
        // The same files exist in each row, so the result depends on the system and on Matched.
        // Neither the bundled font nor DejaVu is in Files, yet both are expected: they are listed
        // without the fake having them, and a missing file only shows when Resolve tries it.
        var locator = new FakeLocator
        {
            Matched = os == DesktopOs.Linux ? DejaVu : null,
            Files =
            {
                [Path.Combine(windir, "Fonts", "segoeui.ttf")] = Font("segoe"),
                [Path.Combine(windir, "Fonts", "arial.ttf")] = Font("arial"),
                ["/Library/Fonts/Arial.ttf"] = Font("arial"),
            },
        };

        var candidates = new FontResolver(locator, os, App).Candidates();

        Assert.Equal(sources, candidates.Select(c => c.Source));
        Assert.Equal(Bundled, candidates[0].Path);
    }

    private static byte[] Font(string name) => System.Text.Encoding.ASCII.GetBytes(name);

    /// <summary>
    /// Fonts are plain strings here. Returning null is how a loader reports failure.
    /// </summary>
    private static string? Load(FontCandidate candidate, byte[] bytes)
    {
        var name = System.Text.Encoding.ASCII.GetString(bytes);
        return name == "broken" ? null : name;
    }

    private sealed class FakeLocator : IFontLocator
    {
        public Dictionary<string, byte[]> Files { get; } = [];

        public string? Matched { get; init; }

        public List<string> Read { get; } = [];

        public bool FileExists(string path) => Files.ContainsKey(path);

        /// <summary>
        /// Answers for the fallback family alone, so a resolver asking for another name would get
        /// no match.
        /// </summary>
        public string? MatchFamily(string family) => family == FontResolver.FallbackFamily ? Matched : null;

        /// <summary>
        /// Records the path before the lookup, so a read of an absent file is still listed when the
        /// indexer throws.
        /// </summary>
        public byte[] ReadAllBytes(string path)
        {
            Read.Add(path);
            return Files[path];
        }
    }
}
