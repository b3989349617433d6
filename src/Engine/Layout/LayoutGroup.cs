using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the layout groups: places the node's active children (those not ignoring layout) inside
/// its rectangle minus <see cref="Padding"/>, and reports the size the children need so that a
/// <see cref="ContentSizeFitter"/> or a parent group can size the node to its content.
/// Children are placed from the parent's top-left corner; their pivots are kept.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutSource
{
    private readonly List<Node> _children = [];
    private Vector2 _min;
    private Vector2 _preferred;
    private Vector2 _flexible;

    private protected LayoutGroup()
    {
    }

    public Padding Padding { get; set; }

    public ChildAlignment ChildAlignment { get; set; } = ChildAlignment.UpperLeft;

    public float MinWidth => _min.X;

    public float MinHeight => _min.Y;

    public float PreferredWidth => _preferred.X;

    public float PreferredHeight => _preferred.Y;

    public float FlexibleWidth => _flexible.X;

    public float FlexibleHeight => _flexible.Y;

    /// <summary>The children laid out in the current pass, in sibling order.</summary>
    private protected List<Node> LayoutChildren => _children;

    public void CalculateLayout()
    {
        Calculate(0);
        Calculate(1);
    }

    public void SetLayout()
    {
        CollectChildren();
        SetAxis(0);
        SetAxis(1);
    }

    /// <summary>Works out one axis; the horizontal one first, as heights may follow widths.</summary>
    internal void Calculate(int axis)
    {
        if (axis == 0)
            CollectChildren();
        CalculateAxis(axis);
    }

    private protected abstract void CalculateAxis(int axis);

    private protected abstract void SetAxis(int axis);

    private protected void SetLayoutInput(int axis, float min, float preferred, float flexible)
    {
        if (axis == 0)
        {
            _min.X = min;
            _preferred.X = preferred;
            _flexible.X = flexible;
        }
        else
        {
            _min.Y = min;
            _preferred.Y = preferred;
            _flexible.Y = flexible;
        }
    }

    internal float TotalMin(int axis) => axis == 0 ? _min.X : _min.Y;

    internal float TotalPreferred(int axis) => axis == 0 ? _preferred.X : _preferred.Y;

    internal float TotalFlexible(int axis) => axis == 0 ? _flexible.X : _flexible.Y;

    private protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 = left or top, 0.5 = centre, 1 = right or bottom.</summary>
    private protected float AlignmentOn(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    private protected float SizeOn(int axis) => axis == 0 ? Node.Rect.Width : Node.Rect.Height;

    /// <summary>Inset from the left or top edge where content of the given size starts, per the alignment.</summary>
    private protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var surplus = SizeOn(axis) - (requiredWithoutPadding + PaddingOn(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Places a child at an inset from the parent's left (x) or top (y) edge with the given size.</summary>
    private protected static void SetChildAlongAxis(Node child, int axis, float inset, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var position = child.AnchoredPosition;
        if (axis == 0)
        {
            anchorMin.X = 0;
            anchorMax.X = 0;
            sizeDelta.X = size;
            position.X = inset + size * child.Pivot.X;
        }
        else
        {
            anchorMin.Y = 1;
            anchorMax.Y = 1;
            sizeDelta.Y = size;
            position.Y = -(inset + size * (1 - child.Pivot.Y));
        }

        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = position;
    }

    /// <summary>The child's current size on an axis (what a group that does not size children keeps).</summary>
    private protected static float ChildSize(Node child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;

    private void CollectChildren()
    {
        _children.Clear();
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutSize.TakesPart(children[i]))
                _children.Add(children[i]);
        }
    }
}
