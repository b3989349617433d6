/*
 * Paints a picture's backdrop and the soft or small things in it. DrawSky overwrites every row's
 * bytes, so it has to run before the others, which blend over what the canvas already holds.
 * DrawNebulae, DrawRibbons and DrawFog gather their elements in one coarse SoftLayer and composite
 * it once at the end, while DrawStars paints straight onto the canvas. Each random element takes
 * its own generator from the scene by a fixed number, so the order and count of draws within a
 * method decide where its later items land.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace VeltraneLab;

/// <summary>The sky and what floats in it: the gradient, nebulae, stars, aurora ribbons and fog bands.</summary>
internal static class SkyPainter
{
    // A 4 x 4 ordered dither, in fractions of one colour step: keeps long, gentle gradients free of bands.
    private static readonly float[] Dither = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public static void DrawSky(PictureScene scene, IReadOnlyList<Color> colors)
    {
        // An empty list falls back to two blues, so the code below can count on at least one
        // colour.
        IReadOnlyList<Color> sky = colors.Count > 0 ? colors : [Color.FromHex("#6A8CC7"), Color.FromHex("#C9D8EE")];
        var height = scene.Canvas.Height;
        scene.Canvas.ProcessRows(0, height, (y, row) =>
        {
            var t = height == 1 ? 0f : y / (float)(height - 1);
            var position = t * (sky.Count - 1);
            // Stopping at the second-last colour keeps index + 1 in range on the bottom row. With
            // three colours, t = 0.75 gives position 1.5, halfway from colour 1 to 2; t = 1 gives
            // index 1 and fraction 1, exactly the last colour. A single colour has no pair and is
            // used as it is.
            var index = Math.Min((int)position, Math.Max(0, sky.Count - 2));
            var c = sky.Count == 1 ? sky[0] : Color.Lerp(sky[index], sky[index + 1], position - index);
            FillDitheredRow(row, y, c);
        });
    }

    // The row repeats every four pixels (the dither's width): write four, then copy them along.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillDitheredRow(Span<byte> row, int y, Color c)
    {
        float r = c.R * 255f, g = c.G * 255f, b = c.B * 255f;
        var a = Compositor.ToByte(c.A * 255f);
        var ditherRow = (y & 3) * 4;
        var pattern = Math.Min(16, row.Length);
        for (var x = 0; x < pattern / 4; x++)
        {
            // The offset runs from -0.5 to 0.4375 of a step and ToByte rounds afterwards, so a
            // channel of 100.25 becomes 101 in 4 of the 16 dither cells and 100 in the rest, which
            // averages to the true value.
            var d = Dither[ditherRow + x] / 16f - 0.5f;
            row[x * 4] = Compositor.ToByte(r + d);
            row[x * 4 + 1] = Compositor.ToByte(g + d);
            row[x * 4 + 2] = Compositor.ToByte(b + d);
            row[x * 4 + 3] = a;
        }

        // The finished part doubles with each copy, and the last copy is cut to fit: a 40-byte row
        // goes 16, 32, 40. A row under four pixels is already complete and skips the loop.
        for (var done = pattern; done < row.Length; done *= 2)
            row[..Math.Min(done, row.Length - done)].CopyTo(row[done..]);
    }

    /// <summary>Soft clouds of colour, each made a little uneven by a few smaller puffs around its centre.</summary>
    public static void DrawNebulae(PictureScene scene, IReadOnlyList<NebulaRecipe> nebulae)
    {
        if (nebulae.Count == 0)
            return;
        var random = scene.RandomFor(100);
        var layer = scene.NewSoftLayer();
        foreach (var nebula in nebulae)
        {
            var center = new Vector2(nebula.X * scene.W, nebula.Y * scene.H);
            var radius = nebula.Radius * scene.W;
            layer.AddRadial(center, radius, ArtMath.GlowStops(nebula.Color, 0.05f), 0.75f);
            // Puff centres lie 0.2 to 0.55 radii out and puffs measure 0.3 to 0.5 radii, so they
            // reach at most 1.05 radii from the nebula's centre.
            for (var i = 0; i < 4; i++)
            {
                var angle = random.Range(0, MathF.Tau);
                var c = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(0.2f, 0.55f) * radius;
                layer.AddRadial(c, radius * random.Range(0.3f, 0.5f), ArtMath.GlowStops(nebula.Color), 0.45f);
            }
        }

        layer.CompositeOnto(scene.Canvas, asLight: true);
    }

    public static void DrawStars(PictureScene scene, StarsRecipe stars)
    {
        var random = scene.RandomFor(200);
        var maxRadius = MathF.Max(0.6f, stars.MaxRadius * scene.W);
        var bottom = stars.Bottom * scene.H;
        for (var i = 0; i < stars.Count; i++)
        {
            var x = random.Range(0, scene.W);
            // Thinner towards the horizon, as the eye expects.
            var y = bottom * MathF.Pow(random.Next(), 1.25f);
            var size = random.Next();
            // Cubing size keeps most stars small: 0.5 gives about 0.39 of maxRadius, and only
            // values near 1 come close to all of it. The same size later selects the glow and the
            // sparkle, so just the biggest stars get them.
            var r = maxRadius * (0.3f + 0.7f * size * size * size);
            var alpha = random.Range(0.45f, 1f);
            var color = stars.Color;
            // Space pictures draw two more random numbers per star, so the same seed places later
            // stars differently there than in other pictures.
            if (scene.IsSpace)
                color = ArtMath.Mix(color, random.Next() < 0.5f ? Color.FromHex("#9FD8FF") : Color.FromHex("#FFC6E6"), random.Range(0f, 0.35f));
            if (size > 0.8f)
            {
                var glow = r * 4f;
                scene.Canvas.Fill(new CircleShape(x, y, glow), Paint.Radial(new Vector2(x, y), glow, ArtMath.GlowStops(color.WithAlpha(color.A * 0.35f))));
            }

            if (size > 0.93f)
                DrawSparkle(scene.Canvas, x, y, r * 5f, color.WithAlpha(color.A * 0.8f));
            scene.Canvas.FillCircle(x, y, r, color, alpha);
        }
    }

    /// <summary>A four-pointed twinkle: two thin crossing diamonds.</summary>
    public static void DrawSparkle(PixelCanvas canvas, float x, float y, float reach, Color color)
    {
        var thin = reach * 0.12f;
        var path = new PathBuilder()
            .MoveTo(x, y - reach).LineTo(x + thin, y).LineTo(x, y + reach).LineTo(x - thin, y)
            .MoveTo(x - reach, y).LineTo(x, y - thin).LineTo(x + reach, y).LineTo(x, y + thin);
        canvas.FillPath(path, color);
    }

    /// <summary>
    /// Aurora bands: a bright lower rim along each sine line, light rising above it in rays, the band
    /// swelling, thinning and fading along its length like a real curtain of light.
    /// </summary>
    public static void DrawRibbons(PictureScene scene, IReadOnlyList<RibbonRecipe> ribbons)
    {
        if (ribbons.Count == 0)
            return;
        var random = scene.RandomFor(300);
        var layer = scene.NewSoftLayer();
        float w = scene.W, h = scene.H;
        foreach (var ribbon in ribbons)
        {
            // The random numbers are drawn once per ribbon, outside the callback, because all rows
            // must share the same phases for the curtain to hold together.
            var phase = random.Next();
            var swell = random.Next();
            var glow = random.Next();
            var rayPhase = random.Range(0, MathF.Tau);
            var half = ribbon.Thickness * h / 2f;
            var amplitude = ribbon.Amplitude * h;
            var core = ArtMath.Lighten(ribbon.Color, 0.35f);
            layer.Shade(ribbon.Y * h - amplitude - half * 1.6f, ribbon.Y * h + amplitude + half, (y, cells) =>
            {
                for (var i = 0; i < cells.Length; i++)
                {
                    var u = i * layer.Spacing / w;
                    var line = ribbon.Y * h + amplitude * MathF.Sin(MathF.Tau * (ribbon.Waves * u + phase)) + half * 0.6f;
                    // The swelling keeps thickness between 0.4 and 1.1 of half, so a ribbon with
                    // positive Thickness never divides by zero below.
                    var thickness = half * (0.75f + 0.35f * MathF.Sin(MathF.Tau * (1.7f * u + swell)));
                    // Distance from the line in thicknesses: positive is below it, as y grows
                    // downwards. Light ends 0.8 below but reaches 1.7 above.
                    var v = (y - line) / thickness;
                    if (v >= 0.8f || v <= -1.7f)
                        continue;
                    float strength;
                    if (v >= 0f)
                    {
                        strength = 1f - ArtMath.SmoothStep(0f, 0.8f, v);
                    }
                    else
                    {
                        var rays = 0.5f + 0.5f * (0.5f + 0.5f * MathF.Sin(u * 97f + rayPhase)) * (0.5f + 0.5f * MathF.Sin(u * 41f - rayPhase));
                        // The rays ease in with height and count fully from v = -2/3. At the line
                        // their factor is 1, so the strength meets the lower branch's 1 without a
                        // seam.
                        strength = (1f - ArtMath.SmoothStep(0f, 1.7f, -v)) * (1f + (rays - 1f) * MathF.Min(1f, -v * 1.5f));
                    }

                    var along = MathF.Sin(MathF.Tau * (0.9f * u + glow));
                    strength *= 0.45f + 0.55f * along * along;
                    // The rim is brightest at v = 0.1, just under the line, and gone 0.35 to
                    // either side.
                    var rim = 1f - ArtMath.SmoothStep(0f, 0.35f, MathF.Abs(v - 0.1f));
                    var c = Color.Lerp(Color.Lerp(ribbon.FadeColor, ribbon.Color, MathF.Min(1f, strength * 1.4f)), core, rim * 0.6f);
                    // The cap at 1 matters because the colour is multiplied by this alpha before
                    // it goes into the cell.
                    var a = MathF.Min(1f, c.A * strength * 1.15f);
                    if (a > 0f)
                        cells[i] = SoftLayer.Over(cells[i], new Vector4(c.R * 255f * a, c.G * 255f * a, c.B * 255f * a, a));
                }
            });
        }

        layer.CompositeOnto(scene.Canvas);
    }

    /// <summary>Soft horizontal bands of mist, gently wavering across the width.</summary>
    public static void DrawFog(PictureScene scene, FogBandsRecipe fog)
    {
        // Also guards the division by Count below.
        if (fog.Count <= 0)
            return;
        var random = scene.RandomFor(400);
        var layer = scene.NewSoftLayer();
        float w = scene.W, h = scene.H;
        var spacing = (fog.Bottom - fog.Top) * h / fog.Count;
        // Slightly more than half the spacing, so neighbouring bands overlap. With h = 1000, Top
        // 0.6, Bottom 0.9 and three bands, centres fall at 650, 750 and 850 and half is 55.
        var half = spacing * 0.55f;
        var c = fog.Color;
        for (var b = 0; b < fog.Count; b++)
        {
            var center = fog.Top * h + (b + 0.5f) * spacing;
            var phase = random.Range(0, MathF.Tau);
            // The wave shifts a band by at most 0.3 half, so the cut at 1.6 half is at least 1.3
            // half from its middle, where the mist is down to about 2% of its peak.
            layer.Shade(center - half * 1.6f, center + half * 1.6f, (y, cells) =>
            {
                for (var i = 0; i < cells.Length; i++)
                {
                    var u = i * layer.Spacing / w;
                    var wave = center + half * 0.3f * MathF.Sin(MathF.Tau * 1.3f * u + phase);
                    var v = (y - wave) / half;
                    var a = c.A * MathF.Exp(-v * v * 2.2f) * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 2.1f * u - phase));
                    if (a > 0.001f)
                        cells[i] = SoftLayer.Over(cells[i], new Vector4(c.R * 255f * a, c.G * 255f * a, c.B * 255f * a, a));
                }
            });
        }

        layer.CompositeOnto(scene.Canvas);
    }
}
