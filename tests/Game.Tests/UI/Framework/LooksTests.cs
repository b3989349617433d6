/*
 * Checks two visual details of the widgets UiKit builds. One test holds and releases a raised
 * button and follows the position of its face. The other renders a panel under a theme and reads
 * the shadow's colour from the quads the renderer received, so a frame must run before they are
 * read.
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

        host.Send(InputEvent.Move(button.Node.WorldCenter));
        host.Send(InputEvent.Down(button.Node.WorldCenter));
        host.StepSeconds(0.2f);
        // A held face sinks by 60 percent of the depth, not all of it, so part of the edge stays
        // visible.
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
        // #3A2F5B is the darkest colour set in this theme; the gradient colours are all lighter,
        // so a shadow taken from one of them would fail the test.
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

        // The shadow lies behind the card, so its quads are drawn first.
        var shadow = host.Renderer.Quads.First();
        // The expected colour borrows the shadow's own alpha, so this line compares only red,
        // green and blue. The next one bounds the alpha.
        Assert.Equal(Color.FromHex("#3A2F5B") with { A = shadow.Color.A }, shadow.Color);
        Assert.InRange(shadow.Color.A, 0.005f, 0.1f);
        // Twelve quads share the shadow's red and alpha: the soft edge is built up from faint
        // layers.
        Assert.Equal(12, host.Renderer.Quads.Count(q => q.Color.R == shadow.Color.R && q.Color.A == shadow.Color.A));
    }
}
