using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Soft edges without multisampling: a ramp about one pixel wide from a shape's colour to
/// transparent, laid along its outline (the same idea as the anti-aliased fringes of immediate-mode UIs).
/// </summary>
internal sealed class EdgeFringe
{
    private readonly List<Vector2> _edgeNormals = [];
    private readonly List<Vector2> _offsets = [];

    /// <summary>
    /// Adds the ramp along every edge of a counter-clockwise polygon (y up), outside it, or inside
    /// it for the hole of a ring; edges that <paramref name="seams"/> names (cuts between the pieces
    /// of one shape) are left sharp, so pieces join without a visible line.
    /// </summary>
    public void Add(List<Vector2> polygon, float width, in QuadShade shade, VertexList output, in Seams seams = default, bool inward = false)
    {
        var n = polygon.Count;
        if (n < 3 || width <= 0)
            return;
        _edgeNormals.Clear();
        for (var i = 0; i < n; i++)
        {
            var e = polygon[(i + 1) % n] - polygon[i];
            var length = e.Length();
            _edgeNormals.Add(length > 1e-6f ? new Vector2(e.Y, -e.X) / length : Vector2.Zero);
        }

        _offsets.Clear();
        var side = inward ? -width : width;
        for (var i = 0; i < n; i++)
            _offsets.Add(VertexOffset(i, n) * side);

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = polygon[i];
            var b = polygon[j];
            if (_edgeNormals[i] == Vector2.Zero || seams.Contains(a, b))
                continue;
            var va = shade.At(a);
            var vb = shade.At(b);
            var oa = new Vertex(a + _offsets[i], va.Color.WithAlpha(0), va.Uv);
            var ob = new Vertex(b + _offsets[j], vb.Color.WithAlpha(0), vb.Uv);
            output.AddTriangle(va, vb, ob);
            output.AddTriangle(va, ob, oa);
        }
    }

    /// <summary>The averaged normal at a vertex, lengthened at corners so the ramp keeps its width along both edges.</summary>
    private Vector2 VertexOffset(int i, int n)
    {
        var before = Vector2.Zero;
        for (var k = 1; k <= n && before == Vector2.Zero; k++)
            before = _edgeNormals[(i - k + n) % n];
        var after = Vector2.Zero;
        for (var k = 0; k < n && after == Vector2.Zero; k++)
            after = _edgeNormals[(i + k) % n];
        var sum = before + after;
        if (sum.LengthSquared() < 1e-12f)
            return after;
        var normal = Vector2.Normalize(sum);
        return normal / MathF.Max(Vector2.Dot(normal, after), 0.5f);
    }

    /// <summary>Up to two rays from a centre along which a shape was cut into pieces.</summary>
    public readonly record struct Seams(Vector2 Centre, Vector2? First, Vector2? Second)
    {
        public bool Contains(Vector2 a, Vector2 b) => OnRay(First, a, b) || OnRay(Second, a, b);

        private bool OnRay(Vector2? direction, Vector2 a, Vector2 b)
        {
            if (direction is not { } d)
                return false;
            return OnRay(d, a - Centre) && OnRay(d, b - Centre);
        }

        private static bool OnRay(Vector2 d, Vector2 p)
        {
            var scale = MathF.Max(1f, p.Length());
            return MathF.Abs(d.X * p.Y - d.Y * p.X) <= 1e-3f * scale && Vector2.Dot(d, p) >= -1e-3f * scale;
        }
    }
}
