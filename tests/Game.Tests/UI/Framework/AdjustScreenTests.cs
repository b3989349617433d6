/*
 * Checks the layout of the portrait column and of the screens inside it. PortraitFrame first fits
 * the column to the host's screen size, then AdjustScreen raises a screen's lower anchor to make
 * room for a banner. Positions are in layout units with a height of 1920, whatever the pixel size.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class AdjustScreenTests
{
    /// <summary>
    /// The banner takes 200 of 1920 units, so the bottom edge lands at Y = 200 on both small and
    /// wide screens. With either banner flag off it stays at 0, and the safe area flag changes
    /// nothing here.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, true, true, 200f / 1920f)]
    [InlineData(1080, 1920, true, true, true, 200f / 1920f)]
    [InlineData(1080, 1920, false, true, false, 0f)]
    [InlineData(1080, 1920, false, false, true, 0f)]
    [InlineData(720, 1280, false, true, true, 200f / 1920f)]
    [InlineData(2560, 1440, true, true, true, 200f / 1920f)]
    public void Only_a_screen_with_a_banner_that_keeps_clear_of_it_raises_its_bottom_edge(
        int width, int height, bool adjustSafeArea, bool hasBanner, bool adjustForBanner, float lowerAnchorY)
    {
        var host = new HeadlessHost(screenSize: new Vector2(width, height));
        var column = host.World.Scenes.CreateScene("Main").Add("Screens").Stretch();
        column.AddComponent<PortraitFrame>();
        host.Step();
        var screen = column.AddChild("Game").Stretch().AddComponent(new TestScreen(ScreenNames.Game)
        {
            AdjustSafeArea = adjustSafeArea,
            HasBannerOnIt = hasBanner,
            AdjustContentForBanner = adjustForBanner,
        });

        screen.AdjustScreen();

        Assert.Equal(new Vector2(0f, lowerAnchorY), screen.Node.AnchorMin);
        Assert.Equal(Vector2.One, screen.Node.AnchorMax);
        Assert.Equal(1920f * lowerAnchorY, screen.Node.WorldRect.Y, 3);
    }

    /// <summary>
    /// At 2560 x 1440 the scale is 1920 / 1440, giving a width of 3413.33 and a left margin of
    /// (3413.33 - 1080) / 2 = 1166.67. At 1000 x 2400 only 800 units fit, so the column narrows to
    /// 800.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1080f)]
    [InlineData(2560, 1440, 1166.6666f, 1080f)]
    [InlineData(1000, 2400, 0f, 800f)]
    public void The_screens_stay_a_centred_portrait_column_of_the_full_height(int width, int height, float left, float columnWidth)
    {
        var host = new HeadlessHost(screenSize: new Vector2(width, height));
        var column = host.World.Scenes.CreateScene("Main").Add("Screens").Stretch();
        column.AddComponent<PortraitFrame>();

        host.Step();

        var rect = column.WorldRect;
        Assert.Equal((left, columnWidth, 1920f), (rect.X, rect.Width, rect.Height), new ToleranceComparer());
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f && Math.Abs(a.Item3 - b.Item3) < 0.01f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }
}
