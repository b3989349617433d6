using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Sizes an emitter's birth area after a node's rectangle (the screen a background effect covers),
/// so rain, snow and bokeh fill a window of any width.
/// </summary>
public sealed class ParticleAreaFit : Component
{
    private Vector2 _appliedSize;

    /// <summary>The node whose rectangle is covered; the emitter node's parent when unset.</summary>
    public Node? Area { get; set; }

    /// <summary>Box size as a share of the area's size; an axis of 0 keeps the emitter's own value.</summary>
    public Vector2 BoxScale { get; set; }

    /// <summary>Edge length as a share of the area's width; 0 keeps the emitter's own value.</summary>
    public float EdgeScale { get; set; }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var area = Area ?? Node.Parent;
        var emitter = Node.GetComponent<ParticleEmitter>();
        if (area == null || emitter == null)
            return;
        var size = area.Rect.Size;
        if (size == _appliedSize || size.X <= 0f || size.Y <= 0f)
            return;
        _appliedSize = size;
        var box = emitter.ShapeSize;
        emitter.ShapeSize = new Vector2(
            BoxScale.X > 0f ? size.X * BoxScale.X : box.X,
            BoxScale.Y > 0f ? size.Y * BoxScale.Y : box.Y);
        if (EdgeScale > 0f)
            emitter.ShapeLength = size.X * EdgeScale;
    }
}
