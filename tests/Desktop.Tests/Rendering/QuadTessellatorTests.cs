/*
 * Turns quads into triangles and checks the geometry by measuring it: areas, positions, colours
 * and texture coordinates. Each test varies one plain white quad, tessellates it into a fresh list
 * and reads every three vertices as one triangle. Vertices with zero alpha belong to the soft
 * edge, so most checks separate them from the solid ones. Y points up: the top of the box is its
 * larger Y.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public class QuadTessellatorTests
{
    /// <summary>
    /// Spans X 10 to 210 and Y 20 to 120, an area of 20000; the expected numbers below follow from
    /// this.
    /// </summary>
    private static readonly Rect Box = new(10, 20, 200, 100);

    /// <summary>
    /// Four corners of radius r cut (4 - π)r² from the box, about 2146 for 50, and one corner a
    /// quarter of that. A radius of 500 must give the same area as 50, half the shorter side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 20000)]
    [InlineData(50, 50, 50, 50, 20000 - (4 - MathF.PI) * 2500)]
    [InlineData(50, 0, 0, 0, 20000 - (4 - MathF.PI) * 625)]
    [InlineData(500, 500, 500, 500, 20000 - (4 - MathF.PI) * 2500)]
    public void Rounded_corners_cut_the_right_area(float tl, float tr, float br, float bl, float area)
    {
        var q = Quad() with { Radii = new Vector4(tl, tr, br, bl) };

        Assert.Equal(area, Area(Tessellate(q)), area * 0.003f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0f, 10, 60, 20, 120)]
    [InlineData(FillMethod.Horizontal, 0.25f, 1f, 160, 210, 20, 120)]
    [InlineData(FillMethod.Vertical, 0.5f, 0f, 10, 210, 20, 70)]
    [InlineData(FillMethod.Vertical, 0.5f, 1f, 10, 210, 70, 120)]
    public void Linear_fills_cover_their_share_from_their_side(FillMethod fill, float amount, float origin, float x0, float x1, float y0, float y1)
    {
        var q = Quad() with { Fill = fill, FillAmount = amount, FillOrigin = origin };

        var vertices = Tessellate(q);

        Assert.Equal(20000 * amount, Area(vertices), 1f);
        // The extra pixel leaves room for the transparent fringe; the solid vertices are held to
        // the exact X range below.
        Assert.All(vertices, v => Assert.InRange(v.Position.X, x0 - 1.01f, x1 + 1.01f));
        Assert.All(vertices, v => Assert.InRange(v.Position.Y, y0 - 1.01f, y1 + 1.01f));
        Assert.All(vertices.Where(v => v.Color.A > 0), v => Assert.InRange(v.Position.X, x0 - 1e-3f, x1 + 1e-3f));
    }

    /// <summary>
    /// With Y up, a clockwise quarter fills the upper right (1, 1) and a counter-clockwise one the
    /// upper left (-1, 1). Three quarters reach both sides, so zeros skip that check and only the
    /// area counts.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, 1, 1)]
    [InlineData(0.25f, false, -1, 1)]
    [InlineData(0.75f, true, 0, 0)]
    public void Radial_fills_sweep_from_the_top_in_their_direction(float amount, bool clockwise, int xSide, int ySide)
    {
        var q = Quad() with { Rect = new Rect(-100, -100, 200, 200), Fill = FillMethod.Radial360, FillAmount = amount, FillClockwise = clockwise };

        var vertices = Tessellate(q);

        Assert.Equal(40000 * amount, Area(vertices), 1f);
        if (xSide != 0)
            Assert.All(vertices.Where(v => v.Color.A > 0), v => Assert.True(v.Position.X * xSide >= -1e-3f && v.Position.Y * ySide >= -1e-3f));
    }

    [Fact]
    public void Edges_fade_out_over_one_pixel_outside_the_shape()
    {
        const float radius = 20;
        var vertices = Tessellate(Quad() with { Radii = new Vector4(radius) });

        // Distance beyond the rounded outline: from the rectangle shrunk by the radius, minus the radius.
        static float Outside(Vector2 p) => Vector2.Distance(p, Vector2.Clamp(p, new Vector2(30, 40), new Vector2(190, 100))) - radius;
        var clear = vertices.Where(v => v.Color.A == 0).ToArray();
        Assert.NotEmpty(clear);
        // For example, (9, 70) is 21 from its nearest point (30, 70) in the shrunk box, so 1
        // outside. A transparent vertex inside the shape gives a negative distance and fails.
        Assert.All(clear, v => Assert.InRange(Outside(v.Position), 0.9f, 1.05f));
        Assert.All(vertices.Where(v => v.Color.A > 0), v => Assert.True(Outside(v.Position) <= 1e-3f));
    }

    [Fact]
    public void The_cuts_between_the_pieces_of_a_radial_fill_stay_sharp()
    {
        var q = Quad() with { Rect = new Rect(-100, -100, 200, 200), Fill = FillMethod.Radial360, FillAmount = 0.9f, FillClockwise = true };

        var vertices = Tessellate(q);

        // Inside the outline, only the pie's own two edges (at 0° and 324° from the top) may fade;
        // soft corners along the inner cuts (at 81°, 162° and 243°) would draw seam lines.
        static float FromRay(Vector2 p, float degrees)
        {
            var d = new Vector2(MathF.Sin(degrees * MathF.PI / 180), MathF.Cos(degrees * MathF.PI / 180));
            // A point behind the ray's start is measured to the centre, otherwise the line's
            // backward extension would count as the edge too.
            return Vector2.Dot(d, p) < 0 ? p.Length() : MathF.Abs(d.X * p.Y - d.Y * p.X);
        }

        var soft = vertices.Chunk(3).Where(t => t.Any(v => v.Color.A == 0)).Select(t => (t[0].Position + t[1].Position + t[2].Position) / 3);
        // The square's sides are 100 from the centre, so this drops the outline's own fringe.
        var inner = soft.Where(c => c.Length() < 90).ToArray();
        // Without this, an empty set would pass the next check unseen.
        Assert.NotEmpty(inner);
        Assert.All(inner, c => Assert.True(MathF.Min(FromRay(c, 0), FromRay(c, 324)) < 2, $"soft edge at {c}"));
    }

    [Fact]
    public void An_outline_is_a_ring_of_its_thickness()
    {
        var q = Quad() with { Outline = 10 };

        // The ring grows inwards: the hole is 180 by 80, leaving 5600.
        Assert.Equal(20000 - 180 * 80, Area(Tessellate(q)), 1f);
    }

    [Fact]
    public void A_vertical_gradient_runs_from_the_colour_at_the_bottom_to_the_second_colour_at_the_top()
    {
        var q = Quad() with { Gradient = GradientDirection.Vertical, Color = Color.Black, GradientColor = Color.White };

        var vertices = Tessellate(q);

        // Black to white makes red equal to the height fraction: Y 70 gives 0.5.
        Assert.All(vertices.Where(v => v.Color.A > 0), v => Assert.Equal((v.Position.Y - 20) / 100, v.Color.R, 4));
    }

    [Fact]
    public void Texture_rows_run_from_the_top()
    {
        var vertices = Tessellate(Quad() with { Uv = new Rect(0.5f, 0, 0.5f, 1) });

        // The exact match needs untouched corner vertices; V grows downwards while Y grows
        // upwards.
        var top = vertices.First(v => v.Position == new Vector2(10, 120));
        var bottom = vertices.First(v => v.Position == new Vector2(210, 20));
        Assert.Equal(new Vector2(0.5f, 0), top.Uv);
        Assert.Equal(new Vector2(1, 1), bottom.Uv);
    }

    private static QuadCommand Quad() => new() { Transform = Matrix3x2.Identity, Rect = Box, Color = Color.White };

    private static Vertex[] Tessellate(QuadCommand q)
    {
        var list = new VertexList();
        new QuadTessellator().Tessellate(q, 1f, list);
        return list.Items.ToArray();
    }

    /// <summary>Area of the solid triangles (the soft edge's triangles have transparent corners).</summary>
    private static float Area(Vertex[] v)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            if (v[i].Color.A <= 0 || v[i + 1].Color.A <= 0 || v[i + 2].Color.A <= 0)
                continue;
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            // Half the cross product; the absolute value makes winding irrelevant, and overlapping
            // triangles count twice.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }

        return sum;
    }
}
