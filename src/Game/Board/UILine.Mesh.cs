/*
 * Turns the stored points into a plain triangle list, three new vertices per triangle.
 * OnPopulateMesh walks the points in order, laying a cap, then a quad per segment with a filler on
 * the outer side of bends, then the closing cap. Caps and round joins share PopulateCircle. Any
 * smoothing was already done by SetPoints, so here the spline flag only picks the simpler join.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>The line's triangles: segment quads, half-disc caps and the fills of the joins.</summary>
public sealed partial class UILine
{
    private const float RadiansToDegrees = 57.29578f;

    // The graphic's colour tints the whole mesh when drawn, so the vertices themselves stay white.
    private static readonly Color VertexColor = Color.White;

    protected override void OnPopulateMesh(List<MeshVertex> vertices)
    {
        var points = LinePoints;
        if (points.Count < 2)
            return;
        var t = _thickness;
        // The direction points away from the line, so the 180 degree sweep covers the outer half
        // only.
        PopulateCircle(vertices, points[0], points[0] - points[1], 180f);

        var prevDir = Vector2.Zero;
        var prevB = Vector2.Zero;
        var prevC = Vector2.Zero;
        for (var i = 1; i < points.Count; i++)
        {
            var q = points[i - 1];
            var p = points[i];
            // A zero-length segment has no direction; skipping it keeps the previous corners, so
            // the next real segment still joins to them.
            if (p == q)
                continue;
            var dir = Normalized(p - q);
            // The normal points to the right of travel (y up), so a and b are the left corners, c
            // and d the right ones.
            var n = Normalized(new Vector2(dir.Y, -dir.X));
            var a = q - n * t;
            var b = p - n * t;
            var c = p + n * t;
            var d = q + n * t;
            AddTriangle(vertices, a, b, c);
            AddTriangle(vertices, c, d, a);

            if (i >= 2)
            {
                // Signed turn: from (1, 0) to (0, 1) gives +90, a left turn that opens its gap on
                // the right, between prevC and d. If no segment was drawn yet, prevDir is zero,
                // the angle is 0 and no join is added.
                var angle = MathF.Atan2(prevDir.X * dir.Y - prevDir.Y * dir.X, prevDir.X * dir.X + prevDir.Y * dir.Y) * RadiansToDegrees;
                if (angle > 0f)
                {
                    if (_cubicSpline)
                        AddTriangle(vertices, d, prevC, q);
                    else
                        FillGap(vertices, d, prevC, q, angle);
                }
                else if (angle < 0f)
                {
                    if (_cubicSpline)
                        AddTriangle(vertices, prevB, a, q);
                    else
                        FillGap(vertices, prevB, a, q, angle);
                }
            }

            prevDir = dir;
            prevB = b;
            prevC = c;
        }

        PopulateCircle(vertices, points[^1], points[^1] - points[^2], 180f);
    }

    /// <summary>
    /// A fan of <see cref="LineRoundness"/> triangles of radius <see cref="Thickness"/> about
    /// <paramref name="center"/>, sweeping from <paramref name="direction"/> + angle/2 to direction − angle/2.
    /// </summary>
    private void PopulateCircle(List<MeshVertex> vertices, Vector2 center, Vector2 direction, float angle)
    {
        if (_lineRoundness < 1)
            return;
        var start = Normalized(Rotate(direction, angle / 2f));
        var prev = start;
        for (var k = 1; k <= _lineRoundness; k++)
        {
            // Rotating from start each time avoids accumulating rounding error; 180 degrees with 8
            // triangles gives steps of 22.5.
            var next = Normalized(Rotate(start, -k * angle / _lineRoundness));
            AddTriangle(vertices, center + prev * _thickness, center + next * _thickness, center);
            prev = next;
        }
    }

    /// <summary>A circular wedge at a joint, between the two outer corners.</summary>
    private void FillGap(List<MeshVertex> vertices, Vector2 point1, Vector2 point2, Vector2 pivot, float angle) =>
        PopulateCircle(vertices, pivot, (point1 + point2) / 2f - pivot, angle);

    private static void AddTriangle(List<MeshVertex> vertices, Vector2 a, Vector2 b, Vector2 c)
    {
        vertices.Add(new MeshVertex(a, VertexColor));
        vertices.Add(new MeshVertex(b, VertexColor));
        vertices.Add(new MeshVertex(c, VertexColor));
    }

    /// <summary>Rotates counter-clockwise (y up) by degrees.</summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees / RadiansToDegrees;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// Near-zero vectors become zero, because dividing by a zero length would put NaN into the
    /// mesh.
    /// </summary>
    private static Vector2 Normalized(Vector2 v) => v.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(v);
}
