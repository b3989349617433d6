using System.Numerics;

namespace Engine.Rendering;

/// <summary>One line of text; <see cref="Position"/> is the line's top-left corner in local space.</summary>
public struct TextCommand
{
    public Matrix3x2 Transform;
    public Vector2 Position;
    public string Text;
    public float FontSize;
    public Color Color;
}
