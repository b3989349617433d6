using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The keyboard's focus mark: a rounded ring under a holder drawn above what it marks, placed each
/// frame over the marked node's rectangle (so it follows press bounces and layouts without being
/// a child that a layout would move).
/// </summary>
public sealed class FocusRing : Component
{
    private static readonly Color RingColor = Color.FromHex("#FFB300");

    private Node? _target;

    /// <summary>Units the ring stands out of the marked rectangle on each side.</summary>
    public float Margin { get; set; } = 10f;

    /// <summary>What the ring marks, or none (hidden).</summary>
    public Node? Target => _target;

    /// <summary>A ring (hidden) as the last child of <paramref name="holder"/>.</summary>
    public static FocusRing Create(Node holder, string name)
    {
        var node = holder.AddChild(name);
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f, 0.5f);
        node.AddComponent(new Image { Color = RingColor, Outline = 7f, CornerRadius = 24f, RaycastTarget = false });
        var ring = node.AddComponent<FocusRing>();
        node.SetActive(false);
        return ring;
    }

    /// <summary>Marks <paramref name="target"/>; none hides the ring.</summary>
    public void Mark(Node? target)
    {
        _target = target;
        Node.SetActive(target != null);
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (_target is not { } target || Node.Parent is not { } holder)
            return;
        if (!target.ActiveInHierarchy)
        {
            Mark(null);
            return;
        }

        var world = target.WorldRect;
        var scale = holder.LossyScale;
        var centre = holder.InverseTransformPoint(new Vector2(world.X + world.Width / 2f, world.Y + world.Height / 2f));
        var rect = holder.Rect;
        Node.AnchoredPosition = centre - new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Node.SizeDelta = new Vector2(world.Width / MathF.Max(scale.X, 1e-6f) + 2f * Margin, world.Height / MathF.Max(scale.Y, 1e-6f) + 2f * Margin);
    }
}
