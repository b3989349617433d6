using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Turns a <see cref="QuadCommand"/> into triangles in the node's local space: rounded corners,
/// outlines, partial fills (horizontal, vertical, radial) and gradients as per-vertex colours.
/// </summary>
internal sealed class QuadTessellator
{
    private readonly List<Vector2> _outline = [];
    private readonly List<Vector2> _inner = [];
    private readonly List<Vector2> _clipA = [];
    private readonly List<Vector2> _clipB = [];
    private readonly int[] _segments = new int[4];
    private readonly EdgeFringe _fringe = new();
    private float _fringeWidth;

    /// <summary>Appends the quad's triangles; <paramref name="pixelsPerUnit"/> decides how finely arcs are cut.</summary>
    public void Tessellate(in QuadCommand q, float pixelsPerUnit, VertexList output)
    {
        var rect = q.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || q.Color.A <= 0 && (q.Gradient == GradientDirection.None || q.GradientColor.A <= 0))
            return;
        var shade = new QuadShade(q);
        _fringeWidth = pixelsPerUnit > 0 ? 1f / pixelsPerUnit : 0f;
        var radii = Polygon.FitRadii(rect, q.Radii);
        // Corners in outline order: bottom-left, bottom-right, top-right, top-left.
        _segments[0] = Polygon.ArcSegments(radii.W, pixelsPerUnit);
        _segments[1] = Polygon.ArcSegments(radii.Z, pixelsPerUnit);
        _segments[2] = Polygon.ArcSegments(radii.Y, pixelsPerUnit);
        _segments[3] = Polygon.ArcSegments(radii.X, pixelsPerUnit);
        Polygon.RoundedRect(rect, radii, _segments, _outline);

        var t = q.Outline;
        if (t > 0 && t * 2 < MathF.Min(rect.Width, rect.Height))
        {
            var inset = new Rect(rect.X + t, rect.Y + t, rect.Width - 2 * t, rect.Height - 2 * t);
            Polygon.RoundedRect(inset, Vector4.Max(radii - new Vector4(t), Vector4.Zero), _segments, _inner);
            Ring(_outline, _inner, shade, output);
            _fringe.Add(_outline, _fringeWidth, shade, output);
            _fringe.Add(_inner, _fringeWidth, shade, output, inward: true);
            return;
        }

        switch (q.Fill)
        {
            case FillMethod.Horizontal or FillMethod.Vertical when q.FillAmount < 1f:
                if (q.FillAmount <= 0f)
                    return;
                LinearFill(q, rect, shade, output);
                break;
            case FillMethod.Radial360 when q.FillAmount < 1f:
                if (q.FillAmount <= 0f)
                    return;
                RadialFill(q, rect, shade, output);
                break;
            default:
                Fan(_outline, shade, output);
                break;
        }
    }

    /// <summary>
    /// Horizontal fills grow from the left (from the right when <see cref="QuadCommand.FillOrigin"/> is 1),
    /// vertical ones from the bottom (from the top when it is 1).
    /// </summary>
    private void LinearFill(in QuadCommand q, Rect rect, in QuadShade shade, VertexList output)
    {
        var fromEnd = q.FillOrigin >= 0.5f;
        var amount = Math.Clamp(q.FillAmount, 0f, 1f);
        Vector2 normal;
        float offset;
        if (q.Fill == FillMethod.Horizontal)
        {
            var cut = fromEnd ? rect.XMax - rect.Width * amount : rect.X + rect.Width * amount;
            normal = fromEnd ? Vector2.UnitX : -Vector2.UnitX;
            offset = fromEnd ? cut : -cut;
        }
        else
        {
            var cut = fromEnd ? rect.YMax - rect.Height * amount : rect.Y + rect.Height * amount;
            normal = fromEnd ? Vector2.UnitY : -Vector2.UnitY;
            offset = fromEnd ? cut : -cut;
        }

        Polygon.Clip(_outline, normal, offset, _clipA);
        Fan(_clipA, shade, output);
    }

    /// <summary>A pie fill around the centre, cut into wedges of at most 90° so each piece stays convex.</summary>
    private void RadialFill(in QuadCommand q, Rect rect, in QuadShade shade, VertexList output)
    {
        var centre = rect.Center;
        var sweep = 360f * Math.Clamp(q.FillAmount, 0f, 1f);
        var pieces = (int)MathF.Ceiling(sweep / 90f);
        var sign = q.FillClockwise ? 1f : -1f;
        for (var i = 0; i < pieces; i++)
        {
            var a0 = q.FillOrigin + sign * (sweep * i / pieces);
            var a1 = q.FillOrigin + sign * (sweep * (i + 1) / pieces);
            var d0 = Direction(a0);
            var d1 = Direction(a1);
            // Inside the wedge: on the far side of d0 and the near side of d1, turning the fill's way.
            var n0 = -sign * new Vector2(-d0.Y, d0.X);
            var n1 = -sign * new Vector2(d1.Y, -d1.X);
            Polygon.Clip(_outline, n0, Vector2.Dot(n0, centre), _clipA);
            Polygon.Clip(_clipA, n1, Vector2.Dot(n1, centre), _clipB);
            // The cuts between pieces stay sharp; only the pie's own two edges are softened.
            var seams = new EdgeFringe.Seams(centre, i > 0 ? d0 : null, i < pieces - 1 ? d1 : null);
            Fan(_clipB, shade, output, seams);
        }
    }

    /// <summary>Unit vector for an angle in degrees measured clockwise from the top (y up).</summary>
    private static Vector2 Direction(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    private void Fan(List<Vector2> polygon, in QuadShade shade, VertexList output, in EdgeFringe.Seams seams = default)
    {
        if (polygon.Count < 3)
            return;
        _fringe.Add(polygon, _fringeWidth, shade, output, seams);
        var c = shade.At(Polygon.Centroid(polygon));
        var first = shade.At(polygon[0]);
        var previous = first;
        for (var i = 1; i < polygon.Count; i++)
        {
            var current = shade.At(polygon[i]);
            output.AddTriangle(c, previous, current);
            previous = current;
        }

        output.AddTriangle(c, previous, first);
    }

    private static void Ring(List<Vector2> outer, List<Vector2> inner, in QuadShade shade, VertexList output)
    {
        var n = Math.Min(outer.Count, inner.Count);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var o0 = shade.At(outer[i]);
            var o1 = shade.At(outer[j]);
            var i0 = shade.At(inner[i]);
            var i1 = shade.At(inner[j]);
            output.AddTriangle(o0, o1, i1);
            output.AddTriangle(o0, i1, i0);
        }
    }
}
