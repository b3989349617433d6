using Engine;

namespace VeltraneLab;

/// <summary>
/// A picture described by data (a theme's background or cover): the drawing routine, its size and
/// seed, and the optional elements it draws, in drawing order. Read by <see cref="PictureRecipeReader"/>.
/// </summary>
public sealed record PictureRecipe
{
    public string Recipe { get; init; } = PictureRecipeReader.Landscape;

    /// <summary>Unique name of the picture; the cache key of <see cref="ArtLibrary"/>.</summary>
    public string Name { get; init; } = string.Empty;

    public int Width { get; init; } = 1080;

    public int Height { get; init; } = 1920;

    public int Seed { get; init; }

    /// <summary>Sky colours from the top edge to the bottom edge, evenly spaced.</summary>
    public IReadOnlyList<Color> Sky { get; init; } = [];

    public IReadOnlyList<NebulaRecipe> Nebulae { get; init; } = [];

    public StarsRecipe? Stars { get; init; }

    public IReadOnlyList<RibbonRecipe> Ribbons { get; init; } = [];

    public LightRecipe? Sun { get; init; }

    public LightRecipe? Moon { get; init; }

    public PlanetRecipe? Planet { get; init; }

    public CloudsRecipe? Clouds { get; init; }

    public BranchesRecipe? Branches { get; init; }

    /// <summary>Scenery layers, farthest first.</summary>
    public IReadOnlyList<LayerRecipe> Layers { get; init; } = [];

    public FogBandsRecipe? FogBands { get; init; }

    public BokehRecipe? Bokeh { get; init; }
}
