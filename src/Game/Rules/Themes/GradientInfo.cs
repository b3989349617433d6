using Engine;

namespace VeltraneLab;

/// <summary>A two-colour gradient: the first and second linear colours of a UI gradient effect.</summary>
public sealed class GradientInfo
{
    public Color StartColor { get; set; } = new(1, 0, 0, 1);

    public Color EndColor { get; set; } = new(0, 0, 1, 1);
}
