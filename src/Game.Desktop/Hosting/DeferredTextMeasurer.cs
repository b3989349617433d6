using System.Numerics;
using Engine.Rendering;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Measures with the game's font once it is given; a caller that asks before then waits for it. Lets
/// the world be built while the font is still being rasterised (the first text is measured well after).
/// </summary>
internal sealed class DeferredTextMeasurer : ITextMeasurer
{
    private readonly TaskCompletionSource<ITextMeasurer> _given = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private ITextMeasurer? _ready;

    /// <summary>Gives the measurer of the font; the first one given stays.</summary>
    public void Use(ITextMeasurer measurer) => _given.TrySetResult(measurer);

    private ITextMeasurer Ready => _ready ??= _given.Task.GetAwaiter().GetResult();

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => Ready.Measure(text, fontSize);

    public float LineHeight(float fontSize) => Ready.LineHeight(fontSize);
}
