using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Flat-bottomed puffy clouds and translucent bokeh circles.</summary>
internal static class CloudPainter
{
    public static void DrawClouds(PictureScene scene, CloudsRecipe clouds)
    {
        var random = scene.RandomFor(600);
        var band = random.Next();
        for (var i = 0; i < clouds.Count; i++)
        {
            // Spread over the width in slots, and over the height by the golden ratio, so clouds rarely pile up.
            var slot = scene.W / Math.Max(1, clouds.Count);
            var x = slot * (i + random.Range(0.25f, 0.75f));
            band = (band + 0.618034f) % 1f;
            var y = (clouds.Top + (clouds.Bottom - clouds.Top) * band) * scene.H;
            var size = clouds.Size * scene.W * random.Range(0.8f, 1.2f);
            DrawCloud(scene.Canvas, x, y, size, 3 + random.Below(3), random, clouds.Color);
        }
    }

    /// <summary>One cloud: three to five overlapping circles of about `size`, cut flat along the bottom at y.</summary>
    public static void DrawCloud(PixelCanvas canvas, float x, float y, float size, int puffs, ArtRandom random, Color color)
    {
        var spacing = size * 0.5f;
        var left = x - spacing * (puffs - 1) / 2f;
        var biggest = random.Range(0.35f, 0.65f);
        // One outline for the whole cloud, so a translucent cloud is not darker where its circles overlap.
        var path = new PathBuilder();
        var top = y;
        for (var p = 0; p < puffs; p++)
        {
            var t = puffs == 1 ? 0.5f : p / (float)(puffs - 1);
            // The biggest puff near the middle, smaller ones towards the ends.
            var r = size * (0.72f - 0.64f * MathF.Abs(t - biggest)) * random.Range(0.92f, 1.05f);
            var cy = y - r * 0.42f;
            path.AddCircle(left + p * spacing + random.Range(-0.04f, 0.04f) * size, cy, r);
            top = MathF.Min(top, cy - r);
        }

        using var puffShape = path.ToShape(canvas.Bounds);
        var cloud = puffShape.Intersect(new RoundedRectShape(x - size * 4f, top - 2f, size * 8f, y - top + 2f, 0f));
        // Lit from above: a touch lighter on top, a touch darker along the flat bottom.
        canvas.Fill(cloud, Paint.Linear(new Vector2(0, top), new Vector2(0, y),
            new GradientStop(0f, ArtMath.Lighten(color, 0.25f)), new GradientStop(0.65f, color), new GradientStop(1f, ArtMath.Darken(color, 0.04f))));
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
