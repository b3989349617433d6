/*
 * Checks how window pixels map to a portrait canvas: Fit chooses the drawn area, ToViewport moves
 * a window point into it, and the World, once told that area's size, turns the point into canvas
 * units.
 */
using System.Numerics;
using Engine.Raylib.Window;

namespace Desktop.Tests.Window;

public class ViewportTests
{
    private static readonly Vector2 Portrait = new(1080, 1920);

    // Wider windows are filled whole; taller ones keep the canvas's shape, centred on whole pixels.
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 960, 0, 0, 1280, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1921, 1080, 0, 0, 1921, 1080)]
    [InlineData(1080, 2400, 0, 240, 1080, 1920)]
    public void The_canvas_fills_a_wide_window_and_keeps_its_shape_in_a_tall_one(float w, float h, float x, float y, float vw, float vh)
    {
        var vp = Viewport.Fit(new Vector2(w, h), Portrait);

        Assert.Equal(new Vector2(x, y), vp.Offset);
        Assert.Equal(new Vector2(vw, vh), vp.Size);
        // The scale follows the height alone: 960 pixels for 1920 units give 0.5, whatever the
        // width.
        Assert.Equal(vh / 1920f, vp.ScaleFor(1920f), 5);
    }

    [Fact]
    public void Window_pixels_convert_to_canvas_units_through_the_world()
    {
        var vp = Viewport.Fit(new Vector2(1280, 960), Portrait);
        var world = new Engine.World(renderer: null);
        world.SetScreenSize(vp.Size);

        // 1280 x 960 pixels show a canvas 2560 wide: its middle column of 1080 holds the screens.
        Assert.Equal(new Vector2(0, 1920), world.ScreenToCanvas(vp.ToViewport(new Vector2(0, 0))));
        // At scale 0.5 pixel 370 is unit 740, the left edge of the middle column: (2560 - 1080) /
        // 2. Window Y runs down and canvas Y runs up, so the bottom row 960 gives 0.
        Assert.Equal(new Vector2(740, 0), world.ScreenToCanvas(vp.ToViewport(new Vector2(370, 960))));
        Assert.Equal(new Vector2(2560, 0), world.ScreenToCanvas(vp.ToViewport(new Vector2(1280, 960))));
    }
}
