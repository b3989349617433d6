using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Flat-bottomed puffy clouds and translucent bokeh circles.</summary>
internal static class CloudPainter
{
    public static void DrawClouds(PictureScene scene, CloudsRecipe clouds)
    {
        var random = scene.RandomFor(600);
        for (var i = 0; i < clouds.Count; i++)
        {
            // Spread over the width in slots, so clouds rarely pile up on each other.
            var slot = scene.W / Math.Max(1, clouds.Count);
            var x = slot * (i + random.Range(0.2f, 0.8f));
            var y = random.Range(clouds.Top, clouds.Bottom) * scene.H;
            var size = clouds.Size * scene.W * random.Range(0.8f, 1.2f);
            DrawCloud(scene.Canvas, x, y, size, 3 + random.Below(3), random, clouds.Color);
        }
    }

    /// <summary>One cloud: three to five overlapping circles of about `size` on a flat, rounded base whose bottom is at y.</summary>
    public static void DrawCloud(PixelCanvas canvas, float x, float y, float size, int puffs, ArtRandom random, Color color)
    {
        var width = size * (1.1f + 0.35f * puffs);
        var baseHeight = size * 0.5f;
        var left = x - width / 2f;
        // One outline for the whole cloud, so a translucent cloud is not darker where its circles overlap.
        var path = new PathBuilder().AddRoundedRect(left, y - baseHeight, width, baseHeight, baseHeight / 2f);
        var biggest = random.Range(0.35f, 0.65f);
        for (var p = 0; p < puffs; p++)
        {
            var t = (p + 0.5f) / puffs;
            // The biggest puff near the middle, smaller ones towards the ends.
            var r = size * (0.62f - 0.55f * MathF.Abs(t - biggest)) * random.Range(0.9f, 1.05f);
            var cx = left + baseHeight * 0.5f + t * (width - baseHeight) + random.Range(-0.04f, 0.04f) * size;
            var cy = y - baseHeight * 0.45f - r * 0.42f;
            path.AddCircle(cx, cy, r);
        }

        // Lit from above: a touch lighter on top, a touch darker along the flat bottom.
        var top = y - size * 1.3f;
        canvas.FillPath(path, Paint.Linear(new Vector2(0, top), new Vector2(0, y),
            new GradientStop(0f, ArtMath.Lighten(color, 0.2f)), new GradientStop(0.7f, color), new GradientStop(1f, ArtMath.Darken(color, 0.035f))));
    }

    public static void DrawBokeh(PictureScene scene, BokehRecipe bokeh)
    {
        var random = scene.RandomFor(700);
        for (var i = 0; i < bokeh.Count; i++)
        {
            var x = random.Range(0.02f, 0.98f) * scene.W;
            var y = random.Range(0.03f, 0.97f) * scene.H;
            var r = random.Range(bokeh.MinRadius, bokeh.MaxRadius) * scene.W;
            var c = bokeh.Color;
            // Slightly brighter towards the rim, as out-of-focus lights are.
            scene.Canvas.Fill(new CircleShape(x, y, r), Paint.Radial(new Vector2(x, y), r,
                new GradientStop(0f, c.WithAlpha(c.A * 0.7f)), new GradientStop(0.8f, c), new GradientStop(1f, c.WithAlpha(c.A * 1.3f))));
        }
    }
}
