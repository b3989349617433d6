using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;

namespace Desktop.Tests.Rendering;

public class ClipCullingTests
{
    // A 540 x 960 window showing the 1080 x 1920 canvas: world units (y up) to pixels (y down).
    private static readonly Matrix3x2 ToPixels = new(0.5f, 0, 0, -0.5f, 0, 960);
    private static readonly PixelRect Window = new(0, 0, 540, 960);

    [Theory]
    // Inside, and straddling each side of the window: drawn.
    [InlineData(100, 100, 200, 100, 2, false)]
    [InlineData(-150, 100, 200, 100, 2, false)]
    [InlineData(1000, 100, 200, 100, 2, false)]
    [InlineData(100, -50, 200, 100, 2, false)]
    [InlineData(100, 1880, 200, 100, 2, false)]
    // A screen slid one width to either side, and shapes above or below the canvas: skipped.
    [InlineData(1090, 100, 200, 100, 2, true)]
    [InlineData(-1090, 100, 1080, 1920, 2, true)]
    [InlineData(100, 1930, 200, 100, 2, true)]
    [InlineData(100, -120, 200, 100, 2, true)]
    // Two units (one pixel) past the edge: the soft edge still reaches in with a 2-pixel margin.
    [InlineData(1082, 100, 200, 100, 2, false)]
    [InlineData(1082, 100, 200, 100, 0, true)]
    public void Shapes_wholly_outside_the_clip_are_skipped(float x, float y, float w, float h, float margin, bool skipped)
    {
        Assert.Equal(skipped, ClipCulling.IsOutside(new Rect(x, y, w, h), ToPixels, Window, margin));
    }

    [Fact]
    public void A_rotated_shape_is_judged_by_its_turned_corners()
    {
        // A long bar just right of the window; turned a quarter about its left end it stays out, turned half it reaches in.
        var bar = new Rect(0, -10, 400, 20);
        var placed = Matrix3x2.CreateTranslation(1100, 900) * ToPixels;
        var turned = Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(1100, 900) * ToPixels;
        var leftward = Matrix3x2.CreateRotation(MathF.PI) * Matrix3x2.CreateTranslation(1100, 900) * ToPixels;

        Assert.True(ClipCulling.IsOutside(bar, placed, Window, 2));
        Assert.True(ClipCulling.IsOutside(bar, turned, Window, 2));
        Assert.False(ClipCulling.IsOutside(bar, leftward, Window, 2));
    }

    [Fact]
    public void Nothing_shows_through_an_empty_clip()
    {
        // Nested masks that do not overlap leave a clip with no pixels.
        Assert.True(ClipCulling.IsOutside(new Rect(100, 100, 200, 100), ToPixels, new PixelRect(50, 50, 0, 10), 2));
    }
}
