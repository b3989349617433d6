using System.Numerics;

namespace VeltraneLab;

/// <summary>One closed outline of a <see cref="PathBuilder"/>, in pixels.</summary>
internal sealed class PathContour(bool hole)
{
    public bool Hole { get; } = hole;

    public List<Vector2> Points { get; } = [];

    /// <summary>Twice the signed area (shoelace), y down: negative when the outline turns counter-clockwise on screen.</summary>
    public float DoubleArea()
    {
        var sum = 0f;
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
            sum += Points[j].X * Points[i].Y - Points[i].X * Points[j].Y;
        return sum;
    }
}
