/*
 * Turns the JSON description of a picture into a validated PictureRecipe. Read(string) parses the
 * text and hands its root to Read(JsonElement), which checks the drawing routine and the size,
 * then fills the record in one expression. Nested elements go through Element or List, which run a
 * small reader for each object inside In, so that an error names the element it came from. At the
 * bottom, Num, Text, Col and their relatives each fetch one property and decide between value,
 * fallback and FormatException. Nothing is kept between calls.
 */
using System.Text.Json;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Reads a picture recipe object (a theme's BackgroundSprite or CoverSprite) into a
/// <see cref="PictureRecipe"/>. Missing elements are left out; a missing number takes a harmless
/// default; a value of the wrong kind or a bad colour raises <see cref="FormatException"/>.
/// </summary>
public static class PictureRecipeReader
{
    /// <summary>
    /// Both names are compared exactly, so "Landscape" with a capital is refused. This one also
    /// stands in when a recipe names no routine.
    /// </summary>
    public const string Landscape = "landscape";
    public const string Space = "space";

    public static PictureRecipe Read(string json)
    {
        try
        {
            // The elements read below are views into this document, so the recipe must be complete
            // before it is disposed; that is why the lists are built as arrays and not left as
            // lazy queries.
            using var document = JsonDocument.Parse(json);
            return Read(document.RootElement);
        }
        catch (JsonException exception)
        {
            throw new FormatException("not JSON: " + exception.Message, exception);
        }
    }

    public static PictureRecipe Read(JsonElement e)
    {
        // Must come first: TryGetProperty, which all the readers below use, throws
        // InvalidOperationException on anything but an object.
        if (e.ValueKind != JsonValueKind.Object)
            throw new FormatException("a recipe must be an object");
        var recipe = Text(e, "Recipe") ?? Landscape;
        if (recipe != Landscape && recipe != Space)
            throw new FormatException($"unknown recipe '{recipe}'");
        var width = Int(e, "Width", 1080);
        var height = Int(e, "Height", 1920);
        // Int has already rounded and cut negatives to 0, so a width of -5 or 0.4 arrives here as
        // 0 and is refused, not replaced by the default.
        if (width is <= 0 or > 8192 || height is <= 0 or > 8192)
            throw new FormatException($"bad size {width} x {height}");
        // Seed is read with Num and not Int, which would turn negative seeds into 0 and cap the
        // rest at 100,000. A ribbon without FadeColor fades to its own colour at alpha 0, so only
        // its opacity changes towards the edges.
        return new PictureRecipe
        {
            Recipe = recipe,
            Name = Text(e, "Name") ?? string.Empty,
            Width = width,
            Height = height,
            Seed = (int)Math.Clamp(Num(e, "Seed", 0), int.MinValue, int.MaxValue),
            Sky = Colors(e, "Sky"),
            Nebulae = List(e, "Nebulae", n => new NebulaRecipe(Col(n, "Color"), Num(n, "X", 0.5f), Num(n, "Y", 0.5f), Num(n, "Radius", 0.3f))),
            Stars = Element(e, "Stars", s => new StarsRecipe(Col(s, "Color"), Int(s, "Count", 0), Num(s, "Bottom", 1f), Num(s, "MaxRadius", 0.003f))),
            Ribbons = List(e, "Ribbons", r => new RibbonRecipe(Col(r, "Color"), ColOr(r, "FadeColor", Col(r, "Color").WithAlpha(0)),
                Num(r, "Y", 0.2f), Num(r, "Thickness", 0.1f), Num(r, "Amplitude", 0.03f), Num(r, "Waves", 1f))),
            Sun = Element(e, "Sun", Light),
            Moon = Element(e, "Moon", Light),
            Planet = Element(e, "Planet", p => new PlanetRecipe(Col(p, "Color"), ColOr(p, "ShadeColor", Color.Black.WithAlpha(0.5f)),
                ColOr(p, "RingColor", Color.White.WithAlpha(0)), Num(p, "X", 0.5f), Num(p, "Y", 0.3f), Num(p, "Radius", 0.1f))),
            Clouds = Element(e, "Clouds", c => new CloudsRecipe(Col(c, "Color"), Int(c, "Count", 0), Num(c, "Top", 0.1f), Num(c, "Bottom", 0.4f), Num(c, "Size", 0.1f))),
            Branches = Element(e, "Branches", Branches),
            Layers = List(e, "Layers", Layer),
            FogBands = Element(e, "FogBands", f => new FogBandsRecipe(Col(f, "Color"), Int(f, "Count", 0), Num(f, "Top", 0.5f), Num(f, "Bottom", 0.8f))),
            Bokeh = Element(e, "Bokeh", b => new BokehRecipe(Col(b, "Color"), Int(b, "Count", 0), Num(b, "MinRadius", 0.02f), Num(b, "MaxRadius", 0.05f))),
        };
    }

    /// <summary>
    /// Shared by Sun and Moon. Without a GlowColor the glow takes the disc's own colour at alpha
    /// 0.3.
    /// </summary>
    private static LightRecipe Light(JsonElement e)
    {
        var color = Col(e, "Color");
        return new LightRecipe(color, ColOr(e, "GlowColor", color.WithAlpha(0.3f)), Num(e, "X", 0.5f), Num(e, "Y", 0.2f),
            Num(e, "Radius", 0.08f), Math.Clamp(Num(e, "Crescent", 0f), 0f, 1f));
    }

    private static BranchesRecipe Branches(JsonElement e)
    {
        var side = Text(e, "Side") ?? "left";
        if (side != "left" && side != "right")
            throw new FormatException($"unknown branch side '{side}'");
        var blossoms = Colors(e, "BlossomColors");
        // A missing or empty blossom list becomes a single white, so the record never carries an
        // empty one.
        return new BranchesRecipe(Col(e, "Color"), blossoms.Count > 0 ? blossoms : [Color.White], side == "left",
            Num(e, "Top", 0.05f), Num(e, "Reach", 0.5f), Int(e, "Clusters", 0));
    }

    private static LayerRecipe Layer(JsonElement e)
    {
        var name = Text(e, "Shape") ?? "hills";
        // TryParse fails on empty text, so name[0] is only reached when there is a first
        // character. TryParse also accepts numbers: "2" would pass as Water, a defined value, and
        // only the digit test stops it, while IsDefined stops "-1".
        if (!Enum.TryParse<LayerShape>(name, ignoreCase: true, out var shape) || !Enum.IsDefined(shape) || char.IsDigit(name[0]))
            throw new FormatException($"unknown layer shape '{name}'");
        // Sets every property, so the defaults here win over the initialisers in LayerRecipe: a
        // layer without Peaks gets 3, not 0.
        return new LayerRecipe
        {
            Shape = shape,
            Color = Col(e, "Color"),
            Top = Num(e, "Top", 0.5f),
            Amplitude = Num(e, "Amplitude", 0f),
            Waves = Pair(e, "Waves", (1f, 2f)),
            Phase = Pair(e, "Phase", (0f, 0f)),
            Count = Int(e, "Count", 0),
            Size = Num(e, "Size", 0.05f),
            TrunkColor = ColOr(e, "TrunkColor", Color.Black),
            FoamColor = e.TryGetProperty("FoamColor", out _) ? Col(e, "FoamColor") : null,
            HighlightColor = ColOr(e, "HighlightColor", Color.White.WithAlpha(0.5f)),
            Lines = Int(e, "Lines", 0),
            Peaks = Int(e, "Peaks", 3),
            Jitter = Math.Clamp(Num(e, "Jitter", 0f), 0f, 1f),
            SnowColor = e.TryGetProperty("SnowColor", out _) ? Col(e, "SnowColor") : null,
            SnowLine = Math.Clamp(Num(e, "SnowLine", 0f), 0f, 1f),
        };
    }

    /// <summary>
    /// The class constraint lets null stand for an element that is absent or JSON null.
    /// </summary>
    private static T? Element<T>(JsonElement e, string key, Func<JsonElement, T> read)
        where T : class =>
        e.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? In(key, () => read(Object(value, key))) : null;

    private static IReadOnlyList<T> List<T>(JsonElement e, string key, Func<JsonElement, T> read)
    {
        if (!e.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return [];
        if (value.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{key} must be a list");
        // ToArray runs the query at once, inside In; a lazy result would throw later, outside its
        // catch and without the key.
        return In(key, () => value.EnumerateArray().Select(item => read(Object(item, key))).ToArray());
    }

    /// <summary>
    /// Puts the key before the message and keeps the first exception as the inner one: a sun
    /// without a colour reports "Sun: Color is missing".
    /// </summary>
    private static T In<T>(string key, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException exception)
        {
            throw new FormatException($"{key}: {exception.Message}", exception);
        }
    }

    private static JsonElement Object(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object ? e : throw new FormatException($"{key} must be an object");

    private static string? Text(JsonElement e, string key) =>
        !e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null ? null
        : v.ValueKind == JsonValueKind.String ? v.GetString() : throw new FormatException($"{key} must be text");

    private static float Num(JsonElement e, string key, float fallback)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
            return fallback;
        // The kind is tested first because GetSingle throws InvalidOperationException on a
        // non-number. A number too large for a float, such as 1e999, reads as infinity and is
        // refused here.
        if (v.ValueKind != JsonValueKind.Number || !float.IsFinite(v.GetSingle()))
            throw new FormatException($"{key} must be a number");
        return v.GetSingle();
    }

    /// <summary>
    /// Rounds halves to the even neighbour (2.5 gives 2, 3.5 gives 4) and limits the result to
    /// 0..100,000, so -4 gives 0. The fallback passes through the same steps.
    /// </summary>
    private static int Int(JsonElement e, string key, int fallback) =>
        (int)Math.Clamp(MathF.Round(Num(e, key, fallback)), 0, 100_000);

    private static (float, float) Pair(JsonElement e, string key, (float, float) fallback)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
            return fallback;
        // GetArrayLength is only valid on an array, so the kind test has to stay in front.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2 || v.EnumerateArray().Any(n => n.ValueKind != JsonValueKind.Number))
            throw new FormatException($"{key} must be a list of two numbers");
        return (v[0].GetSingle(), v[1].GetSingle());
    }

    private static Color Col(JsonElement e, string key)
    {
        var text = Text(e, key) ?? throw new FormatException($"{key} is missing");
        return Color.TryParseHex(text, out var color) ? color : throw new FormatException($"{key} is not a colour: '{text}'");
    }

    /// <summary>
    /// Only an absent or null property gives the fallback; a malformed colour still throws in Col.
    /// </summary>
    private static Color ColOr(JsonElement e, string key, Color fallback) =>
        e.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null ? Col(e, key) : fallback;

    private static IReadOnlyList<Color> Colors(JsonElement e, string key)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
            return [];
        if (v.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{key} must be a list of colours");
        // One bad entry rejects the whole list. The message quotes a text entry and shows any
        // other kind as raw JSON, since GetString would throw on a number.
        return v.EnumerateArray().Select(c => c.ValueKind == JsonValueKind.String && Color.TryParseHex(c.GetString(), out var color)
            ? color : throw new FormatException($"{key} holds a bad colour: {(c.ValueKind == JsonValueKind.String ? $"'{c.GetString()}'" : c.GetRawText())}")).ToArray();
    }
}
