using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>One colour of a gradient at Offset (0 at the start, 1 at the end).</summary>
public readonly record struct GradientStop(float Offset, Color Color)
{
    /// <summary>The colours spread evenly from offset 0 to 1.</summary>
    public static GradientStop[] Even(IReadOnlyList<Color> colors)
    {
        if (colors.Count == 0)
            return [new GradientStop(0, Color.Clear)];
        var stops = new GradientStop[colors.Count];
        for (var i = 0; i < colors.Count; i++)
            stops[i] = new GradientStop(colors.Count == 1 ? 0 : i / (float)(colors.Count - 1), colors[i]);
        return stops;
    }

    /// <summary>
    /// The colour at t, mixed between its neighbouring stops in premultiplied form (so a fade to a
    /// transparent stop never darkens), returned premultiplied: channels 0..255 scaled by alpha, alpha 0..1.
    /// </summary>
    public static Vector4 SamplePremultiplied(ReadOnlySpan<GradientStop> stops, float t)
    {
        if (t <= stops[0].Offset)
            return Premultiply(stops[0].Color);
        for (var i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].Offset)
                continue;
            var a = Premultiply(stops[i - 1].Color);
            var b = Premultiply(stops[i].Color);
            var span = stops[i].Offset - stops[i - 1].Offset;
            var f = span <= 0 ? 1f : (t - stops[i - 1].Offset) / span;
            return a + (b - a) * f;
        }

        return Premultiply(stops[^1].Color);
    }

    private static Vector4 Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * 255f * a, Math.Clamp(c.G, 0f, 1f) * 255f * a, Math.Clamp(c.B, 0f, 1f) * 255f * a, a);
    }
}
