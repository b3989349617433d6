/*
 * Checks the particle effects behind the screens: how they are built, drawn and coloured, and when
 * they are shown. The first tests build effects straight from BackgroundVfxBuilder under a
 * stretched node, activate them and step the world, looking at the emitters, which are the layers
 * of an effect. The later ones use an EffectsFixture with themes to follow a theme change through
 * the UI and the screen controller. Built effects start inactive, so a test has to activate one,
 * or switch the background on, before particles can appear.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class BackgroundVfxTests
{
    public static TheoryData<VFXNames> Names => new(BackgroundVfxBuilder.Effects);

    /// <summary>A theme's effect colours, and the start colours the particles get (none: left as built).</summary>
    public static TheoryData<string[]?, string?, string?> Colours => new()
    {
        { null, null, null },
        { [], null, null },
        { ["#FF000080"], "#FF000080", "#FF000080" },
        { ["#FF0000FF", "#00FF00FF", "#0000FFFF"], "#FF0000FF", "#00FF00FF" },
    };

    [Fact]
    public void Every_effect_name_but_none_has_an_effect_of_its_own_look()
    {
        var host = new HeadlessHost();
        var parent = host.World.Scenes.CreateScene("Main").Add("Background").Stretch();

        var items = BackgroundVfxBuilder.BuildAll(parent);

        // The comparison includes order: the list must follow the declaration order of VFXNames,
        // with None left out.
        Assert.Equal(Enum.GetValues<VFXNames>().Where(n => n != VFXNames.None), items.Select(i => i.Id));
        Assert.All(items, item => Assert.False(item.Node.ActiveSelf));
        // Look turns the settings of an effect into text, so two effects that share the same
        // numbers would lower the distinct count.
        Assert.Equal(items.Count, items.Select(i => Look(i.Node)).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_effect_fills_the_canvas_at_once_and_keeps_every_layer_running(VFXNames name)
    {
        var host = new HeadlessHost();
        var parent = host.World.Scenes.CreateScene("Main").Add("Background").Stretch();
        var item = BackgroundVfxBuilder.Build(parent, name);
        // The effect is still inactive here, and a plain search would skip its layers.
        var layers = item.Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

        item.Node.SetActive(true);
        host.Step();
        // Only one frame has run, so an effect that starts empty and fills up slowly fails here.
        var particles = layers.SelectMany(WorldDiscs).ToList();
        Assert.True(particles.Count >= 10, $"{particles.Count} particles on the first frame");
        // At least half must touch the canvas, and a particle counts by its disc, not its centre:
        // with radius 10 and centre x = -5 it still shows, as the tested area begins at -10.
        Assert.True(particles.Count(OnCanvas) * 2 >= particles.Count, "most particles show on the canvas");
        // A layer with live particles is drawn with exactly one command, and an empty layer with
        // none.
        Assert.Equal(layers.Count(l => l.ParticleCount > 0), host.Renderer.LastFrame.OfType<ParticleCommand>().Count());

        // A layer may be empty in some frames, for instance between bursts, so the test collects
        // the layers seen alive at any time and expects the full set after 600 frames.
        var seen = new HashSet<ParticleEmitter>();
        for (var frame = 0; frame < 600; frame++)
        {
            host.Step();
            seen.UnionWith(layers.Where(l => l.ParticleCount > 0));
        }

        // The first layer in the hierarchy is the one the item presents as its ParticleSystem, so
        // the order in which layers are added matters.
        Assert.Same(layers[0], item.ParticleSystem);
        Assert.All(layers, layer => Assert.True(layer.IsPlaying && layer.Loop));
        Assert.Equal(layers.Count, seen.Count);
    }

    [Fact]
    public void The_art_s_pictures_replace_the_built_in_shapes_at_the_same_length()
    {
        var host = new HeadlessHost();
        var parent = host.World.Scenes.CreateScene("Main").Add("Background").Stretch();
        var sprites = new VfxSprites { SoftDot = new Texture(4, 4), Puff = new Texture(4, 4), Snowflake = new Texture(4, 4), Leaf = new Texture(4, 4) };
        // Built without pictures, as the measure for the length of the built-in leaf.
        var plain = BackgroundVfxBuilder.Build(parent, VFXNames.FallingLeaves).ParticleSystem!;

        var items = BackgroundVfxBuilder.BuildAll(parent, sprites).ToDictionary(i => i.Id, i => i.ParticleSystem!);

        Assert.Same(sprites.Leaf, items[VFXNames.FallingLeaves].Texture);
        // A built-in shape gets its length from Stretch, but a picture brings its own proportions.
        // Stretch therefore drops to 1 and the size grows by the old factor, which keeps the leaf
        // equally long.
        Assert.Equal((plain.StartSize.Max * plain.Stretch, 1f), (items[VFXNames.FallingLeaves].StartSize.Max, items[VFXNames.FallingLeaves].Stretch));
        Assert.Same(sprites.Snowflake, items[VFXNames.Snow].Texture);
        Assert.Same(sprites.Puff, items[VFXNames.Fog].Texture);
        // Rain uses none of the four pictures and keeps its drawn shape even when they are
        // supplied.
        Assert.Null(items[VFXNames.Rain].Texture);
    }

    [Fact]
    public void Running_effects_allocate_nothing_from_frame_to_frame()
    {
        // The recording renderer boxes every command it is given; the null renderer measures the effects alone.
        var world = new World(renderer: NullRenderer.Instance);
        world.SetScreenSize(new Vector2(1080, 1920));
        world.MakeCurrent();
        var items = BackgroundVfxBuilder.BuildAll(world.Scenes.CreateScene("Main").Add("Background").Stretch());
        items.ForEach(item => item.Node.SetActive(true));
        // A warm-up: buffers that grow and work done only on first use may allocate, and that must
        // be over before the count begins.
        for (var frame = 0; frame < 60; frame++)
            world.Step(1f / 60f);

        // The counter covers only the current thread, so other tests running in parallel do not
        // disturb it. It also means that work moved to another thread would go unmeasured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
            world.Step(1f / 60f);

        // The limit is exactly 0 over 120 frames, so a single boxed value, closure or enumerator
        // on the heap in a particle update fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(VFXNames.Sparkles)]
    [InlineData(VFXNames.FireFlies)]
    public void The_layers_of_one_sparkle_or_firefly_move_together(VFXNames name)
    {
        var host = new HeadlessHost();
        var item = BackgroundVfxBuilder.Build(host.World.Scenes.CreateScene("Main").Add("Background").Stretch(), name);
        item.Node.SetActive(true);

        // Enough frames for small differences between the layers to add up, such as a random draw
        // that only one of them makes.
        host.Step(120);

        var layers = item.Node.GetComponentsInChildren<ParticleEmitter>();
        var first = layers[0].Particles.ToArray().Select(p => p.Position).ToList();
        // Two empty lists would compare equal, so the test first makes sure that there are
        // particles to compare.
        Assert.NotEmpty(first);
        // Positions are compared exactly and in order, so the layers must give birth to, move and
        // remove their particles in step.
        Assert.All(layers.Skip(1), layer => Assert.Equal(first, layer.Particles.ToArray().Select(p => p.Position)));
    }

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_theme_colours_every_layer_of_its_effect(string[]? colours, string? min, string? max)
    {
        var host = new HeadlessHost();
        var item = BackgroundVfxBuilder.Build(host.World.Scenes.CreateScene("Main").Add("Background").Stretch(), VFXNames.FireFlies);
        var layers = item.Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        // Kept as the expected result for the cases in which the theme has no colours.
        var before = layers.Select(l => (l.StartColorMin, l.StartColorMax)).ToList();

        // The null-conditional call passes a null list on as null, so null and empty are tried as
        // separate cases.
        item.UpdateRender(new Theme { BackgroundVFXColors = colours?.Select(Color.FromHex).ToList() });

        // One colour serves as both ends of the range; of three, the first two are used and blue
        // is ignored. With null or an empty list the colours the effect was built with must
        // remain.
        var expected = min == null ? before : layers.Select(_ => (Color.FromHex(min), Color.FromHex(max!))).ToList();
        Assert.Equal(expected, layers.Select(l => (l.StartColorMin, l.StartColorMax)));
    }

    [Fact]
    public void Only_the_coloured_system_follows_the_theme_when_one_is_set_and_the_node_s_own_system_is_taken()
    {
        var host = new HeadlessHost();
        var node = host.World.Scenes.CreateScene("Main").Add("Effect");
        var own = node.AddComponent<ParticleEmitter>();
        var colored = node.AddChild("Colored").AddComponent<ParticleEmitter>();
        // Only the coloured system is set. The item has to find the emitter on its own node by
        // itself, which is why that one is added first.
        var item = node.AddComponent(new VFXItem { ColoredParticleSystem = colored });

        item.UpdateRender(new Theme { BackgroundVFXColors = [Color.FromHex("#123456")] });

        Assert.Same(own, item.ParticleSystem);
        // White on both ends is the untouched start colour: once a coloured system is set, the
        // node's own one is left alone.
        Assert.Equal((Color.White, Color.White), (own.StartColorMin, own.StartColorMax));
        Assert.Equal((Color.FromHex("#123456"), Color.FromHex("#123456")), (colored.StartColorMin, colored.StartColorMax));
    }

    [Fact]
    public void Changing_the_theme_switches_the_background_effect_at_once()
    {
        var fixture = new EffectsFixture(themes: ThemeFixtures.Themes());
        var themes = fixture.Themes!;

        // The effect appears only after the background is switched on. From here to the end no
        // frame is stepped, so every change has to take effect within the call.
        fixture.UI.SetBackgroundVfx(true);
        Assert.Equal([VFXNames.Snow], Shown(fixture));
        themes.ChangeTheme(themes.GetTheme("rainy"));
        Assert.Equal([VFXNames.Rain], Shown(fixture));
        var rain = fixture.UI.BackgroundVFXList.Single(i => i.Id == VFXNames.Rain).ParticleSystem!;
        // The rainy theme's two colours become the two ends of the start colour range, so the
        // switch also recolours the effect.
        Assert.Equal((Color.FromHex("#DDE7F0B3"), Color.FromHex("#AABBCC")), (rain.StartColorMin, rain.StartColorMax));
        // The plain theme shows no effect, and the step to snowy after it proves that the
        // background was only empty, not switched off.
        themes.ChangeTheme(themes.GetTheme("plain"));
        Assert.Empty(Shown(fixture));
        themes.ChangeTheme(themes.GetTheme("snowy"));
        Assert.Equal([VFXNames.Snow], Shown(fixture));
        fixture.UI.SetBackgroundVfx(false);
        Assert.Empty(Shown(fixture));
        // While the background is off, a theme change must not bring an effect back.
        themes.ChangeTheme(themes.GetTheme("rainy"));
        Assert.Empty(Shown(fixture));
    }

    [Fact]
    public void A_theme_change_goes_through_the_current_screen_s_own_switch()
    {
        var fixture = new EffectsFixture(themes: ThemeFixtures.Themes());
        // The screens join the fixture's existing Main scene; Single fails if that scene is
        // missing or there is more than one.
        var screensNode = fixture.Host.World.Scenes.Loaded.Single(s => s.Name == "Main").Add("Screens");
        // Only Game asks for the background effect; the menu keeps the default, which must turn
        // the effect off.
        var game = screensNode.AddChild("Game").AddComponent(new Framework.TestScreen(ScreenNames.Game) { IsBackgroundVfxOn = true });
        var menu = screensNode.AddChild("MainMenu").AddComponent(new Framework.TestScreen(ScreenNames.MainMenu));
        var screens = new ScreenController { BackgroundVfx = fixture.UI };
        // The list is filled before the controller joins the node, so that both screens are known
        // when it starts.
        screens.Screens.AddRange([game, menu]);
        screensNode.AddComponent(screens);
        var themes = fixture.Themes!;

        fixture.Host.Step();
        // No Show call has been made: the first step alone brings up Game and, with it, the
        // effect.
        Assert.Equal(ScreenNames.Game, screens.CurrentScreenId);
        Assert.Equal([VFXNames.Snow], Shown(fixture));
        themes.ChangeTheme(themes.GetTheme("rainy"));
        Assert.Equal([VFXNames.Rain], Shown(fixture));
        // Without animations the switch is finished when Show returns, so the result can be
        // checked without stepping.
        screens.Show(ScreenNames.MainMenu, back: false, animateHiding: false, animateShowing: false);
        Assert.Empty(Shown(fixture));
        themes.ChangeTheme(themes.GetTheme("snowy"));
        Assert.Empty(Shown(fixture));
        screens.Show(ScreenNames.Game, back: true, animateHiding: false, animateShowing: false);
        // The theme became snowy while the menu was open. Returning to Game must show the effect
        // of the current theme, not the rain that was visible when it was left.
        Assert.Equal([VFXNames.Snow], Shown(fixture));
    }

    /// <summary>
    /// ActiveInHierarchy also asks the parents, so an effect switched on below a hidden node does
    /// not count as shown.
    /// </summary>
    internal static List<VFXNames> Shown(EffectsFixture fixture) =>
        [.. fixture.UI.BackgroundVFXList.Where(i => i.Node.ActiveInHierarchy).Select(i => i.Id)];

    // What tells one effect from another: its layers' shapes, birth areas, motion and numbers.
    private static string Look(Node effect) => string.Join(" | ", effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).Select(e =>
        string.Join(' ', e.Shape, e.EmissionShape, e.Direction, e.Spread, e.StartSpeed, e.StartSize, e.Lifetime, e.RateOverTime, e.Bursts.Count, e.Gravity, e.Turbulence, e.AlignToVelocity, e.Stretch, e.SpeedStretch)));

    private static IEnumerable<(Vector2 Centre, float Radius)> WorldDiscs(ParticleEmitter emitter)
    {
        // Particle positions are relative to the emitter's node, so they have to be moved into
        // world space before they can be compared with the canvas. The radius is half the size and
        // is not scaled by the node.
        var toWorld = emitter.Node.LocalToWorld;
        return emitter.Particles.ToArray().Select(p => (Vector2.Transform(p.Position, toWorld), p.Size / 2));
    }

    // Some of the particle lies on the 1080 x 1920 canvas.
    private static bool OnCanvas((Vector2 Centre, float Radius) disc) =>
        new Rect(-disc.Radius, -disc.Radius, 1080 + 2 * disc.Radius, 1920 + 2 * disc.Radius).Contains(disc.Centre);
}
