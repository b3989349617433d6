namespace VeltraneLab;

/// <summary>What the element painters of one picture share: the canvas, its size, the recipe's random numbers.</summary>
internal sealed class PictureScene(PixelCanvas canvas, PictureRecipe recipe)
{
    public PixelCanvas Canvas { get; } = canvas;

    public PictureRecipe Recipe { get; } = recipe;

    /// <summary>Width in pixels: the unit of X, of round things' sizes.</summary>
    public float W { get; } = canvas.Width;

    /// <summary>Height in pixels: the unit of Y, Top, Bottom, Amplitude, Thickness.</summary>
    public float H { get; } = canvas.Height;

    /// <summary>Pixels per pixel of the reference 1080-wide background, for fixed details (line widths).</summary>
    public float Unit { get; } = canvas.Width / 1080f;

    /// <summary>A random generator of its own for one element, so elements never shift each other's placement.</summary>
    public ArtRandom RandomFor(int element) => new(unchecked(Recipe.Seed * 7919 + element * 104729));

    /// <summary>A coarse layer over the whole picture for glows and mist (see <see cref="SoftLayer"/>).</summary>
    public SoftLayer NewSoftLayer() => new(Canvas.Width, Canvas.Height, Math.Max(2, (int)MathF.Round(4f * Unit)));

    public bool IsSpace => Recipe.Recipe == PictureRecipeReader.Space;
}
