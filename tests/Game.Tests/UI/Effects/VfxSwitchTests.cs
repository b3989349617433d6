/*
 * Checks when particle effects may show and how hint effects are reused. The graphic requirements
 * are compared with the headless screen once the UI controller exists, and the result in VfxOn
 * governs hints, coin blasts, pools and background effects, but not the flying coins. Requirements
 * passed to the controller are used in most tests here, and one test leaves them out to reach
 * those in the settings.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class VfxSwitchTests
{
    private static readonly Vector2 Tile = new(300, 1000);
    private static readonly Vector2 Button = new(800, 400);

    /// <summary>More pixels than the 1080 x 1920 headless screen has.</summary>
    private static GraphicRequirements BeyondTheScreen => new() { HasResolutionRequirement = true, MinResolution = new PixelSize(2160, 3840) };

    /// <summary>
    /// At 720 x 1280 the demand lies below the 1080 x 1920 screen, so the machine passes.
    /// </summary>
    private static GraphicRequirements WithinTheScreen => new() { HasResolutionRequirement = true, MinResolution = new PixelSize(720, 1280) };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Particle_effects_show_only_on_a_machine_that_passes_while_coins_always_fly(bool passes)
    {
        var fixture = new EffectsFixture(passes ? WithinTheScreen : BeyondTheScreen, ThemeFixtures.Themes());
        // The save gets its coins without a notification, so the counter has to catch up through
        // the coin flight, even where particles are off.
        fixture.Game.Controller.GameSave.AddCoins(5, notify: false);

        fixture.UI.ShowHintVfx(HintType.Single, Tile);
        fixture.UI.ShowHintVfx(HintType.Target, Tile);
        fixture.UI.ShowHintVfx(HintType.Multi, Tile);
        fixture.UI.ShowCoinBlastExplosionVfx(Button);
        fixture.UI.SetBackgroundVfx(true);
        fixture.UI.AnimateCoins(5, fixture.Sources[0], null, 0f, 0.1f, 0.5f);
        fixture.Host.Step();

        Assert.Equal(passes, fixture.UI.VfxOn);
        var effects = fixture.UI.VfxContainer!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(passes ? ["SingleHintVfx", "TargetHintVfx", "MultiHintVfx", "CoinBlastVfx"] : [], effects.Select(e => e.Name));
        Assert.Equal(passes ? [Tile, Tile, Tile, Button] : [], effects.Select(e => e.Position));
        Assert.All(effects, e => Assert.True(e.GetComponentsInChildren<ParticleEmitter>().Sum(p => p.ParticleCount) > 0));
        Assert.Equal(passes ? [VFXNames.Snow] : [], BackgroundVfxTests.Shown(fixture));
        Assert.Equal(passes, fixture.UI.GetVfxPool(HintType.Single) != null);
        Assert.Equal(passes, fixture.UI.VfxContainer.Find("vfx_pool_container") != null);
        // One second is enough for the flight to end, and the counter must then match the save.
        fixture.Host.StepSeconds(1);
        Assert.Equal(EffectsFixture.Text(fixture.Game.Controller.GameSave.Coins), fixture.Counter.Text);
    }

    [Fact]
    public void The_tuning_record_s_requirements_decide_when_none_are_given()
    {
        // No requirements are passed here, so the controller falls back to the Android options of
        // the settings, which ask for more than the screen has.
        var fixture = new EffectsFixture(tuneSettings: settings => settings.AndroidGraphicOptions.VFXRequirements = BeyondTheScreen);

        Assert.False(fixture.UI.VfxOn);
    }

    [Fact]
    public void A_weak_machine_hides_background_effects_the_scene_left_on()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var root = host.World.Scenes.CreateScene("Main").Root;
        var item = BackgroundVfxBuilder.Build(root.AddChild("Background").Stretch(), VFXNames.Snow);
        // The effect is switched on before the controller is added, as a saved scene might leave
        // it. Adding the controller must turn it off without a frame being run.
        item.Node.SetActive(true);

        root.AddChild("UI").AddComponent(new UIController(BeyondTheScreen) { BackgroundVFXList = [item] });

        Assert.False(item.Node.ActiveSelf);
    }

    [Fact]
    public void A_hint_effect_goes_back_to_its_pool_when_its_particles_are_gone_and_is_used_again()
    {
        var fixture = new EffectsFixture(WithinTheScreen);
        var pool = fixture.UI.GetVfxPool(HintType.Target)!;

        fixture.UI.ShowHintVfx(HintType.Target, Tile);
        fixture.Host.StepSeconds(0.3f);
        var effect = Assert.Single(pool.Objects).Node;
        Assert.True(effect.ActiveInHierarchy);
        // The effect is alive after 0.3 s; by 1.8 s its particles are gone, and it is inactive and
        // back under the pool's container.
        fixture.Host.StepSeconds(1.5f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal("vfx_pool_container", effect.Parent?.Name);
        fixture.UI.ShowHintVfx(HintType.Target, Button);
        // A shuffle hint adds no effect of its own, so the reused target effect stays the only
        // active child.
        fixture.UI.ShowHintVfx(HintType.Shuffle, Button);
        fixture.Host.Step();

        Assert.Same(effect, Assert.Single(pool.Objects).Node);
        Assert.Equal(Button, effect.Position);
        Assert.Single(fixture.UI.VfxContainer!.Children, c => c.ActiveSelf);
    }
}
