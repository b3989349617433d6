/*
 * Checks that themed controls take their look from the current theme and that the background
 * picture is sized to cover the screen. Themes are edited in the fixture's Settings before Create,
 * which builds the controller that switches them. The control tests call ApplyCurrentTheme by
 * hand, while the background tests step the host and let UIBackground react.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.Themes;

public class ThemedControlTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    [Fact]
    public void A_themed_gradient_takes_the_theme_gradient_once_per_theme_and_again_after_a_change()
    {
        var fixture = new ThemeFixture(0, 0);
        fixture.Settings.Themes[1].CommonGradient = new GradientInfo { StartColor = Red, EndColor = Blue };
        var themes = fixture.Create();
        var node = fixture.Host.World.Scenes.CreateScene("Screen").Add("Panel");
        var effect = node.AddComponent<GradientEffect>();
        var control = node.AddComponent<GradientControl>();

        control.ApplyCurrentTheme();
        Assert.Equal((UIConstants.BlueGradient.StartColor, UIConstants.BlueGradient.EndColor), (effect.StartColor, effect.EndColor));

        // White serves as a marker: a second apply under the same theme must leave it, which shows
        // that the control skips a theme it has already applied.
        effect.SetColors(Color.White, Color.White);
        control.ApplyCurrentTheme();
        Assert.Equal(Color.White, effect.StartColor);

        themes.ChangeTheme(themes.Themes[1]);
        control.ApplyCurrentTheme();
        Assert.Equal((Red, Blue), (effect.StartColor, effect.EndColor));
    }

    [Fact]
    public void A_themed_colour_tints_the_graphic_on_its_node()
    {
        var fixture = new ThemeFixture(0);
        fixture.Settings.Themes[0].AccentColor = Red;
        fixture.Create();
        var node = fixture.Host.World.Scenes.CreateScene("Screen").Add("Accent");
        var image = node.AddComponent<Image>();
        // The red accent set above is a decoy: the control must use the colour that ColorOf picks,
        // here one this test does not set.
        var wheel = node.AddComponent(new ThemedColorControl { ColorOf = theme => theme.LetterWheelBackgroundColor });

        wheel.ApplyCurrentTheme();

        Assert.Equal(UIConstants.BlackTransparentBackground, image.Color);
    }

    /// <summary>
    /// The screen is scaled to a canvas 1920 high, 4 is added to its width and its height, and the
    /// picture grows in its own shape until it covers that. For 1920 x 1080 the canvas is 3413.333
    /// wide, so the width is 3417.333 and the height 3417.333 x 1920 / 1080 = 6075.259. The 2000 x
    /// 1000 picture is bound by height instead: 1924 high gives 3848 wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920, 1084, 1927.111)]
    [InlineData(2000, 1000, 1080, 1920, 3848, 1924)]
    [InlineData(1080, 1920, 1920, 1080, 3417.333, 6075.259)]
    [InlineData(1000, 3000, 1080, 1920, 1084, 3252)]
    public void The_background_covers_the_canvas_plus_padding_keeping_the_pictures_shape(
        float pictureWidth, float pictureHeight, float screenWidth, float screenHeight, float width, float height)
    {
        var size = UIBackground.CalculateImageSize(new Vector2(pictureWidth, pictureHeight), new Vector2(screenWidth, screenHeight), 1920, 4);

        Assert.Equal(width, size.X, 0.01f);
        Assert.Equal(height, size.Y, 0.01f);
    }

    [Fact]
    public void The_background_shows_the_current_theme_follows_changes_and_refits_to_a_resized_window()
    {
        var fixture = new ThemeFixture(0, 0, 0);
        // The assignment happens inside Select, so ToList is needed to run it before the third
        // picture is set to null below.
        var pictures = fixture.Settings.Themes.Select(theme => theme.BackgroundSprite = new ThemePicture { Width = 1080, Height = 1920, Texture = new Texture(2, 4) }).ToList();
        fixture.Settings.Themes[2].BackgroundSprite = null;
        var themes = fixture.Create();
        var node = fixture.Host.World.Scenes.CreateScene("Main").Add("Background");
        var image = node.AddComponent<Image>();
        node.AddComponent<UIBackground>();
        fixture.Host.Step();
        Assert.Same(pictures[0].Texture, image.Picture);
        // The texture's 2 x 4 shape counts, not the declared 1080 x 1920: 1084 wide gives 2168
        // high, where the declared shape would give 1927.111.
        Assert.Equal(new Vector2(1084, 2168), node.Size, new Vector2Comparer());

        themes.ChangeTheme(themes.Themes[1]);
        Assert.Same(pictures[1].Texture, image.Picture);
        themes.ChangeTheme(themes.Themes[2]);
        Assert.Same(pictures[1].Texture, image.Picture);

        fixture.Host.World.SetScreenSize(new Vector2(1920, 1080));
        fixture.Host.Step();
        Assert.Equal(UIBackground.CalculateImageSize(new Vector2(2, 4), new Vector2(1920, 1080), 1920, 4), node.Size, new Vector2Comparer());
    }

    [Fact]
    public void A_stretched_background_refits_when_the_node_it_hangs_from_changes_size()
    {
        var fixture = new ThemeFixture(0, 0, 0);
        fixture.Settings.Themes[0].BackgroundSprite = new ThemePicture { Width = 1080, Height = 1920, Texture = new Texture(2, 4) };
        fixture.Create();
        fixture.Host.World.SetScreenSize(new Vector2(1920, 1080));
        var column = fixture.Host.World.Scenes.CreateScene("Main").Add("Column").Stretch();
        var node = column.AddChild("Background").Stretch();
        node.AddComponent<Image>();
        node.AddComponent<UIBackground>();
        fixture.Host.Step();

        // The column narrows to a portrait strip after the picture was first fitted (as a screen's column does).
        column.AnchorMin = new Vector2(0.3f, 0f);
        column.AnchorMax = new Vector2(0.7f, 1f);
        fixture.Host.Step();

        // The target is the size for the whole screen, 3417.333 x 6834.667, although the column
        // now takes only the middle 40 percent of the width.
        var cover = UIBackground.CalculateImageSize(new Vector2(2, 4), new Vector2(1920, 1080), 1920, 4);
        Assert.Equal(cover, node.Size, new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal here can differ slightly, so a hash built from their
        /// components could break the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
