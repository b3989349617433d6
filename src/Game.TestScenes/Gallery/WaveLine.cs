/*
 * Rebuilds the wave's triangles over time: each update marks the mesh dirty, and the populate step
 * then samples the sine at the current phase and emits two triangles per segment.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Veltrane.TestScenes.Gallery;

/// <summary>A thick animated sine line built as a triangle strip, its colour running from one end to the other.</summary>
public sealed class WaveLine : MeshGraphic
{
    private const int Segments = 48;

    public float Thickness { get; set; } = 18f;

    public Color StartColor { get; set; } = Color.FromHex("#FF6F47");

    public Color EndColor { get; set; } = Color.FromHex("#3E8FE6");

    /// <summary>
    /// Two radians per second, so a full cycle takes about 3.14 seconds.
    /// </summary>
    private float Phase => (float)(World?.Clock.Time ?? 0) * 2f;

    protected override void Update() => SetVerticesDirty();

    protected override void OnPopulateMesh(List<MeshVertex> vertices)
    {
        var rect = Node.Rect;
        // Leaves room for the line's thickness: with height 160 and thickness 18 the centre line
        // swings 62, and its outer edge reaches 71 of the 80 available.
        var amplitude = rect.Height / 2 - Thickness;
        Vector2 Point(int i) => new(
            rect.X + rect.Width * i / Segments,
            rect.Center.Y + amplitude * MathF.Sin(i * 0.35f + Phase));

        for (var i = 0; i < Segments; i++)
        {
            var a = Point(i);
            var b = Point(i + 1);
            // The segment's direction turned by 90 degrees and scaled to half the thickness, so
            // the offsets on both sides add up to the full width.
            var normal = Vector2.Normalize(new Vector2(a.Y - b.Y, b.X - a.X)) * (Thickness / 2);
            var ca = Color.Lerp(StartColor, EndColor, i / (float)Segments);
            var cb = Color.Lerp(StartColor, EndColor, (i + 1) / (float)Segments);
            // Alternate the windings: the renderer must show both.
            vertices.Add(new MeshVertex(a - normal, ca));
            vertices.Add(new MeshVertex(b - normal, cb));
            vertices.Add(new MeshVertex(b + normal, cb));
            vertices.Add(new MeshVertex(a - normal, ca));
            vertices.Add(new MeshVertex(a + normal, ca));
            vertices.Add(new MeshVertex(b + normal, cb));
        }
    }
}
