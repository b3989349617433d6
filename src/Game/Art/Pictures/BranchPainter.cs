/*
 * Paints a branch in two passes: all the wood is gathered into one path and filled, then blossom
 * clusters are drawn over it. Draw lays a main Bezier curve, grows side shoots from points on it,
 * and keeps each curve in a list so the clusters can be placed along the same lines. One random
 * generator runs through shoots and clusters in turn, so adding, removing or reordering a draw
 * changes everything after it.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>A flowering branch reaching in from one side: tapered wood, side shoots and round blossom clusters.</summary>
internal static class BranchPainter
{
    public static void Draw(PictureScene scene, BranchesRecipe branches)
    {
        var random = scene.RandomFor(1200);
        float w = scene.W, y0 = branches.Top * scene.H, reach = branches.Reach * w;
        // Built as if reaching in from the left, mirrored for the right.
        var mirror = branches.FromLeft ? 1f : -1f;
        Vector2 Place(float x, float y) => new(branches.FromLeft ? x : w - x, y);

        var wood = new PathBuilder();
        var shoots = new List<(Vector2 A, Vector2 B, Vector2 C, Vector2 D)>();
        // The root starts 5% of the width outside the picture, which hides its blunt end. Offsets
        // in y are shares of the width too, so the curve keeps its shape at other aspect ratios.
        var main = (A: Place(-0.05f * w, y0 + 0.02f * w), B: Place(reach * 0.35f, y0 - 0.01f * w), C: Place(reach * 0.7f, y0 + 0.06f * w), D: Place(reach, y0 + 0.15f * w));
        AddTaperedCurve(wood, main.A, main.B, main.C, main.D, 0.05f * w, 0.012f * w);
        shoots.Add(main);
        const int sides = 4;
        for (var i = 0; i < sides; i++)
        {
            // Base positions are 0.25, 0.43, 0.62 and 0.8. With the jitter t stays at or below
            // 0.84, so the tangent's look ahead of 0.01 never passes the curve's end.
            var t = 0.25f + 0.55f * i / (sides - 1) + random.Range(-0.04f, 0.04f);
            var start = Bezier(main.A, main.B, main.C, main.D, t);
            var tangent = Vector2.Normalize(Bezier(main.A, main.B, main.C, main.D, t + 0.01f) - start);
            // Alternately down and forward, or gently up: never out of the picture's top.
            var turn = (i % 2 == 0 ? 0.8f : -0.45f) * mirror;
            // With y growing downwards a positive angle turns a rightward branch down. Mirroring
            // reverses the sense of rotation, hence the sign in turn.
            var direction = Rotate(tangent, turn);
            if (direction.Y < -0.2f)
                direction = Vector2.Normalize(direction with { Y = -0.2f });
            var length = w * random.Range(0.12f, 0.18f) * (1f - 0.3f * t);
            var end = start + direction * length;
            // Turns 40% of the way back towards the main branch, so the shoot leaves it at a
            // flatter angle and then curves out into its own direction.
            var bend = Rotate(direction, -turn * 0.4f) * length * 0.45f;
            var shoot = (A: start, B: start + bend, C: end - direction * length * 0.3f, D: end);
            AddTaperedCurve(wood, shoot.A, shoot.B, shoot.C, shoot.D, Width(t) * 0.6f * w, 0.007f * w);
            shoots.Add(shoot);
        }

        scene.Canvas.FillPath(wood, branches.Color);

        for (var c = 0; c < branches.Clusters; c++)
        {
            // Spread evenly over the shoots, from half way along each to its tip.
            var which = c % shoots.Count;
            var nth = c / shoots.Count;
            var perShoot = (branches.Clusters + shoots.Count - 1) / shoots.Count;
            var shoot = shoots[which];
            // Each shoot is cut into perShoot equal slots and nth picks one. With 12 clusters on 5
            // shoots perShoot is 3, so cluster 7 is the second on shoot 2 and lands between 0.69
            // and 0.80. Index 0 is the main branch, which starts flowering earlier, at 0.3.
            var along = (which == 0 ? 0.3f : 0.45f) + (which == 0 ? 0.7f : 0.55f) * (nth + random.Range(0.3f, 0.9f)) / perShoot;
            var at = Bezier(shoot.A, shoot.B, shoot.C, shoot.D, Math.Min(1f, along));
            at += new Vector2(random.Range(-0.012f, 0.012f), random.Range(-0.01f, 0.02f)) * w;
            DrawCluster(scene.Canvas, at, 0.04f * w * random.Range(0.8f, 1.15f), branches.BlossomColors, random);
        }
    }

    /// <summary>
    /// The main branch's thickness at t as a share of the width; it must match the widths passed
    /// for the main curve, or shoots no longer fit their parent.
    /// </summary>
    private static float Width(float t) => 0.05f + (0.012f - 0.05f) * t;

    // A round clump of blossom: a soft base, darker blossoms underneath, open five-petal flowers on top.
    private static void DrawCluster(PixelCanvas canvas, Vector2 center, float radius, IReadOnlyList<Color> colors, ArtRandom random)
    {
        // Needs at least one colour, as an empty list fails on the next line. With a single colour
        // all three tones are equal.
        var byLightness = colors.OrderBy(c => c.R + c.G + c.B).ToArray();
        var deep = byLightness[0];
        var light = byLightness[^1];
        var middle = byLightness[byLightness.Length / 2];
        var clump = new PathBuilder();
        for (var i = 0; i < 5; i++)
        {
            // The circles sit 0.42 radius out and are at least 0.5 radius large, so the jittered
            // ring leaves no hole in the middle.
            var angle = MathF.Tau * i / 5f + random.Range(-0.3f, 0.3f);
            var at = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.42f;
            clump.AddCircle(at.X, at.Y, radius * random.Range(0.5f, 0.62f));
        }

        canvas.FillPath(clump, middle);
        for (var i = 0; i < 3; i++)
        {
            var at = center + new Vector2(random.Range(-0.5f, 0.5f), random.Range(0.2f, 0.55f)) * radius;
            canvas.FillCircle(at.X, at.Y, radius * random.Range(0.25f, 0.35f), deep);
        }

        var flowers = 3 + random.Below(2);
        var heart = ArtMath.Darken(deep, 0.25f);
        for (var f = 0; f < flowers; f++)
        {
            var angle = random.Range(0, MathF.Tau);
            // Subtracting 0.25 shifts the flowers upwards, leaving the dark blossoms below partly
            // in view.
            var at = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.8f - 0.25f) * radius * random.Range(0.1f, 0.6f);
            var size = radius * random.Range(0.2f, 0.26f);
            var turn = random.Range(0, MathF.Tau);
            var flower = new PathBuilder().AddCircle(at.X, at.Y, size * 0.8f);
            for (var p = 0; p < 5; p++)
            {
                var a = turn + MathF.Tau * p / 5f;
                flower.AddCircle(at.X + MathF.Cos(a) * size * 0.85f, at.Y + MathF.Sin(a) * size * 0.85f, size * 0.62f);
            }

            canvas.FillPath(flower, f % 2 == 0 ? light : ArtMath.Mix(light, middle, 0.35f));
            canvas.FillCircle(at.X, at.Y, size * 0.3f, heart);
        }
    }

    // A curve drawn as a band whose width falls from w0 to w1, with a round tip.
    private static void AddTaperedCurve(PathBuilder path, Vector2 a, Vector2 b, Vector2 c, Vector2 d, float w0, float w1)
    {
        const int steps = 28;
        var left = new Vector2[steps + 1];
        var right = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var p = Bezier(a, b, c, d, t);
            // The direction comes from points on both sides of t, clamped to one side at the ends.
            // If all four control points coincide it is zero and the normal becomes NaN.
            var ahead = Bezier(a, b, c, d, MathF.Min(1f, t + 0.01f)) - Bezier(a, b, c, d, MathF.Max(0f, t - 0.01f));
            var normal = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
            var half = (w0 + (w1 - w0) * t) / 2f;
            left[i] = p + normal * half;
            right[i] = p - normal * half;
        }

        // The right edge is reversed so the outline runs out along one side and back along the
        // other instead of crossing itself.
        path.AddPolygon([.. left, .. right.Reverse()]);
        path.AddCircle(d.X, d.Y, w1 / 2f);
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
