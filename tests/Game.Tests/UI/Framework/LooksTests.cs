/*
 * Checks looks through node geometry and rendered quads: the sinking face of a raised button, the
 * theme colour of soft shadows and their lighter drawing during a screen change. The first class
 * builds bare scenes in a headless host, the second a UI stage with test screens, because it needs
 * a running transition. Shadow layers are picked out of the frame by their colour.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class LooksTests
{
    [Fact]
    public void A_held_raised_button_sinks_its_face_and_rises_again_on_release()
    {
        var host = new HeadlessHost();
        var button = UiKit.RaisedButton(host.World.Scenes.CreateScene("Main").Add("Main").Stretch(), "Play", new Vector2(600, 208), RaisedColors.Green, "PLAY");
        var face = button.Node.Find("Face")!;
        var rest = face.AnchoredPosition.Y;

        // The pointer moves onto the button before it goes down, and stays there until the
        // release.
        host.Send(InputEvent.Move(button.Node.WorldCenter));
        host.Send(InputEvent.Down(button.Node.WorldCenter));
        host.StepSeconds(0.2f);
        Assert.Equal(rest - UiKit.Depth * 0.6f, face.AnchoredPosition.Y, 3);

        host.Send(InputEvent.Up(button.Node.WorldCenter));
        host.StepSeconds(0.2f);
        Assert.Equal(rest, face.AnchoredPosition.Y, 3);
        // The face sits on the edge, the depth shorter, covering the top.
        Assert.Equal(button.Node.WorldRect.YMax, face.WorldRect.YMax, 3);
        Assert.Equal(button.Node.Rect.Height - UiKit.Depth, face.Rect.Height, 3);
    }

    [Fact]
    public void Soft_shadows_take_the_current_themes_darkest_colour_never_black()
    {
        var host = new HeadlessHost();
        var scene = host.World.Scenes.CreateScene("Main");
        // #3A2F5B is the darkest colour set here; both gradients hold lighter ones, so the
        // expected shadow can't come from them.
        var dusk = new Theme
        {
            Id = "dusk",
            CellNormalTextColor = Color.FromHex("#3A2F5B"),
            LetterWheelNormalTextColor = Color.FromHex("#3A2F5B"),
            SwipeTipGradient = new GradientInfo { StartColor = Color.FromHex("#7A6FA8"), EndColor = Color.FromHex("#4A4F8C") },
            CommonGradient = new GradientInfo { StartColor = Color.FromHex("#FF9A6B"), EndColor = Color.FromHex("#FF6F47") },
        };
        scene.Add("Themes").AddComponent(new ThemeController(new ThemeSettings { Themes = [dusk] }, new PreferencesGameStorage(new MemoryPreferences(), new FixedLanguage())));
        UiKit.Panel(scene.Add("Main").Stretch(), "Card", new Vector2(440, 336));

        host.Step();

        var shadow = host.Renderer.Quads.First();
        // The expected alpha is copied from the shadow itself, so this compares red, green and
        // blue; the range below checks the alpha.
        Assert.Equal(Color.FromHex("#3A2F5B") with { A = shadow.Color.A }, shadow.Color);
        Assert.InRange(shadow.Color.A, 0.005f, 0.1f);
        // The layers of one shadow share colour and alpha, so matching red and alpha counts them.
        Assert.Equal(12, host.Renderer.Quads.Count(q => q.Color.R == shadow.Color.R && q.Color.A == shadow.Color.A));
    }
}

/// <summary>
/// Compares the same shadow at rest and during a swipe, to show that halving its layers does not
/// change how it looks.
/// </summary>
public class SoftShadowDetailTests
{
    private static readonly Color Ink = Color.FromHex("#123456");

    [Fact]
    public void While_a_screen_changes_a_shadow_has_half_the_layers_with_the_same_reach_and_depth()
    {
        var stage = UiStage.Start(UiStage.TestScreens(() => ScreenTransitionInfo.Swipe(0.35f)));
        var card = stage.Screens.CurrentScreen!.Node.AddChild("Card");
        card.SizeDelta = new Vector2(440, 336);
        // With FollowTheme off the shadow keeps Ink, the colour Layers searches for.
        card.AddComponent(new SoftShadow { Color = Ink, FollowTheme = false });
        stage.Host.Step();
        var still = Layers(stage);

        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        stage.Host.Step();
        // Taken one frame into the 0.35 s swipe; after Settle the transition would be over.
        var moving = Layers(stage);
        stage.Settle();

        Assert.Equal(12, still.Count);
        Assert.Equal(6, moving.Count);
        // The stacked layers reach as far, and where all of them overlap they are as dark.
        Assert.Equal(still[0].Rect.Width, moving[0].Rect.Width, 3);
        Assert.Equal(Depth(still), Depth(moving), 4);
        Assert.True(stage.Screens.CurrentScreenId == ScreenNames.Levels && !stage.Screens.IsBusy);
    }

    /// <summary>
    /// The layers differ from Ink in alpha alone, so alpha is set to 1 before comparing. Draw order
    /// is kept, which makes index 0 the first layer drawn in both lists.
    /// </summary>
    private static List<QuadCommand> Layers(UiStage stage) =>
        stage.Host.Renderer.Quads.Where(q => q.Color with { A = 1 } == Ink).ToList();

    /// <summary>
    /// What shines through stacked layers is the product of their (1 - alpha) factors: two layers
    /// of 0.1 let 0.81 through, a depth of 0.19.
    /// </summary>
    private static float Depth(List<QuadCommand> layers) => 1f - layers.Aggregate(1f, (clear, q) => clear * (1f - q.Color.A));
}
