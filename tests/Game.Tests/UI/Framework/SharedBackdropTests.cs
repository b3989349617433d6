/*
 * Checks the backdrop that the screens share, in two ways. The theory drives the shipped game from
 * the main menu to a screen and back, and inspects the quads of each frame while the change runs.
 * The other test builds a backdrop by itself over three themes and switches between them,
 * expecting the new look right after ChangeTheme with no frame in between.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.EndToEnd;
using Game.Tests.Themes;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class SharedBackdropTests
{
    // From the main menu to each screen and back, animated: every frame of the way draws the theme's
    // picture exactly once, first, covering the whole canvas, and no flat block in front of it.
    [Theory]
    [InlineData(ScreenNames.Levels)]
    [InlineData(ScreenNames.Game)]
    [InlineData(ScreenNames.Shop)]
    [InlineData(ScreenNames.Themes)]
    public void Every_frame_of_a_screen_transition_draws_the_scenery_once_behind_both_screens(ScreenNames target)
    {
        var game = ShippedGame.Start();
        // Reaches the menu without animation and settles, so that the first measured transition
        // starts from rest.
        game.Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        game.Settle();
        var picture = ThemeController.Instance!.CurrentTheme.BackgroundSprite!.Texture;
        Assert.NotNull(picture);

        foreach (var (id, back) in new[] { (target, false), (ScreenNames.MainMenu, true) })
        {
            game.Screens.Show(id, back, animateHiding: true, animateShowing: true);
            var frames = 0;
            // The step comes before the busy check, so at least one frame is inspected; the limit
            // of 120 ends the loop if the transition never does.
            do
            {
                game.Host.Step();
                frames++;
                var frame = game.Host.Renderer.LastFrame;
                var quads = frame.OfType<QuadCommand>().ToList();
                var scenery = quads.Where(q => q.Texture == picture).ToList();
                Assert.Single(scenery);
                // The first quad is drawn behind all later ones, so the picture can't hide a
                // screen.
                Assert.Same(picture, quads[0].Texture);
                var drawn = scenery[0].Rect.Transform(scenery[0].Transform);
                var canvas = game.Host.World.Scenes.Active!.CanvasRect;
                // Allows half a unit on each side: on a canvas from 0 to 1080, a picture from 0.5
                // to 1079.5 still covers it.
                Assert.True(drawn.X <= canvas.X + 0.5f && drawn.Y <= canvas.Y + 0.5f && drawn.XMax >= canvas.XMax - 0.5f && drawn.YMax >= canvas.YMax - 0.5f,
                    $"frame {frames}: the scenery {drawn} does not cover the canvas {canvas}");
            }
            while (game.Screens.IsBusy && frames < 120);

            // A screen change without animation would leave the loop after very few frames and
            // prove nothing about the way between.
            Assert.True(frames > 3, "the transition was not animated");
            game.Settle();
        }
    }

    [Fact]
    public void A_theme_change_restyles_the_shared_backdrop_at_once_and_a_theme_without_picture_shows_its_gradient()
    {
        var fixture = new ThemeFixture(0, 0, 0);
        // The assignment inside Select gives each theme its picture and also yields it. ToList
        // makes that happen now, before the third theme loses its picture again below.
        var pictures = fixture.Settings.Themes.Select(theme => theme.BackgroundSprite = new ThemePicture { Width = 1080, Height = 1920, Texture = new Texture(2, 4) }).ToList();
        fixture.Settings.Themes[2].BackgroundSprite = null;
        fixture.Settings.Themes[2].CommonGradient = new GradientInfo { StartColor = Color.FromHex("#112233"), EndColor = Color.FromHex("#445566") };
        var themes = fixture.Create();
        var backdrop = SharedBackdrop.Create(fixture.Host.World.Scenes.CreateScene("Main").Add("UI").Stretch());
        fixture.Host.Step();
        Assert.Same(pictures[0].Texture, backdrop.Image.Picture);

        themes.ChangeTheme(themes.Themes[1]);
        Assert.Same(pictures[1].Texture, backdrop.Image.Picture);

        // The third theme has no picture, so the image must drop the second theme's one and the
        // gradient must take over with both colours set above.
        themes.ChangeTheme(themes.Themes[2]);
        var gradient = backdrop.Node.GetComponent<GradientEffect>()!;
        Assert.Null(backdrop.Image.Picture);
        Assert.True(gradient.Enabled);
        Assert.Equal((Color.FromHex("#112233"), Color.FromHex("#445566")), (gradient.StartColor, gradient.EndColor));
    }
}
