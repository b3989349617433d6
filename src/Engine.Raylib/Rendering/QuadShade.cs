using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Colour and texture coordinate of any point of a quad: gradients are linear, so per-vertex values are exact.</summary>
internal readonly struct QuadShade
{
    private static readonly Rect FullUv = new(0, 0, 1, 1);
    private readonly Rect _rect;
    private readonly Rect _uv;
    private readonly Color _from;
    private readonly Color _to;
    private readonly GradientDirection _direction;

    public QuadShade(in QuadCommand q)
    {
        _rect = q.Rect;
        _uv = q.Uv.Width == 0 && q.Uv.Height == 0 ? FullUv : q.Uv;
        _from = q.Color;
        _to = q.GradientColor;
        _direction = q.Gradient;
    }

    public Vertex At(Vector2 p)
    {
        var fx = (p.X - _rect.X) / _rect.Width;
        var fy = (p.Y - _rect.Y) / _rect.Height;
        var color = _direction switch
        {
            GradientDirection.Vertical => Color.Lerp(_from, _to, Math.Clamp(fy, 0f, 1f)),
            GradientDirection.Horizontal => Color.Lerp(_from, _to, Math.Clamp(fx, 0f, 1f)),
            _ => _from,
        };
        // Texture rows run from the top, so v grows as y falls.
        var uv = new Vector2(_uv.X + fx * _uv.Width, _uv.Y + (1 - fy) * _uv.Height);
        return new Vertex(p, color, uv);
    }
}
