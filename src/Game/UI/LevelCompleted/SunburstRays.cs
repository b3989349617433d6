using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// Light rays fanning out from the centre of the node, alternating lit and clear wedges, each lit
/// wedge fading from its tint at the centre to clear at its end. The node turns slowly.
/// </summary>
public sealed class SunburstRays : MeshGraphic
{
    public SunburstRays()
    {
        RaycastTarget = false;
    }

    public int RayCount { get; set; } = 16;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 6f;

    protected override void Update()
    {
        if (World is { } world)
            Node.LocalRotation = (Node.LocalRotation + TurnSpeed * world.Clock.DeltaTime) % 360f;
    }

    protected override void OnPopulateMesh(List<MeshVertex> vertices)
    {
        var rect = Node.Rect;
        var centre = rect.Center;
        var radius = Math.Max(rect.Width, rect.Height) / 2f;
        var inner = Color.White;
        var outer = Color.White.WithAlpha(0f);
        var wedge = MathF.Tau / (RayCount * 2);
        for (var i = 0; i < RayCount; i++)
        {
            var a0 = wedge * 2 * i;
            var a1 = a0 + wedge;
            vertices.Add(new MeshVertex(centre, inner));
            vertices.Add(new MeshVertex(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, outer));
            vertices.Add(new MeshVertex(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, outer));
        }
    }
}
