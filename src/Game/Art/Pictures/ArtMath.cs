using Engine;

namespace VeltraneLab;

/// <summary>Small colour and curve helpers of the painters.</summary>
internal static class ArtMath
{
    /// <summary>Stops of a soft glow: full colour up to `solid` (0..1 of the radius), then a smooth fall to nothing.</summary>
    public static GradientStop[] GlowStops(Color color, float solid = 0f, int steps = 8)
    {
        var stops = new GradientStop[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var f = 1f - t;
            // Smoothstep-shaped fall: no visible ring where the glow ends.
            var strength = f * f * (3f - 2f * f);
            stops[i] = new GradientStop(solid + (1f - solid) * t, color.WithAlpha(color.A * strength));
        }

        return stops;
    }

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t) with { A = a.A };

    public static Color Darken(Color c, float by) => new(c.R * (1f - by), c.G * (1f - by), c.B * (1f - by), c.A);

    public static Color Lighten(Color c, float by) => new(c.R + (1f - c.R) * by, c.G + (1f - c.G) * by, c.B + (1f - c.B) * by, c.A);

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
