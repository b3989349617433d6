using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Lights of the sky: the sun, the moon with its crescent shadow, and a ringed planet.</summary>
internal static class LightPainter
{
    public static void DrawSun(PictureScene scene, LightRecipe sun)
    {
        var center = new Vector2(sun.X * scene.W, sun.Y * scene.H);
        var r = sun.Radius * scene.W;
        DrawGlow(scene, center, r, sun.GlowColor);
        scene.Canvas.FillCircle(center.X, center.Y, r, Paint.Radial(center, r,
            new GradientStop(0f, ArtMath.Lighten(sun.Color, 0.35f)), new GradientStop(1f, sun.Color)));
    }

    public static void DrawMoon(PictureScene scene, LightRecipe moon)
    {
        var random = scene.RandomFor(500);
        var center = new Vector2(moon.X * scene.W, moon.Y * scene.H);
        var r = moon.Radius * scene.W;
        DrawGlow(scene, center, r, moon.GlowColor);
        CoverageShape lit = new CircleShape(center.X, center.Y, r);
        if (moon.Crescent > 0.001f)
        {
            // The shadow disc sits to the upper right, as far off as hides the asked share of the disc.
            var offset = ShadowDistance(moon.Crescent) * r;
            var shadow = center + new Vector2(1f, -1f) / MathF.Sqrt(2f) * offset;
            lit = lit.Subtract(new CircleShape(shadow.X, shadow.Y, r * 1.02f));
        }

        scene.Canvas.Fill(lit, moon.Color);
        // Faint seas of darker grey, spread round the disc so they never make a face.
        var crater = ArtMath.Darken(moon.Color, 0.1f);
        var turn = random.Range(0, MathF.Tau);
        for (var i = 0; i < 6; i++)
        {
            var angle = turn + MathF.Tau * i / 6f + random.Range(-0.3f, 0.3f);
            var at = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r * random.Range(0.25f, 0.62f);
            scene.Canvas.Fill(new CircleShape(at.X, at.Y, r * random.Range(0.1f, 0.2f)).Intersect(lit), crater, 0.35f);
        }
    }

    public static void DrawPlanet(PictureScene scene, PlanetRecipe planet)
    {
        var canvas = scene.Canvas;
        var center = new Vector2(planet.X * scene.W, planet.Y * scene.H);
        var r = planet.Radius * scene.W;
        var tilt = -0.32f;
        DrawGlow(scene, center, r * 0.9f, planet.Color.WithAlpha(0.25f));
        using (var back = RingHalf(center, r, tilt, front: false).ToShape(canvas.Bounds))
            canvas.Fill(back, planet.RingColor);

        var body = new CircleShape(center.X, center.Y, r);
        var light = center + new Vector2(-0.55f, -0.6f) * r;
        var dark = center + new Vector2(0.75f, 0.7f) * r;
        canvas.Fill(body, Paint.Linear(light, dark,
            new GradientStop(0f, ArtMath.Lighten(planet.Color, 0.25f)), new GradientStop(0.45f, planet.Color), new GradientStop(1f, planet.ShadeColor)));
        // Two faint cloud belts, following the ring's tilt.
        var (sin, cos) = MathF.SinCos(tilt);
        foreach (var (offset, thickness) in new[] { (-0.35f, 0.16f), (0.2f, 0.1f) })
        {
            var a = center + new Vector2(-sin, cos) * offset * r - new Vector2(cos, sin) * r * 1.2f;
            var b = center + new Vector2(-sin, cos) * offset * r + new Vector2(cos, sin) * r * 1.2f;
            canvas.Fill(new StrokeShape(a, b, thickness * r).Intersect(body), ArtMath.Darken(planet.ShadeColor, 0.1f), 0.22f);
        }

        using (var front = RingHalf(center, r, tilt, front: true).ToShape(canvas.Bounds))
            canvas.Fill(front, planet.RingColor);
    }

    /// <summary>Glow of GlowColor around a disc of radius r, fading out at about twice the radius.</summary>
    public static void DrawGlow(PictureScene scene, Vector2 center, float r, Color color)
    {
        var layer = scene.NewSoftLayer();
        layer.AddRadial(center, r * 4f, ArtMath.GlowStops(color.WithAlpha(color.A * 0.35f), 0.2f));
        layer.AddRadial(center, r * 2.2f, ArtMath.GlowStops(color, 0.4f));
        layer.CompositeOnto(scene.Canvas, asLight: true);
    }

    // Half of a tilted ring band: the back half (hidden behind the planet) or the front half.
    private static PathBuilder RingHalf(Vector2 center, float r, float tilt, bool front)
    {
        var rotation = Matrix3x2.CreateRotation(tilt, center);
        var path = new PathBuilder(rotation);
        const int steps = 96;
        var from = front ? 0f : MathF.PI;
        (float Inner, float Outer)[] bands = [(1.32f, 1.95f), (1.18f, 1.27f)];
        foreach (var (inner, outer) in bands)
        {
            for (var i = 0; i <= steps; i++)
            {
                var a = from + MathF.PI * i / steps;
                var x = center.X + MathF.Cos(a) * r * outer;
                var y = center.Y + MathF.Sin(a) * r * outer * 0.26f;
                if (i == 0)
                    path.MoveTo(x, y);
                else
                    path.LineTo(x, y);
            }

            for (var i = steps; i >= 0; i--)
            {
                var a = from + MathF.PI * i / steps;
                path.LineTo(center.X + MathF.Cos(a) * r * inner, center.Y + MathF.Sin(a) * r * inner * 0.26f);
            }
        }

        return path;
    }

    // Distance between two unit discs (in radii) whose overlap is the given share of one disc.
    private static float ShadowDistance(float share)
    {
        float low = 0f, high = 2f;
        for (var i = 0; i < 30; i++)
        {
            var d = (low + high) / 2f;
            var overlap = (2f * MathF.Acos(d / 2f) - d / 2f * MathF.Sqrt(4f - d * d)) / MathF.PI;
            if (overlap > share)
                low = d;
            else
                high = d;
        }

        return (low + high) / 2f;
    }
}
