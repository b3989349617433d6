using System.Numerics;

namespace Engine.Rendering;

/// <summary>One vertex of a triangle list, in local space.</summary>
public struct MeshVertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;

    public MeshVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
