using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>One vertex of the triangles the renderer submits: position, straight-alpha colour, texture coordinate.</summary>
internal struct Vertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;

    public Vertex(Vector2 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
