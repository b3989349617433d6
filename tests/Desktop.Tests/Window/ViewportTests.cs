/*
 * Checks how Viewport.Fit places a 1080 x 1920 canvas in a window of another shape, and how window
 * pixels then map to canvas units.
 */
using System.Numerics;
using Engine.Raylib.Window;

namespace Desktop.Tests.Window;

public class ViewportTests
{
    private static readonly Vector2 Portrait = new(1080, 1920);

    /// <summary>
    /// At 1280 x 960 the height limits: the width is 960 * 1080 / 1920 = 540 and the 740 spare
    /// pixels split into 370 each side. At 1921 x 1080 the margin of 656.75 is cut to 656, while
    /// the size keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 960, 370, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1921, 1080, 656, 0, 607.5f, 1080)]
    public void The_canvas_keeps_its_shape_and_is_centred_on_whole_pixels(float w, float h, float x, float y, float vw, float vh)
    {
        var vp = Viewport.Fit(new Vector2(w, h), Portrait);

        Assert.Equal(new Vector2(x, y), vp.Offset);
        Assert.Equal(new Vector2(vw, vh), vp.Size);
        Assert.Equal(vh / 1920f, vp.ScaleFor(1920f), 5);
    }

    [Fact]
    public void Window_pixels_convert_to_canvas_units_through_the_world()
    {
        var vp = Viewport.Fit(new Vector2(1280, 960), Portrait);
        var world = new Engine.World(renderer: null);
        world.SetScreenSize(vp.Size);

        // The Y axis flips: the viewport's top-left pixel is the canvas's top-left at Y 1920, and
        // its bottom-right pixel (370 + 540, 960) is (1080, 0).
        Assert.Equal(new Vector2(0, 1920), world.ScreenToCanvas(vp.ToViewport(new Vector2(370, 0))));
        Assert.Equal(new Vector2(1080, 0), world.ScreenToCanvas(vp.ToViewport(new Vector2(910, 960))));
    }
}
