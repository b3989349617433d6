using System.Text.Json;
using Engine;
using VeltraneLab;

namespace Game.Tests.Themes;

/// <summary>
/// Contrast ratios as the web's accessibility guidelines define them (relative luminance of sRGB
/// colours, (lighter + 0.05) / (darker + 0.05)), and colours composited the way the renderer blends
/// them (straight alpha, in sRGB).
/// </summary>
internal static class Contrast
{
    public static double Luminance(Color c)
    {
        static double Channel(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    public static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary><paramref name="top"/> drawn over the opaque <paramref name="bottom"/>, with its own alpha times <paramref name="alpha"/>.</summary>
    public static Color Over(Color top, Color bottom, float alpha = 1f)
    {
        var a = top.A * alpha;
        return new Color(top.R * a + bottom.R * (1 - a), top.G * a + bottom.G * (1 - a), top.B * a + bottom.B * (1 - a), 1f);
    }

    /// <summary>A colour mixed towards white by <paramref name="amount"/> (a face's lighter top).</summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c with { A = 1f }, Color.White, amount);

    /// <summary>
    /// What the theme's background picture can show behind a horizontal band of the screen (top and
    /// bottom as shares of its height, y down): the sky gradient sampled across the band, and every
    /// element of the picture that reaches into the band (sun, moon and their glows, clouds, bokeh,
    /// fog, ribbons, nebulae, branches, planets, and the landscape layers whose top is above the
    /// band's bottom) drawn over each of those sky colours. Stars are left out: a few pixels each,
    /// smaller than a letter's stroke.
    /// </summary>
    public static List<Color> Scenery(ThemePicture? picture, float top, float bottom)
    {
        var sky = new List<Color>();
        if (picture != null && picture.Elements.TryGetValue("Sky", out var skyElement))
            sky.AddRange(skyElement.EnumerateArray().Select(e => Color.FromHex(e.GetString()!)));
        if (sky.Count == 0)
            sky.AddRange([Color.FromHex("#6A8CC7"), Color.FromHex("#C9D8EE")]);
        const int Steps = 12;
        var skies = Enumerable.Range(0, Steps + 1).Select(i => SkyAt(sky, top + (bottom - top) * i / Steps)).ToList();
        var elements = new List<Color>();
        if (picture != null)
        {
            foreach (var (name, value) in picture.Elements)
            {
                if (name is "Sky" or "Stars")
                    continue;
                if (name == "Layers")
                {
                    foreach (var layer in value.EnumerateArray())
                    {
                        if (!layer.TryGetProperty("Top", out var layerTop) || layerTop.GetSingle() < bottom)
                            elements.AddRange(ColoursIn(layer, top, bottom));
                    }

                    continue;
                }

                elements.AddRange(ColoursIn(value, top, bottom));
            }
        }

        return [.. skies, .. elements.SelectMany(e => skies.Select(s => Over(e, s)))];
    }

    // The sky painter's gradient: its colours evenly spaced from the top edge to the bottom edge.
    private static Color SkyAt(List<Color> sky, float t)
    {
        if (sky.Count == 1)
            return sky[0];
        var position = t * (sky.Count - 1);
        var index = Math.Min((int)position, sky.Count - 2);
        return Color.Lerp(sky[index], sky[index + 1], position - index);
    }

    // Every colour of an element (and of its parts) whose vertical reach meets the band.
    private static IEnumerable<Color> ColoursIn(JsonElement element, float top, float bottom)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Array:
                foreach (var child in element.EnumerateArray())
                {
                    foreach (var c in ColoursIn(child, top, bottom))
                        yield return c;
                }

                break;
            case JsonValueKind.Object:
                var (from, to) = Reach(element);
                if (to < top || from > bottom)
                    yield break;
                foreach (var property in element.EnumerateObject())
                {
                    foreach (var c in ColoursIn(property.Value, top, bottom))
                        yield return c;
                }

                break;
            case JsonValueKind.String when Color.TryParseHex(element.GetString(), out var color):
                yield return color;
                break;
        }
    }

    // The share of the picture's height an element covers; a glow reaches three radii.
    private static (float From, float To) Reach(JsonElement e)
    {
        float? Get(string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : null;
        if (Get("Top") is { } t && Get("Bottom") is { } b)
            return (t, b);
        if (Get("Top") is { } t2 && Get("Reach") is { } reach)
            return (t2, t2 + reach);
        if (Get("Y") is { } y && Get("Radius") is { } r)
            return (y - 3 * r, y + 3 * r);
        if (Get("Y") is { } y2 && Get("Thickness") is { } thickness)
        {
            var amplitude = Get("Amplitude") ?? 0f;
            return (y2 - thickness - amplitude, y2 + thickness + amplitude);
        }

        return (0f, 1f);
    }
}
