using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>A component that draws: images, labels, meshes, particles. Drawn in tree order.</summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    /// <summary>Tint of the whole graphic; its alpha multiplies with the alpha groups above.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            OnColorChanged();
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Emits the graphic's draw commands; <paramref name="context"/> carries the inherited alpha.</summary>
    public abstract void Draw(RenderContext context);

    /// <summary>Whether a world point lies on the graphic (its node's rectangle by default).</summary>
    public virtual bool HitTest(Vector2 worldPoint) => Node.Rect.Contains(Node.InverseTransformPoint(worldPoint));

    protected virtual void OnColorChanged()
    {
    }
}
