namespace Engine.Rendering;

/// <summary>What a graphic needs while it draws: the renderer, the text metric and the inherited alpha.</summary>
public sealed class RenderContext
{
    public RenderContext(IRenderer renderer, ITextMeasurer measurer)
    {
        Renderer = renderer;
        Measurer = measurer;
    }

    public IRenderer Renderer { get; internal set; }

    public ITextMeasurer Measurer { get; }

    /// <summary>Product of the alpha groups above the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The current clip in world space, or null when nothing clips.</summary>
    public Rect? Clip { get; internal set; }
}
