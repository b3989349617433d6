/*
 * Follows picture recipes from JSON to pixels, at two levels. ArtLibrary is tested as the game
 * would use it, with its cache and its fallback to a plain picture plus a logged line.
 * PictureRecipeReader and PicturePainter are tested directly where the exception or the exact
 * pixels matter. The reader throws a FormatException that names the fault, while the library turns
 * the same fault into a log entry and still returns a texture.
 */
using System.Text.Json;
using Engine;
using VeltraneLab;
using static Game.Tests.Art.ArtFixtures;

namespace Game.Tests.Art;

public class PictureTests
{
    [Theory]
    [MemberData(nameof(ArtFixtures.ThemeRecipes), MemberType = typeof(ArtFixtures))]
    public void Every_theme_draws_a_background_and_a_cover_of_its_size_and_many_colours(string theme, JsonElement background, JsonElement cover)
    {
        using var log = Log.Capture();

        var backgroundTexture = ArtLibrary.GetBackground(background);
        var coverTexture = ArtLibrary.GetCover(cover);

        Assert.Empty(log.Errors);
        Assert.Equal((1080, 1920), (backgroundTexture.Width, backgroundTexture.Height));
        Assert.Equal((cover.GetProperty("Width").GetInt32(), cover.GetProperty("Height").GetInt32()), (coverTexture.Width, coverTexture.Height));
        Assert.True(DistinctColours(backgroundTexture) > 200, theme + " background looks flat");
        Assert.True(DistinctColours(coverTexture) > 100, theme + " cover looks flat");
        // A second request must give the same texture object, not an equal copy. The cover is
        // checked through its recipe's Name, which is what IsCached looks up.
        Assert.Same(backgroundTexture, ArtLibrary.GetBackground(background));
        Assert.True(ArtLibrary.IsCached(cover.GetProperty("Name").GetString()!));
    }

    [Fact]
    public void The_same_recipe_always_gives_the_same_pixels()
    {
        // Item 1 of a theme row is its background recipe. The first one with Layers is used, and
        // First throws if no theme has any, so the test cannot pass on nothing.
        var recipe = PictureRecipeReader.Read(ThemeRecipes().Select(t => (JsonElement)t[1]).First(r => r.TryGetProperty("Layers", out _)));

        var first = PicturePainter.Draw(recipe);
        var second = PicturePainter.Draw(recipe);

        Assert.Equal(first.Pixels, second.Pixels);
        // The seed must really reach the drawing: with all else equal, the next seed has to change
        // at least one byte.
        Assert.NotEqual(first.Pixels, PicturePainter.Draw(recipe with { Seed = recipe.Seed + 1 }).Pixels);
    }

    [Fact]
    public void Hills_have_crisp_crests()
    {
        // An opaque hill over a flat sky: every column may blend at most two pixels at its crest.
        var recipe = PictureRecipeReader.Read("""
            {"Recipe":"landscape","Name":"crisp","Width":300,"Height":200,"Seed":1,"Sky":["#3060C0"],
             "Layers":[{"Shape":"hills","Color":"#20A060","Top":0.5,"Amplitude":0.1,"Waves":[1.3,3.1],"Phase":[0.1,0.4]}]}
            """);

        var texture = PicturePainter.Draw(recipe);

        for (var x = 0; x < texture.Width; x++)
        {
            // A pixel counts as blended when it is neither exactly the sky colour nor exactly the
            // hill colour. The pattern "is var p" only names the pixel so that it can be compared
            // twice. A blurred crest would put three or more such pixels in a column.
            var blended = Enumerable.Range(0, texture.Height).Count(y => Pixel(texture, x, y) is var p && p != (0x30, 0x60, 0xC0, 255) && p != (0x20, 0xA0, 0x60, 255));
            Assert.InRange(blended, 0, 2);
        }
    }

    /// <summary>
    /// Each recipe leaves out most keys, so the reader must reach the expected fault without first
    /// complaining about what is absent. The reason is matched as a part of the message, which
    /// leaves room for text around it.
    /// </summary>
    [Theory]
    [InlineData("""{"Recipe":"watercolour","Sky":["#000000"]}""", "unknown recipe 'watercolour'")]
    [InlineData("""{"Sky":["#00000"]}""", "Sky holds a bad colour")]
    [InlineData("""{"Width":0,"Height":100}""", "bad size 0 x 100")]
    [InlineData("""{"Layers":[{"Shape":"volcano","Color":"#000000"}]}""", "Layers: unknown layer shape 'volcano'")]
    [InlineData("""{"Sun":{"X":0.5}}""", "Sun: Color is missing")]
    [InlineData("""{"Clouds":{"Color":"#FFFFFF","Count":"many"}}""", "Clouds: Count must be a number")]
    public void A_faulty_recipe_is_refused_with_the_reason(string json, string reason)
    {
        var exception = Assert.Throws<FormatException>(() => PictureRecipeReader.Read(json));

        Assert.Contains(reason, exception.Message);
    }

    [Fact]
    public void A_faulty_recipe_gives_a_plain_picture_of_the_default_size_and_one_logged_line()
    {
        using var log = Log.Capture();
        var recipe = Json("""{"Recipe":"landscape","Name":"broken-cover","Sky":["not a colour"]}""");

        var first = ArtLibrary.GetCover(recipe);
        // Asking again must return the kept fallback without logging again; the whole error list
        // is compared below, so a second line would fail the test. The name should stay unique to
        // this test, because covers are looked up by name.
        var again = ArtLibrary.GetCover(recipe);

        Assert.Equal((512, 512), (first.Width, first.Height));
        Assert.Same(first, again);
        Assert.Equal(["Could not read picture recipe 'broken-cover': Sky holds a bad colour: 'not a colour'"], log.Errors);
        Assert.Equal(255, Pixel(first, 10, 10).A);
    }

    [Fact]
    public void A_missing_recipe_gives_a_plain_background_of_the_reference_size()
    {
        using var log = Log.Capture();

        // A default JsonElement is undefined rather than an empty object, and looking up a
        // property on it throws, so the library has to cope before it can read even a name.
        var background = ArtLibrary.GetBackground(default(JsonElement));

        Assert.Equal((1080, 1920), (background.Width, background.Height));
        Assert.Single(log.Errors, e => e.StartsWith("Could not read picture recipe ''"));
    }
}
