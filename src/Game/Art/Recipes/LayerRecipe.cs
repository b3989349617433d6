using Engine;

namespace VeltraneLab;

/// <summary>
/// One scenery layer, filled with Color from its crest line down to the bottom edge. Top, Amplitude
/// and the Size of pines are fractions of the height; the Size of tree crowns is a fraction of the width.
/// </summary>
public sealed record LayerRecipe
{
    public LayerShape Shape { get; init; }

    public Color Color { get; init; } = Color.White;

    public float Top { get; init; } = 0.5f;

    public float Amplitude { get; init; }

    /// <summary>Periods across the width of the two sine waves (weights 0.6 and 0.4).</summary>
    public (float First, float Second) Waves { get; init; } = (1f, 2f);

    public (float First, float Second) Phase { get; init; }

    /// <summary>Pines or trees on the line.</summary>
    public int Count { get; init; }

    public float Size { get; init; }

    public Color TrunkColor { get; init; } = Color.Black;

    public Color? FoamColor { get; init; }

    public Color HighlightColor { get; init; } = Color.White.WithAlpha(0.5f);

    /// <summary>Highlight strokes on water.</summary>
    public int Lines { get; init; }

    public int Peaks { get; init; }

    public float Jitter { get; init; }

    public Color? SnowColor { get; init; }

    /// <summary>Share of each peak's height covered by snow.</summary>
    public float SnowLine { get; init; }
}
