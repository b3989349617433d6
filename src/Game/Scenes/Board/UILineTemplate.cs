using Engine;

namespace VeltraneLab;

/// <summary>The selection trail: a round line 22 wide, coloured with the accent colour by the wheel.</summary>
public static class UILineTemplate
{
    /// <summary>Half of the trail's width.</summary>
    public const float HalfWidth = 11f;

    /// <summary>Builds the trail under <paramref name="parent"/>, filling it with a centred pivot (the wheel's frame).</summary>
    public static UILine Create(Node parent)
    {
        var line = parent.AddChild("Line").Stretch().AddComponent<UILine>();
        line.Thickness = HalfWidth;
        line.LineRoundness = 10;
        line.UseCubicSpline = false;
        line.CubicSplinePoints = 32;
        line.RaycastTarget = false;
        return line;
    }
}
