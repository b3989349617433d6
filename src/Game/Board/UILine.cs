using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A thick line through a list of points (the selection trail): a quad per segment with a
/// constant half-width, round caps at both ends and filled joins, optionally smoothed first into
/// an evenly sampled natural cubic spline. Points are in the node's local frame. The mesh is
/// rebuilt only when the points or the look change.
/// </summary>
public sealed partial class UILine : MeshGraphic
{
    private float _thickness = 11f;
    private int _lineRoundness = 8;
    private bool _cubicSpline;
    private int _cubicSplinePoints = 32;
    private List<Vector2>? _linePoints;

    /// <summary>Half-width of the line and radius of its caps and round joins, in local units.</summary>
    public float Thickness
    {
        get => _thickness;
        set
        {
            _thickness = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Triangles in every cap and round join; 0 or less draws neither.</summary>
    public int LineRoundness
    {
        get => _lineRoundness;
        set
        {
            _lineRoundness = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Smooth the points with a cubic spline (joins are then single triangles).</summary>
    public bool UseCubicSpline
    {
        get => _cubicSpline;
        set => _cubicSpline = value;
    }

    /// <summary>Points sampled from the spline; raised to the number of input points when smaller.</summary>
    public int CubicSplinePoints
    {
        get => _cubicSplinePoints;
        set => _cubicSplinePoints = value;
    }

    /// <summary>The points drawn, in the node's local frame.</summary>
    public List<Vector2> LinePoints => _linePoints ??= [];

    /// <summary>Replaces the points, dropping each point equal to the one before it, and rebuilds the mesh.</summary>
    public void SetPoints(IReadOnlyList<Vector2> newPoints)
    {
        var points = LinePoints;
        points.Clear();
        for (var i = 0; i < newPoints.Count; i++)
        {
            if (i > 0 && newPoints[i] == newPoints[i - 1])
                continue;
            points.Add(newPoints[i]);
        }

        if (_cubicSpline && points.Count >= 3)
            Smooth(points);
        SetVerticesDirty();
    }

    private void Smooth(List<Vector2> points)
    {
        if (_cubicSplinePoints < points.Count)
            _cubicSplinePoints = points.Count;
        var x = new float[points.Count];
        var y = new float[points.Count];
        for (var i = 0; i < points.Count; i++)
            (x[i], y[i]) = (points[i].X, points[i].Y);
        try
        {
            CubicSpline.FitParametric(x, y, _cubicSplinePoints, out var xs, out var ys);
            points.Clear();
            for (var i = 0; i < xs.Length; i++)
                points.Add(new Vector2(xs[i], ys[i]));
        }
        catch (ArgumentException e)
        {
            // The trail keeps its straight segments rather than losing the drag.
            CommonLogger.LogWarn("Could not smooth the trail: " + e.Message);
        }
    }
}
