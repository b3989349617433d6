/*
 * Checks that every shipped theme keeps the game screen's letters and tiles legible over its own
 * background picture. Measure rebuilds each surface in drawing order, from the scenery through
 * board and tile or disc, using the strengths that Looks reads from the real templates. Worst then
 * keeps the least contrasting pair of each kind, and the theory compares it with the required
 * ratio. Themes and looks are loaded lazily, once, and shared by the tests. Two further tests pin
 * the arithmetic of Contrast, on which the theme checks rest.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Themes;

public class ThemeContrastTests
{
    /// <summary>
    /// Letters need more contrast than tiles, which are large shapes; a ratio of 1 means two equal
    /// colours and 21 is black on white.
    /// </summary>
    private const double TextRatio = 4.5;
    private const double TileRatio = 3.0;

    // The white highlight band of the praise and swipe-tip pills fades from 0.35 at their top to 0 at
    // their middle; the letters' upper part meets about a third of it.
    private const float PillHighlight = 0.12f;

    // Heights on a face (share of its height from the bottom) that a centred letter covers.
    private static readonly float[] LetterHeights = [0.3f, 0.5f, 0.7f];

    private static readonly Lazy<ThemeSettings> Shipped = new(() => ThemeSettingsReader.Load(new FolderResources(ShippedContent.Folder())));

    /// <summary>
    /// Building the templates takes a headless world, so it is done once for all themes. If it
    /// throws, the Lazy keeps the exception and every theme's case fails with it.
    /// </summary>
    private static readonly Lazy<Looks> Drawn = new(Looks.FromTemplates);

    /// <summary>
    /// Passes ids rather than themes, so each theme is a test case named by its id; the test looks
    /// the theme up again, and Single throws if two share an id.
    /// </summary>
    public static TheoryData<string> ShippedThemes => [.. Shipped.Value.Themes.Select(theme => theme.Id)];

    [Theory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_text_of_the_game_screen_and_every_tile_stands_out_from_what_it_is_drawn_on(string id)
    {
        var theme = Shipped.Value.Themes.Single(t => t.Id == id);

        // Collects all the weak pairs before asserting, so one run names each failing surface of
        // the theme with its two colours.
        var weak = Measure(theme, Drawn.Value).Where(m => m.Worst < m.Required).ToList();

        Assert.True(weak.Count == 0, $"{id}: " + string.Join("; ", weak.Select(m => $"{m.What} {m.Worst:0.00} < {m.Required} ({m.Front.ToHex()} on {m.Back.ToHex()})")));
    }

    [Fact]
    public void The_empty_tiles_hide_the_scenery_behind_them()
    {
        // Whatever sky, cloud or sun lies behind, an empty tile looks the same (a ratio near 1 between
        // the tile drawn over the lightest and over the darkest of them).
        foreach (var theme in Shipped.Value.Themes)
        {
            // The board goes over the scenery first and the cell over that, as on screen; swapping
            // them would give another colour when either is translucent.
            var tiles = BoardScenery(theme).Select(s => Contrast.Over(theme.CellBackgroundColor, Contrast.Over(theme.BoardBackgroundColor, s))).ToList();
            // Compares each tile with each other one, itself included, so the spread is never
            // below 1.
            var spread = tiles.Max(a => tiles.Max(b => Contrast.Ratio(a, b)));
            Assert.True(spread <= 1.15, $"{theme.Id}: the scenery shows through the empty tiles ({spread:0.00})");
        }
    }

    [Theory]
    [InlineData("#FFFFFF", "#000000", null, 21.0)]
    [InlineData("#777777", "#FFFFFF", null, 4.48)]
    [InlineData("#000000", "#FFFFFF", "#FFFFFF80", 3.95)] // half white over black is #808080
    [InlineData("#2B3E66", "#F28C28", null, 4.31)]
    public void Contrast_ratios_follow_the_accessibility_formula_and_composite_like_the_renderer(string a, string b, string? overA, double expected)
    {
        // The overlay is blended onto the first colour before measuring: the half-white case
        // becomes a grey of luminance about 0.216, and 1.05 / 0.266 gives 3.95 against white.
        var first = overA == null ? Color.FromHex(a) : Contrast.Over(Color.FromHex(overA), Color.FromHex(a));

        Assert.Equal(expected, Contrast.Ratio(first, Color.FromHex(b)), 2);
    }

    [Fact]
    public void The_scenery_behind_a_band_holds_its_sky_and_only_the_elements_that_reach_into_it()
    {
        // Each element has its own pure colour, so a blended result tells which one it came from.
        // The sun's glow reaches three radii, from 0.04 to 0.16, and so ends well above the band.
        var picture = new ThemePicture
        {
            Elements = new Dictionary<string, JsonElement>
            {
                ["Sky"] = Json("""["#000000", "#FFFFFF"]"""),
                ["Sun"] = Json("""{ "Color": "#FF0000", "Y": 0.1, "Radius": 0.02 }"""),
                ["Clouds"] = Json("""{ "Color": "#00FF00", "Top": 0.4, "Bottom": 0.6 }"""),
                ["Stars"] = Json("""{ "Color": "#0000FF" }"""),
                ["Layers"] = Json("""[ { "Color": "#FFFF00", "Top": 0.95 }, { "Color": "#00FFFF", "Top": 0.7 } ]"""),
            },
        };

        var behind = Contrast.Scenery(picture, 0.5f, 0.9f);

        // Black to white is mid grey at 0.5, the band's top edge. At its bottom the sky is only
        // 0.9, so a channel of exactly 1 below must come from an element.
        Assert.Contains(new Color(0.5f, 0.5f, 0.5f), behind);
        Assert.Contains(behind, c => c.G == 1f && c.R < 0.95f); // the clouds over the sky
        Assert.Contains(behind, c => c.G == 1f && c.B == 1f && c.R < 0.95f); // the layer that rises into the band
        Assert.DoesNotContain(behind, c => c.R == 1f && c.G < 0.95f); // the sun stays above the band
        Assert.DoesNotContain(behind, c => c.B == 1f && c.G < 0.95f); // stars are left out
        Assert.DoesNotContain(behind, c => c.R == 1f && c.G == 1f && c.B < 0.95f); // the layer below the band
    }

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it stays valid for as long as the
    /// picture holds it.
    /// </summary>
    private static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement.Clone();

    /// <summary>
    /// Scenery takes the band as shares of the screen's height, so the layout's positions are
    /// divided by it.
    /// </summary>
    private static List<Color> BoardScenery(Theme theme) =>
        Contrast.Scenery(theme.BackgroundSprite, GameScreenLayout.BoardTop / GameScreenLayout.Height, GameScreenLayout.BoardBottom / GameScreenLayout.Height);

    private static IEnumerable<Measurement> Measure(Theme theme, Looks looks)
    {
        var board = BoardScenery(theme).Select(s => Contrast.Over(theme.BoardBackgroundColor, s)).ToList();
        var emptyTiles = board.Select(b => Contrast.Over(theme.CellBackgroundColor, b)).ToList();
        // Counts each tile twice, plain and under white at half the highlight's alpha, so a letter
        // has to be legible on both.
        var underLetter = emptyTiles.SelectMany(t => new[] { t, Contrast.Over(Color.White, t, looks.CellHighlight / 2f) }).ToList();
        // WheelY is the disc's centre; half its size either way gives the band of scenery behind
        // it.
        var wheelTop = (GameScreenLayout.WheelY - LetterWheelView.DiscSize / 2f) / GameScreenLayout.Height;
        var wheelBottom = (GameScreenLayout.WheelY + LetterWheelView.DiscSize / 2f) / GameScreenLayout.Height;
        // The disc is filled at DiscFill, so the scenery can tint it. Each tint is then lightened
        // in proportion to the height on the face: a DiscLighten of 0.2 would mix in 0.06, 0.10
        // and 0.14 of white.
        var disc = Contrast.Scenery(theme.BackgroundSprite, wheelTop, wheelBottom)
            .Select(s => Contrast.Over(theme.LetterWheelBackgroundColor, s, looks.DiscFill))
            .SelectMany(d => LetterHeights.Select(h => Contrast.Lighten(d, looks.DiscLighten * h))).ToList();
        // Lighten makes the accent opaque, so these faces do not depend on the scenery.
        List<Color> Face(float lighten) => [.. LetterHeights.Select(h => Contrast.Lighten(theme.AccentColor, lighten * h))];
        // Samples the gradient at 0, 0.25, 0.5, 0.75 and 1, each with and without the highlight,
        // which gives ten backs per pill.
        List<Color> Pill(GradientInfo gradient) =>
        [
            .. Enumerable.Range(0, 5).Select(i => Color.Lerp(gradient.StartColor, gradient.EndColor, i / 4f) with { A = 1f })
                .SelectMany(c => new[] { c, Contrast.Over(Color.White, c, PillHighlight) }),
        ];

        // Zip pairs each tile with the very board colour it was drawn over; both lists keep the
        // scenery's order, and mixing them would compare tiles and boards over different skies.
        yield return Worst("empty tile on the board", TileRatio, emptyTiles.Zip(board));
        // Half of FoundLighten is the face's colour at mid height, taken to stand for the whole
        // tile.
        yield return Worst("found tile on the board", TileRatio, board.Select(b => (Contrast.Lighten(theme.AccentColor, looks.FoundLighten / 2f), b)));
        yield return Worst("hinted letter on its tile", TextRatio, underLetter.Select(t => (theme.CellNormalTextColor, t)));
        yield return Worst("found letter on the accent", TextRatio, Face(looks.FoundLighten).Select(f => (theme.CellFoundTextColor, f)));
        yield return Worst("wheel letter on the disc", TextRatio, disc.Select(d => (theme.LetterWheelNormalTextColor, d)));
        yield return Worst("selected wheel letter on the accent", TextRatio, Face(looks.SelectedLighten).Select(f => (theme.LetterWheelSelectedTextColor, f)));
        yield return Worst("banner letters on the accent", TextRatio, Face(looks.BannerLighten).Select(f => (theme.CellFoundTextColor, f)));
        yield return Worst("praise on its gradient", TextRatio, Pill(theme.PraiseGradient).Select(p => (theme.PraiseTextColor, p)));
        // This text colour comes from the template, not the theme, so every theme's tip gradient
        // has to suit the same colour.
        yield return Worst("swipe tip on its gradient", TextRatio, Pill(theme.SwipeTipGradient).Select(p => (looks.SwipeTipText, p)));
    }

    private static Measurement Worst(string what, double required, IEnumerable<(Color Front, Color Back)> pairs)
    {
        // MinBy throws on an empty sequence of tuples, so callers must pass at least one pair;
        // Scenery ensures that by returning its sky samples even without a picture.
        var worst = pairs.MinBy(p => Contrast.Ratio(p.Front with { A = 1f }, p.Back));
        return new(what, Contrast.Ratio(worst.Front with { A = 1f }, worst.Back), required, worst.Front, worst.Back);
    }

    /// <summary>
    /// Front and Back are the pair that gave the Worst ratio, kept for the failure message.
    /// </summary>
    private sealed record Measurement(string What, double Worst, double Required, Color Front, Color Back);

    /// <summary>How the game draws its tiles, disc, banner and tip, read from the real templates.</summary>
    private sealed record Looks(float CellHighlight, float FoundLighten, float SelectedLighten, float BannerLighten, float DiscFill, float DiscLighten, Color SwipeTipText)
    {
        /// <summary>
        /// Reads the values from views built as the game builds them, so a template change reaches
        /// the checks by itself. The casts and lookups expect TileFace backgrounds and a "Text"
        /// node under the swipe tip; changing those breaks this method first.
        /// </summary>
        public static Looks FromTemplates()
        {
            var host = new HeadlessHost();
            var root = host.World.Scenes.CreateScene("Looks").Add("Root").Stretch();
            var cell = WordBoardCellTemplate.Create();
            var item = LetterWheelItemTemplate.Create();
            var wheel = LetterWheelView.Create(root, Vector2.Zero).Node.GetComponent<TileFace>()!;
            var banner = (TileFace)SelectedLettersTemplate.Create(root, Vector2.Zero).BackgroundImage;
            var screen = GameScreenBuilder.Build(root.AddChild("Screens").Stretch());
            var tip = screen.SwipeTipControl!.Node.Find("Text")!.GetComponent<Label>()!;
            return new Looks(
                ((TileFace)cell.CellBackground).HighlightAlpha,
                ((TileFace)cell.LetterBackground).FaceLighten,
                ((TileFace)item.SelectedIndicator).FaceLighten,
                banner.FaceLighten,
                wheel.FillAlpha,
                wheel.FaceLighten,
                tip.Color);
        }
    }
}
