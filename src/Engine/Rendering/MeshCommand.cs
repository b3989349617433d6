using System.Numerics;

namespace Engine.Rendering;

/// <summary>A triangle list (three vertices per triangle, either winding) in local space.</summary>
public struct MeshCommand
{
    public Matrix3x2 Transform;
    public ReadOnlyMemory<MeshVertex> Vertices;

    /// <summary>Multiplies every vertex colour (carries the node's alpha).</summary>
    public Color Tint;
    public Texture? Texture;
}
