using Engine.Rendering;

namespace Engine;

/// <summary>
/// A two-colour linear gradient over the <see cref="Image"/> or <see cref="Label"/> on the same node,
/// multiplied with the graphic's own colour. Vertical runs from <see cref="StartColor"/> at the top to
/// <see cref="EndColor"/> at the bottom; horizontal from the start on the left to the end on the right.
/// </summary>
public sealed class GradientEffect : Component
{
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public GradientDirection Direction { get; set; } = GradientDirection.Vertical;

    /// <summary>Sets both colours at once (a theme's gradient).</summary>
    public void SetColors(Color start, Color end)
    {
        StartColor = start;
        EndColor = end;
    }

    /// <summary>The colour at a point of the gradient: 0 = start, 1 = end.</summary>
    public Color Evaluate(float t) => Color.Lerp(StartColor, EndColor, Math.Clamp(t, 0f, 1f));
}
