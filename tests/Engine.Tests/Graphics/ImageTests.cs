/*
 * Checks what an Image hands to the renderer and which points it accepts as hits. Drawing tests
 * build a Stage, set properties, step one frame through Stage.Frame and inspect the single
 * QuadCommand recorded for it. The hit test draws nothing and asks the image directly. Stage nodes
 * are centred with the pivot in the middle, so a 100 x 100 node spans -50 to 50 on both axes, and
 * the expected numbers build on that.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Graphics;

public class ImageTests
{
    /// <summary>
    /// The emitted alpha is the product of the image's own alpha and the groups above it: 0.5 * 0.5
    /// * 0.8 = 0.2 in the second case. A group that ignores its parents cuts the chain, so the last
    /// case drops the outer 0.5 and gives 0.5. Colour channels and transform must pass through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f, 1f, 0.25f)]
    [InlineData(0.5f, false, 0.5f, 0.8f, 0.2f)]
    [InlineData(1f, false, 0.5f, 1f, 0.5f)]
    [InlineData(0.5f, true, 0.5f, 1f, 0.5f)]
    public void Colour_alpha_multiplies_with_the_groups_above(float outer, bool innerIgnoresParents, float inner, float imageAlpha, float expected)
    {
        var stage = new Stage();
        var top = stage.Add("Top");
        top.AddComponent<AlphaGroup>().Alpha = outer;
        var middle = stage.Add("Middle", parent: top);
        var group = middle.AddComponent<AlphaGroup>();
        group.Alpha = inner;
        group.IgnoreParentGroups = innerIgnoresParents;
        var image = stage.Add("Leaf", parent: middle).AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0.25f, imageAlpha);

        var quad = Assert.Single(stage.Frame<QuadCommand>());

        Assert.Equal(expected, quad.Color.A, 4);
        Assert.Equal((1f, 0.5f, 0.25f), (quad.Color.R, quad.Color.G, quad.Color.B));
        Assert.Equal(image.Node.LocalToWorld, quad.Transform);
    }

    /// <summary>
    /// The amount is limited to 1 on its way to the quad, so 1.5 arrives as 1. With FillMethod.None
    /// the amount is disregarded and a full 1 is emitted, even though 0.3 was set.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1.5f, 1f)]
    [InlineData(FillMethod.Radial360, 0.75f, 0.75f)]
    public void Fill_settings_reach_the_quad(FillMethod method, float amount, float emitted)
    {
        var stage = new Stage();
        var image = stage.Add<Image>();
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = 90f;
        image.FillClockwise = false;

        var quad = Assert.Single(stage.Frame<QuadCommand>());

        Assert.Equal((method, emitted, 90f, false), (quad.Fill, quad.FillAmount, quad.FillOrigin, quad.FillClockwise));
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var stage = new Stage();
        var image = stage.Add<Image>();
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0f;

        Assert.Empty(stage.Frame<QuadCommand>());
    }

    [Fact]
    public void Corner_radius_rounds_all_corners_and_radii_set_each_one()
    {
        var stage = new Stage();
        var image = stage.Add<Image>();
        image.CornerRadius = 12f;
        Assert.Equal(new Vector4(12f), Assert.Single(stage.Frame<QuadCommand>()).Radii);

        // Four separate radii replace the uniform 12 set before, and the negative one comes out as
        // 0.
        image.Radii = new Vector4(10f, 20f, 0f, -5f);
        image.Outline = 3f;
        var quad = Assert.Single(stage.Frame<QuadCommand>());

        Assert.Equal(new Vector4(10f, 20f, 0f, 0f), quad.Radii);
        Assert.Equal(3f, quad.Outline);
    }

    [Theory]
    [InlineData(GradientDirection.Vertical)]
    [InlineData(GradientDirection.Horizontal)]
    public void A_gradient_puts_its_start_at_the_top_or_left(GradientDirection direction)
    {
        var stage = new Stage();
        var image = stage.Add<Image>();
        // The image's alpha must reach both ends of the gradient, whose own colours are opaque;
        // hence 0.5 in each expected colour.
        image.Color = new Color(1f, 1f, 1f, 0.5f);
        var gradient = image.Node.AddComponent<GradientEffect>();
        gradient.SetColors(new Color(1, 0, 0), new Color(0, 0, 1));
        gradient.Direction = direction;

        var quad = Assert.Single(stage.Frame<QuadCommand>());

        // The quad's Color is the bottom (vertical) or left (horizontal) end.
        var (near, far) = direction == GradientDirection.Vertical ? (new Color(0, 0, 1, 0.5f), new Color(1, 0, 0, 0.5f)) : (new Color(1, 0, 0, 0.5f), new Color(0, 0, 1, 0.5f));
        Assert.Equal((direction, near, far), (quad.Gradient, quad.Color, quad.GradientColor));
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_the_node()
    {
        var stage = new Stage();
        var image = stage.Add<Image>(100, 100);
        // A 200 x 100 picture must shrink by half to fit the 100 wide node, giving 100 x 50.
        // Centring it leaves 25 free above and below, so the rectangle starts at y = -25.
        image.Picture = new Texture(200, 100);
        image.PreserveAspect = true;

        Assert.Equal(new Rect(-50, -25, 100, 50), Assert.Single(stage.Frame<QuadCommand>()).Rect);
    }

    /// <summary>
    /// Points are local to the node. With radius 20 the corner's circle is centred on (30, 30), and
    /// (49, 49) lies about 26.9 from it, hence outside. A ring with outline 5 covers 45 to 50 at
    /// the top edge, so (0, 47) hits while the middle misses.
    /// </summary>
    public static TheoryData<string, Vector2, bool> HitCases => new()
    {
        { "rectangle", new Vector2(49, 49), true },
        { "rounded", new Vector2(49, 49), false },
        { "rounded", new Vector2(0, 49), true },
        { "ring", new Vector2(0, 0), false },
        { "ring", new Vector2(0, 47), true },
        { "alpha", new Vector2(-25, 0), false },
        { "alpha", new Vector2(25, 0), true },
        { "rectangle", new Vector2(51, 0), false },
    };

    [Theory]
    [MemberData(nameof(HitCases))]
    public void Hit_test_follows_the_chosen_shape(string shape, Vector2 local, bool hit)
    {
        var stage = new Stage();
        var image = stage.Add<Image>(100, 100);
        // The radius is set in every case; the plain rectangle still hits at its corner because
        // HitTestShape stays off there.
        image.CornerRadius = 20f;
        image.HitTestShape = shape is "rounded" or "ring";
        if (shape == "ring")
            image.Outline = 5f;
        if (shape == "alpha")
        {
            // Left half clear, right half opaque.
            var pixels = new byte[2 * 1 * 4];
            // Four bytes make a pixel, so index 7 is the alpha of the second, right-hand one.
            pixels[7] = 255;
            image.Picture = new Texture(2, 1, pixels);
            image.AlphaHitThreshold = 0.5f;
        }

        // HitTest takes a world point, so the local one is transformed first.
        Assert.Equal(hit, image.HitTest(image.Node.TransformPoint(local)));
    }
}
