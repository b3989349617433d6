/*
 * Turns a few hard-coded polylines into triangles for the mesh that the base class draws. Setting
 * the glyph or thickness, or drawing after the node's rectangle changed, marks the vertices dirty;
 * OnPopulateMesh then scales the chosen lines to the rectangle and emits a disc per point and a
 * quad per stretch between points. Vertices are white, leaving the tint to the graphic's colour.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// A stroke icon (back chevron, close cross, plus, check) drawn as thick lines with round ends and
/// joints, fitted into the node's rectangle and tinted by <see cref="Graphic.Color"/>.
/// </summary>
public sealed class GlyphIcon : MeshGraphic
{
    /// <summary>
    /// Triangles per disc: 12 give steps of 30 degrees and 36 vertices.
    /// </summary>
    private const int CapSegments = 12;

    // Polylines in a unit box centred on 0 (y up).
    private static readonly Dictionary<Glyph, Vector2[][]> Shapes = new()
    {
        [Glyph.Back] = [[new(0.14f, 0.34f), new(-0.18f, 0f), new(0.14f, -0.34f)]],
        [Glyph.Close] = [[new(-0.3f, 0.3f), new(0.3f, -0.3f)], [new(-0.3f, -0.3f), new(0.3f, 0.3f)]],
        [Glyph.Plus] = [[new(-0.34f, 0f), new(0.34f, 0f)], [new(0f, -0.34f), new(0f, 0.34f)]],
        [Glyph.Check] = [[new(-0.32f, 0.02f), new(-0.1f, -0.22f), new(0.34f, 0.26f)]],
    };

    private Glyph _glyph;
    private float _thickness = 0.14f;
    /// <summary>
    /// Rectangle the current vertices were computed from; OnPopulateMesh must record it, or Draw
    /// would mark the mesh dirty on each call.
    /// </summary>
    private Rect _builtFor;

    public GlyphIcon()
    {
        RaycastTarget = false;
    }

    public Glyph Glyph
    {
        get => _glyph;
        set
        {
            _glyph = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Stroke width as a part of the node's shorter side.</summary>
    public float Thickness
    {
        get => _thickness;
        set
        {
            _thickness = value;
            SetVerticesDirty();
        }
    }

    public override void Draw(RenderContext context)
    {
        // The strokes are fitted to the rectangle, so a resized node needs them again.
        if (Node.Rect != _builtFor)
            SetVerticesDirty();
        base.Draw(context);
    }

    protected override void OnPopulateMesh(List<MeshVertex> vertices)
    {
        var rect = Node.Rect;
        _builtFor = rect;
        // The shorter side scales both axes, so the icon keeps its proportions: in a 100 x 60 node
        // size is 60 and a 0.14 stroke is 8.4 wide.
        var size = Math.Min(rect.Width, rect.Height);
        var centre = rect.Center;
        var half = _thickness * size / 2f;
        foreach (var line in Shapes[_glyph])
        {
            for (var i = 0; i < line.Length; i++)
            {
                var point = centre + line[i] * size;
                // A disc on each point rounds the line's ends and fills the wedge left open where
                // two segments meet at an angle.
                AddDisc(vertices, point, half);
                if (i > 0)
                    AddSegment(vertices, centre + line[i - 1] * size, point, half);
            }
        }
    }

    private static void AddSegment(List<MeshVertex> vertices, Vector2 from, Vector2 to, float half)
    {
        var direction = to - from;
        // Points coincide when the rectangle has no size; normalizing a zero vector would put NaN
        // into the vertices.
        if (direction.LengthSquared() <= 0f)
            return;
        // Perpendicular to the stroke and half its width long, so a, b, c and d are the corners of
        // the quad.
        var normal = Vector2.Normalize(new Vector2(-direction.Y, direction.X)) * half;
        var a = new MeshVertex(from + normal, Color.White);
        var b = new MeshVertex(to + normal, Color.White);
        var c = new MeshVertex(to - normal, Color.White);
        var d = new MeshVertex(from - normal, Color.White);
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(a);
        vertices.Add(c);
        vertices.Add(d);
    }

    private static void AddDisc(List<MeshVertex> vertices, Vector2 centre, float radius)
    {
        for (var i = 0; i < CapSegments; i++)
        {
            var a0 = MathF.Tau * i / CapSegments;
            var a1 = MathF.Tau * (i + 1) / CapSegments;
            vertices.Add(new MeshVertex(centre, Color.White));
            vertices.Add(new MeshVertex(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, Color.White));
            vertices.Add(new MeshVertex(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, Color.White));
        }
    }
}
