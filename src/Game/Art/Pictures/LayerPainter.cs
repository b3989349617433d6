using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Scenery layers, each filled from its crest line down to the bottom edge: sine hills, waves with
/// foam, water with highlights, pines and round trees on a hills line (peaks: <see cref="PeakPainter"/>).
/// Edges are exact-area anti-aliased, so hills stay crisp at any size.
/// </summary>
internal static class LayerPainter
{
    public static void Draw(PictureScene scene, LayerRecipe layer, float nextTop)
    {
        switch (layer.Shape)
        {
            case LayerShape.Hills:
                scene.Canvas.FillPath(HillPath(scene, layer), layer.Color);
                break;
            case LayerShape.Waves:
                DrawWaves(scene, layer);
                break;
            case LayerShape.Water:
                DrawWater(scene, layer, nextTop);
                break;
            case LayerShape.Peaks:
                PeakPainter.Draw(scene, layer);
                break;
            case LayerShape.Pines:
                DrawPines(scene, layer);
                break;
            default:
                DrawTrees(scene, layer);
                break;
        }
    }

    /// <summary>The crest height in pixels at column x: Top + Amplitude x (0.6 sin 2π(w0 u + p0) + 0.4 sin 2π(w1 u + p1)).</summary>
    public static float Crest(PictureScene scene, LayerRecipe layer, float x)
    {
        var u = x / scene.W;
        var wave = 0.6f * MathF.Sin(MathF.Tau * (layer.Waves.First * u + layer.Phase.First))
            + 0.4f * MathF.Sin(MathF.Tau * (layer.Waves.Second * u + layer.Phase.Second));
        return (layer.Top + layer.Amplitude * wave) * scene.H;
    }

    private static PathBuilder HillPath(PictureScene scene, LayerRecipe layer, float lift = 0f)
    {
        var path = new PathBuilder();
        var step = Step(scene, layer);
        path.MoveTo(-2f, scene.H + 2f);
        for (var x = -2f; x < scene.W + 2f + step; x += step)
            path.LineTo(x, Crest(scene, layer, x) - lift);
        return path.LineTo(scene.W + 2f + step, scene.H + 2f);
    }

    // Short waves need finer sampling than long hills to stay smooth.
    private static float Step(PictureScene scene, LayerRecipe layer) =>
        Math.Clamp(scene.W / (40f * MathF.Max(1f, MathF.Max(layer.Waves.First, layer.Waves.Second))), 1.5f, 6f);

    private static void DrawWaves(PictureScene scene, LayerRecipe layer)
    {
        scene.Canvas.FillPath(HillPath(scene, layer), layer.Color);
        if (layer.FoamColor is not { } foam)
            return;
        var thickness = MathF.Max(1.5f, 5f * scene.Unit);
        var step = Step(scene, layer);
        var band = new PathBuilder().MoveTo(-2f, Crest(scene, layer, -2f) - thickness / 2f);
        for (var x = -2f; x < scene.W + 2f + step; x += step)
            band.LineTo(x, Crest(scene, layer, x) - thickness / 2f);
        for (var x = MathF.Floor((scene.W + 2f + step) / step) * step - 2f; x >= -2f; x -= step)
            band.LineTo(x, Crest(scene, layer, x) + thickness / 2f);
        scene.Canvas.FillPath(band, foam);
    }

    private static void DrawWater(PictureScene scene, LayerRecipe layer, float nextTop)
    {
        var canvas = scene.Canvas;
        var top = layer.Top * scene.H;
        // Brighter at the horizon, where the water mirrors the sky.
        canvas.FillRect(-2f, top, scene.W + 4f, scene.H - top + 2f,
            Paint.Vertical(top, top + 0.12f * scene.H, ArtMath.Lighten(layer.Color, 0.12f), layer.Color));
        var random = scene.RandomFor(800 + (int)(layer.Top * 1000));
        var visible = MathF.Max(0.02f, MathF.Min(nextTop, 1f) - layer.Top) * scene.H;
        for (var i = 0; i < layer.Lines; i++)
        {
            // Nearer strokes (lower on the picture) are longer and thicker.
            var depth = (i + random.Range(0.2f, 0.8f)) / layer.Lines;
            var y = top + visible * (0.08f + 0.8f * depth);
            var length = scene.W * random.Range(0.05f, 0.1f) * (0.6f + 0.8f * depth);
            var x = random.Range(0.05f, 0.95f) * scene.W;
            var width = MathF.Max(1.5f, scene.Unit * (3f + 4f * depth));
            canvas.StrokeLine(new Vector2(x - length / 2f, y), new Vector2(x + length / 2f, y), width, layer.HighlightColor);
        }
    }

    private static void DrawPines(PictureScene scene, LayerRecipe layer)
    {
        var random = scene.RandomFor(900 + (int)(layer.Top * 1000));
        var path = HillPath(scene, layer);
        foreach (var x in Spread(scene, layer.Count, random))
        {
            var h = layer.Size * scene.H * random.Range(0.7f, 1.15f);
            AddPine(path, x, Crest(scene, layer, x) + h * 0.04f, h, h * random.Range(0.46f, 0.54f));
        }

        scene.Canvas.FillPath(path, layer.Color);
    }

    /// <summary>A pine of three drooping tiers, its foot at (x, foot).</summary>
    public static void AddPine(PathBuilder path, float x, float foot, float height, float width)
    {
        var top = foot - height;
        // (height share, half width share) of each tier's tips and its inner notch.
        (float Y, float Tip, float Notch)[] tiers = [(0.38f, 0.3f, 0.15f), (0.68f, 0.42f, 0.24f), (0.97f, 0.5f, 0f)];
        path.MoveTo(x, top);
        foreach (var (y, tip, notch) in tiers)
        {
            path.QuadTo(x + width * tip * 0.6f, top + height * y * 0.8f, x + width * tip, top + height * y);
            if (notch > 0f)
                path.LineTo(x + width * notch, top + height * (y - 0.03f));
        }

        path.LineTo(x + width * 0.07f, foot).LineTo(x - width * 0.07f, foot);
        for (var i = tiers.Length - 1; i >= 0; i--)
        {
            var (y, tip, notch) = tiers[i];
            if (notch > 0f)
                path.LineTo(x - width * notch, top + height * (y - 0.03f));
            path.LineTo(x - width * tip, top + height * y);
            var previous = i > 0 ? tiers[i - 1] : (Y: 0f, Tip: 0f, Notch: 0f);
            var startX = i > 0 ? x - width * previous.Notch : x;
            var startY = i > 0 ? top + height * (previous.Y - 0.03f) : top;
            path.QuadTo(x - width * tip * 0.6f, top + height * y * 0.8f, startX, startY);
        }
    }

    private static void DrawTrees(PictureScene scene, LayerRecipe layer)
    {
        var random = scene.RandomFor(1000 + (int)(layer.Top * 1000));
        var path = HillPath(scene, layer);
        var trunks = new List<(float X, float Foot, float R)>();
        foreach (var x in Spread(scene, layer.Count, random))
        {
            var r = layer.Size * scene.W * random.Range(0.75f, 1.1f);
            var foot = Crest(scene, layer, x) + r * 0.1f;
            var cy = foot - r * 0.8f - r * 0.85f;
            path.AddCircle(x, cy, r);
            // A smaller side puff keeps the crowns from looking like lollipops.
            var side = random.Next() < 0.5f ? -1f : 1f;
            path.AddCircle(x + side * r * 0.55f, cy + r * 0.3f, r * 0.62f);
            trunks.Add((x, foot, r));
        }

        foreach (var (x, foot, r) in trunks)
            scene.Canvas.FillRoundedRect(x - r * 0.11f, foot - r * 1.4f, r * 0.22f, r * 1.4f, r * 0.08f, layer.TrunkColor);
        scene.Canvas.FillPath(path, layer.Color);
    }

    /// <summary>Count positions across the width (and a little past it), one per slot at a random place in the slot.</summary>
    public static IEnumerable<float> Spread(PictureScene scene, int count, ArtRandom random)
    {
        var span = scene.W * 1.06f;
        for (var i = 0; i < count; i++)
            yield return -0.03f * scene.W + span * (i + random.Range(0.15f, 0.85f)) / count;
    }
}
