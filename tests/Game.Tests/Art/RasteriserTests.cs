using System.Numerics;
using Engine;
using VeltraneLab;
using static Game.Tests.Art.ArtFixtures;

namespace Game.Tests.Art;

public class RasteriserTests
{
    [Theory]
    [InlineData(4, 4, 255, 255)] // centre: fully covered
    [InlineData(4, 2, 255, 255)] // inside near the top
    [InlineData(0, 0, 0, 0)] // corner: far outside
    [InlineData(8, 4, 0, 0)] // right of the rim
    [InlineData(7, 4, 115, 140)] // the rim runs through the middle of pixel 7 (its centre is 3 from the circle's)
    public void A_circle_covers_its_centre_leaves_the_outside_and_blends_its_rim(int x, int y, int minAlpha, int maxAlpha)
    {
        var canvas = new PixelCanvas(9, 9);
        canvas.FillCircle(4.5f, 4.5f, 3f, Color.White);

        var alpha = Pixel(canvas.Texture, x, y).A;

        Assert.InRange(alpha, minAlpha, maxAlpha);
    }

    public static IEnumerable<object[]> Polygons()
    {
        // A rectangle at fractional corners: area 4.5 x 2.75.
        yield return [new[] { 1.25f, 1.5f, 5.75f, 1.5f, 5.75f, 4.25f, 1.25f, 4.25f }, 12.375f];
        // The same rectangle walked the other way round must fill the same.
        yield return [new[] { 1.25f, 1.5f, 1.25f, 4.25f, 5.75f, 4.25f, 5.75f, 1.5f }, 12.375f];
        // A slanted triangle: half of 7 x 6.
        yield return [new[] { 0.5f, 7f, 7.5f, 7f, 3.2f, 1f }, 21f];
        // Reaching past the left and top edges: only the part inside counts (5 x 4).
        yield return [new[] { -3f, -2f, 5f, -2f, 5f, 4f, -3f, 4f }, 20f];
    }

    [Theory]
    [MemberData(nameof(Polygons))]
    public void A_polygon_covers_exactly_its_area(float[] xy, float area)
    {
        var canvas = new PixelCanvas(8, 8);
        var path = new PathBuilder().MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            path.LineTo(xy[i], xy[i + 1]);

        canvas.FillPath(path, Color.White);

        Assert.Equal(area, AlphaSum(canvas.Texture), 0.05f);
    }

    [Fact]
    public void A_hole_cuts_its_outline_and_overlapping_outlines_do_not_add_up()
    {
        var canvas = new PixelCanvas(20, 20);
        var path = new PathBuilder().AddCircle(10, 10, 8).AddCircle(10, 10, 4, hole: true).AddRoundedRect(0, 0, 6, 6, 0);

        canvas.FillPath(path, Color.White.WithAlpha(0.5f));

        Assert.Equal(0, Pixel(canvas.Texture, 10, 10).A);
        Assert.Equal(128, Pixel(canvas.Texture, 10, 16).A);
        // Where the square and the ring overlap, one fill of half alpha, not two.
        Assert.Equal(128, Pixel(canvas.Texture, 4, 4).A);
    }

    [Fact]
    public void A_rounded_rectangle_rounds_only_the_corners_asked_for()
    {
        var canvas = new PixelCanvas(20, 20);
        canvas.FillRoundedRect(0, 0, 20, 20, new CornerRadii(8, 0, 8, 0), Color.White);

        Assert.Equal(0, Pixel(canvas.Texture, 0, 0).A);
        Assert.Equal(255, Pixel(canvas.Texture, 19, 0).A);
        Assert.Equal(0, Pixel(canvas.Texture, 19, 19).A);
        Assert.Equal(255, Pixel(canvas.Texture, 0, 19).A);
        Assert.Equal(255, Pixel(canvas.Texture, 10, 10).A);
    }

    [Fact]
    public void A_thick_line_has_round_caps()
    {
        var canvas = new PixelCanvas(30, 10);
        canvas.StrokeLine(new Vector2(8, 5), new Vector2(22, 5), 6, Color.White);

        Assert.Equal(255, Pixel(canvas.Texture, 15, 3).A);
        Assert.Equal(255, Pixel(canvas.Texture, 6, 4).A); // inside the cap, past the end point
        Assert.Equal(0, Pixel(canvas.Texture, 6, 1).A); // outside the cap's corner
        Assert.Equal(0, Pixel(canvas.Texture, 26, 5).A);
    }

    public static IEnumerable<object[]> Gradients()
    {
        var stops = new[] { new GradientStop(0f, Color.FromHex("#FF0000")), new GradientStop(0.5f, Color.FromHex("#00FF00")), new GradientStop(1f, Color.FromHex("#0000FF")) };
        // Horizontal: ends on the first and last pixel centres.
        yield return [Paint.Linear(new Vector2(0.5f, 0), new Vector2(16.5f, 0), stops), (0, 0), (16, 16)];
        // Vertical, ends past the canvas: flat beyond.
        yield return [Paint.Linear(new Vector2(0, 2f), new Vector2(0, 14f), stops), (5, 0), (5, 16)];
        // Angled, corner to corner.
        yield return [Paint.Linear(new Vector2(0.5f, 0.5f), new Vector2(16.5f, 16.5f), stops), (0, 0), (16, 16)];
        // Radial: the centre pixel is the first stop, the corners lie beyond the radius.
        yield return [Paint.Radial(new Vector2(8.5f, 8.5f), 7f, stops), (8, 8), (0, 0)];
    }

    [Theory]
    [MemberData(nameof(Gradients))]
    public void A_gradient_begins_and_ends_on_its_exact_end_colours(Paint paint, (int X, int Y) start, (int X, int Y) end)
    {
        var canvas = new PixelCanvas(17, 17);
        canvas.FillRect(0, 0, 17, 17, paint);

        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(canvas.Texture, start.X, start.Y));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), Pixel(canvas.Texture, end.X, end.Y));
    }

    [Fact]
    public void A_gradient_passes_through_its_middle_stop()
    {
        var canvas = new PixelCanvas(17, 1);
        canvas.FillRect(0, 0, 17, 1, Paint.Horizontal(0.5f, 16.5f, Color.FromHex("#FF0000"), Color.FromHex("#00FF00"), Color.FromHex("#0000FF")));

        var (r, g, b, _) = Pixel(canvas.Texture, 8, 0);

        Assert.InRange(r, 0, 2);
        Assert.InRange(g, 253, 255);
        Assert.InRange(b, 0, 2);
    }

    [Theory]
    // source RGBA over destination RGBA = result RGBA (straight alpha, source-over)
    [InlineData("#FF000080", "#0000FFFF", "#80007FFF")] // half red over opaque blue: 0.502 red, 0.498 blue
    [InlineData("#FF000080", "#00000000", "#FF000080")] // over nothing: the source itself
    [InlineData("#FFFFFF80", "#00000080", "#AAAAAAC0")] // half over half: alpha 0.75, colour weighted by alpha
    [InlineData("#00FF00FF", "#FF0000FF", "#00FF00FF")] // opaque source replaces
    [InlineData("#00FF0000", "#FF000080", "#FF000080")] // invisible source changes nothing
    public void Source_over_compositing_follows_the_straight_alpha_arithmetic(string source, string destination, string expected)
    {
        var canvas = new PixelCanvas(1, 1);
        canvas.Clear(Color.FromHex(destination));

        canvas.BlendPixel(0, 0, Color.FromHex(source));

        var (r, g, b, a) = Pixel(canvas.Texture, 0, 0);
        Assert.Equal(expected, $"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }

    [Fact]
    public void A_soft_shadow_fades_with_distance_and_stays_near_its_shape()
    {
        var canvas = new PixelCanvas(60, 60);
        canvas.DrawShadow(new RoundedRectShape(20, 20, 20, 20, 4), Color.Black, 5f, new Vector2(0, 4));

        var inside = Pixel(canvas.Texture, 30, 34).A;
        var edge = Pixel(canvas.Texture, 30, 44).A;
        var near = Pixel(canvas.Texture, 30, 49).A;
        Assert.True(inside > edge && edge > near && near > 0, $"{inside} > {edge} > {near} > 0");
        Assert.Equal(0, Pixel(canvas.Texture, 2, 2).A);
    }
}
