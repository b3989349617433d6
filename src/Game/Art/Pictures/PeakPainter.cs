using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A mountain range: Peaks tops along Top rising Amplitude above it (heights and spacing varied by
/// Jitter), a shaded side on each peak and an optional snow cap over its upper SnowLine share.
/// </summary>
internal static class PeakPainter
{
    private const int SlopeSteps = 6;

    public static void Draw(PictureScene scene, LayerRecipe layer)
    {
        var canvas = scene.Canvas;
        var random = scene.RandomFor(1100 + (int)(layer.Top * 1000));
        var count = Math.Max(1, layer.Peaks);
        var baseY = layer.Top * scene.H;
        var spacing = scene.W / count;
        var rise = layer.Amplitude * scene.H;

        var tops = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.5f) * spacing + random.Range(-0.3f, 0.3f) * layer.Jitter * spacing;
            tops[i] = new Vector2(x, baseY - rise * (1f - layer.Jitter * random.Range(0f, 0.6f)));
        }

        // Saddles low between neighbouring tops, and one beyond each edge so the range runs off the picture.
        var saddles = new Vector2[count + 1];
        for (var i = 0; i <= count; i++)
        {
            var left = i > 0 ? tops[i - 1].X : tops[0].X - spacing;
            var right = i < count ? tops[i].X : tops[^1].X + spacing;
            saddles[i] = new Vector2((left + right) / 2f + random.Range(-0.08f, 0.08f) * spacing, baseY - rise * random.Range(0.08f, 0.3f));
        }

        // The ridge: saddle, slope up, top, slope down, ... with the index of every top.
        var ridge = new List<Vector2> { new(-2f, saddles[0].Y), saddles[0] };
        var topIndex = new int[count];
        for (var i = 0; i < count; i++)
        {
            AddSlope(ridge, saddles[i], tops[i], random, spacing);
            topIndex[i] = ridge.Count - 1;
            AddSlope(ridge, tops[i], saddles[i + 1], random, spacing);
        }

        ridge.Add(new Vector2(scene.W + 2f, saddles[^1].Y));
        var outline = new PathBuilder().MoveTo(-2f, scene.H + 2f);
        foreach (var p in ridge)
            outline.LineTo(p.X, p.Y);
        canvas.FillPath(outline.LineTo(scene.W + 2f, scene.H + 2f), layer.Color);

        var shade = ArtMath.Darken(layer.Color, 0.14f);
        for (var i = 0; i < count; i++)
        {
            // The right-hand face, along the ridge from the top down to the next saddle and back to a foot below the top.
            var face = new PathBuilder().MoveTo(tops[i].X, tops[i].Y);
            for (var k = topIndex[i] + 1; k <= topIndex[i] + SlopeSteps; k++)
                face.LineTo(ridge[k].X, ridge[k].Y);
            var foot = baseY + rise * 0.15f;
            face.LineTo(tops[i].X + spacing * 0.08f, foot);
            // Fading out downwards, so the shadow has no hard lower edge across the mountain's body.
            canvas.FillPath(face, Paint.Linear(new Vector2(0, tops[i].Y), new Vector2(0, foot),
                new GradientStop(0f, shade), new GradientStop(0.6f, shade), new GradientStop(1f, shade.WithAlpha(0f))), 0.5f);
        }

        if (layer.SnowColor is not { } snow || layer.SnowLine <= 0f)
            return;
        for (var i = 0; i < count; i++)
            DrawSnowCap(scene, ridge, topIndex[i], baseY, layer, snow, random, spacing);
    }

    // A slope from a to b (a excluded), broken into uneven steps so the ridge looks like rock, not a ruler.
    private static void AddSlope(List<Vector2> ridge, Vector2 a, Vector2 b, ArtRandom random, float spacing)
    {
        var normal = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        for (var s = 1; s <= SlopeSteps; s++)
        {
            var t = s / (float)SlopeSteps;
            var wobble = s < SlopeSteps ? random.Range(-0.02f, 0.02f) * spacing : 0f;
            ridge.Add(Vector2.Lerp(a, b, t) + normal * wobble);
        }
    }

    private static void DrawSnowCap(PictureScene scene, List<Vector2> ridge, int top, float baseY, LayerRecipe layer, Color snow, ArtRandom random, float spacing)
    {
        var apex = ridge[top];
        var capY = apex.Y + (baseY - apex.Y) * layer.SnowLine;
        var left = Crossing(ridge, top, -1, capY);
        var right = Crossing(ridge, top, 1, capY);
        var (leftPoint, leftIndex) = left;
        var (rightPoint, rightIndex) = right;

        // Along the ridge over the top, then back along a line of icicle-like points hanging below the snow line.
        var cap = new PathBuilder().MoveTo(leftPoint.X, leftPoint.Y);
        for (var k = leftIndex + 1; k < rightIndex; k++)
            cap.LineTo(ridge[k].X, ridge[k].Y);
        cap.LineTo(rightPoint.X, rightPoint.Y);
        var depth = (capY - apex.Y) * 0.28f;
        const int teeth = 4;
        for (var t = teeth * 2 - 1; t > 0; t--)
        {
            var x = leftPoint.X + (rightPoint.X - leftPoint.X) * t / (teeth * 2);
            var y = capY + (t % 2 == 1 ? depth * random.Range(0.4f, 1.2f) : -depth * random.Range(0f, 0.4f));
            cap.LineTo(x, y);
        }

        using var capShape = cap.ToShape(scene.Canvas.Bounds);
        scene.Canvas.Fill(capShape, snow);
        var face = new PathBuilder().MoveTo(apex.X, apex.Y - 2f)
            .LineTo(rightPoint.X + spacing * 0.2f, apex.Y - 2f).LineTo(rightPoint.X + spacing * 0.2f, capY + depth * 2f)
            .LineTo(apex.X + spacing * 0.04f, capY + depth * 2f);
        using var faceShape = face.ToShape(scene.Canvas.Bounds);
        scene.Canvas.Fill(capShape.Intersect(faceShape), ArtMath.Mix(snow, layer.Color, 0.4f), 0.5f);
    }

    // Where the ridge, walked from the top in the given direction, first drops below y.
    private static (Vector2 Point, int Index) Crossing(List<Vector2> ridge, int from, int direction, float y)
    {
        for (var k = from + direction; k > 0 && k < ridge.Count - 1; k += direction)
        {
            var a = ridge[k - direction];
            var b = ridge[k];
            if (b.Y >= y)
            {
                var t = (y - a.Y) / MathF.Max(1e-3f, b.Y - a.Y);
                return (Vector2.Lerp(a, b, t), k);
            }
        }

        return (ridge[from + direction], from + direction);
    }
}
