using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A theme's picture as the theme list describes it: the recipe the game paints it from at start-up
/// (a drawing routine, its size and seed, and the routine's elements), and the painted texture.
/// </summary>
public sealed class ThemePicture
{
    /// <summary>The drawing routine ("landscape", "space").</summary>
    public string Recipe { get; set; } = string.Empty;

    /// <summary>A unique name of the picture, usable as a texture cache key.</summary>
    public string Name { get; set; } = string.Empty;

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Seed of the picture's own random generator, so it is the same at every start.</summary>
    public int Seed { get; set; }

    /// <summary>The routine's elements (sky, sun, layers …) as written in the list.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Elements { get; set; } = [];

    /// <summary>The painted picture; none until the art has been drawn.</summary>
    [JsonIgnore]
    public Texture? Texture { get; set; }

    /// <summary>The picture's size in pixels: the painted texture's, else the recipe's.</summary>
    [JsonIgnore]
    public Vector2 Size => Texture is { } texture ? new Vector2(texture.Width, texture.Height) : new Vector2(Width, Height);
}
