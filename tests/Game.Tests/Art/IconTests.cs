/*
 * Checks the pictures that IconLibrary hands out by looking at their RGBA bytes, four to a pixel
 * with alpha last. Two theories take their cases from the enums, so a new icon name or particle
 * sprite is tested without a change here. The other tests cover the reuse of pictures by name and
 * size, and the fallback for a size that is refused. Where logged errors matter, the log is
 * captured before the library is called, so that nothing it reports is missed.
 */
using Engine;
using VeltraneLab;
using static Game.Tests.Art.ArtFixtures;

namespace Game.Tests.Art;

public class IconTests
{
    public static IEnumerable<object[]> Icons() => Enum.GetValues<IconName>().Select(n => new object[] { n });

    public static IEnumerable<object[]> Particles() => Enum.GetValues<ParticleSprite>().Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_draws_a_solid_picture_with_a_transparent_surround(IconName name)
    {
        using var log = Log.Capture();

        var icon = IconLibrary.Get(name, 96);

        Assert.Empty(log.Errors);
        Assert.Equal((96, 96), (icon.Width, icon.Height));
        // Of the 9216 pixels, more than 1152 and fewer than 8294.4 must be fully opaque, which
        // catches both an almost empty icon and one without a surround.
        var opaque = Enumerable.Range(0, 96 * 96).Count(i => icon.Pixels[i * 4 + 3] == 255);
        Assert.True(opaque > 96 * 96 / 8, $"{name}: only {opaque} opaque pixels");
        Assert.True(opaque < 96 * 96 * 0.9, $"{name}: fills its whole square");
        Assert.True(DistinctColours(icon) > 20, $"{name}: no anti-aliasing or shading");
    }

    [Theory]
    [MemberData(nameof(Particles))]
    public void Every_particle_is_a_white_picture_on_transparency(ParticleSprite sprite)
    {
        var texture = IconLibrary.GetParticle(sprite);

        Assert.Equal(0, Pixel(texture, 0, 0).A);
        // Only pixels more than half opaque are held to being white; fainter edge pixels are left
        // out.
        var visible = Enumerable.Range(0, texture.Width * texture.Height).Where(i => texture.Pixels[i * 4 + 3] > 128).ToList();
        Assert.NotEmpty(visible);
        Assert.All(visible, i => Assert.True(texture.Pixels[i * 4] > 240 && texture.Pixels[i * 4 + 1] > 240 && texture.Pixels[i * 4 + 2] > 240));
    }

    [Fact]
    public void Icons_are_kept_per_name_and_size()
    {
        var coin = IconLibrary.Get(IconName.Coin, 128);

        Assert.Same(coin, IconLibrary.Get(IconName.Coin, 128));
        Assert.NotSame(coin, IconLibrary.Get(IconName.Coin, 64));
        Assert.NotSame(coin, IconLibrary.Get(IconName.Star, 128));
        // Compares contents, not references: a kept icon must hold the same bytes as one drawn
        // directly.
        Assert.Equal(coin.Pixels, IconLibrary.Draw(IconName.Coin, 128).Pixels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(100_000)]
    public void An_impossible_size_is_logged_and_drawn_at_the_default_size(int size)
    {
        using var log = Log.Capture();

        var icon = IconLibrary.Get(IconName.Lock, size);

        Assert.Equal(IconLibrary.DefaultSize, icon.Width);
        Assert.Single(log.Errors, e => e.StartsWith("Could not draw Lock at " + size + " px"));
    }
}
