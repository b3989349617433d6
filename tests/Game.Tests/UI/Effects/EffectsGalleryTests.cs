/*
 * Loads the effects gallery scene into a headless host and checks it by its nodes, its components
 * and the particle commands of the last frame. One test builds the full page with the shipped
 * themes and compares its cells with the builder's effect list, the other asks for a single cell
 * through the scene's only argument. The scene has to be registered before it can be loaded by
 * name.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using VeltraneLab;
using Game.Tests.Fixtures;

namespace Game.Tests.UI.Effects;

public class EffectsGalleryTests
{
    [Fact]
    public void The_gallery_shows_every_effect_in_its_theme_s_colours_and_a_running_coin_cell()
    {
        var themes = ThemeSettingsReader.Load(new FolderResources(ShippedContent.Folder()));
        var host = new HeadlessHost();
        host.World.Scenes.Register(EffectsGalleryScene.Name, new EffectsGalleryScene(themes));
        using var log = Log.Capture();

        host.World.Scenes.Load(EffectsGalleryScene.Name);
        host.Step();
        // A child counts as a cell when it holds a Screen node; other children of Gallery are left
        // out.
        var cells = host.Find("Gallery").Children.Where(c => c.Find("Screen") != null).ToList();
        var items = host.World.Scenes.FindAll<VFXItem>();
        var counter = host.Find("Gallery/CoinFlight/Screen/CoinCounter/Balance").GetComponent<Label>()!;
        // Read before the two seconds pass, so that a different text afterwards proves the coin
        // cell ran.
        var before = counter.Text;
        host.StepSeconds(2);

        Assert.Equal(BackgroundVfxBuilder.Effects.Select(n => n.ToString()).Append("CoinFlight"), cells.Select(c => c.Name));
        // Every cell lies on the canvas, inside the page, and none overlaps another.
        var page = new Rect(0, 0, 1080, 1920);
        Assert.All(cells, c => Assert.True(page.Contains(c.WorldRect.Min) && page.Contains(c.WorldRect.Max), c.Name));
        // Pairs each cell with the later ones, so no cell meets itself: a, b and c give ab, ac and
        // bc.
        Assert.All(cells.SelectMany((a, i) => cells.Skip(i + 1).Select(b => (a, b))), pair => Assert.False(pair.a.WorldRect.Overlaps(pair.b.WorldRect)));
        Assert.Equal(BackgroundVfxBuilder.Effects, items.Select(i => i.Id));
        var snow = items.Single(i => i.Id == VFXNames.Snow).ParticleSystem!;
        var winter = themes.Themes.Single(t => t.Id == "winter").BackgroundVFXColors!;
        Assert.Equal((winter[0], winter[1]), (snow.StartColorMin, snow.StartColorMax));
        Assert.NotEqual(before, counter.Text);
        Assert.True(host.Renderer.LastFrame.OfType<ParticleCommand>().Count() > items.Count);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData(VFXNames.LightTunnel)]
    [InlineData(VFXNames.None)]
    public void One_effect_or_the_coin_cell_can_fill_the_canvas_alone(VFXNames only)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(EffectsGalleryScene.Name, new EffectsGalleryScene(only: only));

        host.World.Scenes.Load(EffectsGalleryScene.Name);
        host.StepSeconds(1.5f);

        var screen = Assert.Single(host.Find("Gallery").Children, c => c.Find("Screen") != null).Find("Screen")!;
        Assert.Equal(new Rect(0, 0, 1080, 1920), screen.WorldRect);
        // None selects the coin cell, which has no VFXItem but must still draw particles, as the
        // next check demands.
        Assert.Equal(only == VFXNames.None ? 0 : 1, host.World.Scenes.FindAll<VFXItem>().Count);
        Assert.NotEmpty(host.Renderer.LastFrame.OfType<ParticleCommand>());
    }
}
