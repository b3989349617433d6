namespace VeltraneLab;

/// <summary>The crest line of a scenery layer (see <see cref="LayerRecipe"/>).</summary>
public enum LayerShape
{
    /// <summary>The sum of two sine waves.</summary>
    Hills,

    /// <summary>Short sine waves with a thin foam line along the crest.</summary>
    Waves,

    /// <summary>Flat, with short highlight strokes on the surface.</summary>
    Water,

    /// <summary>Mountain tops, optionally with snow caps.</summary>
    Peaks,

    /// <summary>A hills line topped by pointed pine silhouettes.</summary>
    Pines,

    /// <summary>A hills line topped by round crowns on short trunks.</summary>
    Trees,
}
