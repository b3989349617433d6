/*
 * Measures children and places them one after another along one axis, and each on its own across
 * the other. Axis 0 is width and 1 is height; CalculateAxis turns the children into minimum,
 * preferred and flexible totals, and SetAxis divides the actual size using such totals. Both read
 * each child through ChildSizes, so the reported and the assigned sizes rest on the same measure.
 * IsVertical tells both methods which axis is the main one.
 */
namespace Engine;

/// <summary>
/// Shared work of <see cref="VerticalLayout"/> and <see cref="HorizontalLayout"/>: children in a row
/// along the main axis with <see cref="Spacing"/> between them. A group that controls a child's size
/// gives it its preferred size (less when space is short, down to its minimum) plus a share of the
/// surplus by flexible size; otherwise the child keeps its own size and is only placed.
/// </summary>
public abstract class StackLayout : LayoutGroup
{
    private protected StackLayout()
    {
    }

    public float Spacing { get; set; }

    /// <summary>The group sets each child's width (otherwise widths are left alone).</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>Children share surplus width even without a flexible width of their own.</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    private protected abstract bool IsVertical { get; }

    private protected override void CalculateAxis(int axis)
    {
        var padding = PaddingOn(axis);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True when the axis runs across the stack: a vertical stack gives true for axis 0 and
        // false for axis 1.
        var across = IsVertical != (axis == 1);
        var children = LayoutChildren;
        for (var i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            // The loop also added Spacing after the last child: three children of 10 with spacing
            // 5 and padding 4 reach 49, which becomes 44. Without children only the padding
            // remains.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        SetLayoutInput(axis, totalMin, Math.Max(totalMin, totalPreferred), totalFlexible);
    }

    private protected override void SetAxis(int axis)
    {
        var size = SizeOn(axis);
        var controls = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var children = LayoutChildren;
        if (IsVertical != (axis == 1))
        {
            var inner = size - PaddingOn(axis);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With size 100, padding 10, min 20 and preferred 50, a flexible child gets 90 and
                // any other 50. The minimum wins even when it overflows, and Math.Max keeps the
                // upper bound from falling below it, on which Math.Clamp would throw.
                var space = Math.Clamp(inner, min, Math.Max(min, flexible > 0 ? size : preferred));
                var start = StartOffset(axis, space);
                if (controls)
                    SetChildAlongAxis(child, axis, start, space);
                else
                    SetChildAlongAxis(child, axis, start + (space - ChildSize(child, axis)) * AlignmentOn(axis), ChildSize(child, axis));
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // A surplus of 30 over flexible sizes 1 and 2 gives a multiplier of 10, so 10 and 20
            // extra. With nothing flexible, the children move as one block instead.
            if (TotalFlexible(axis) == 0)
                position = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else
                flexibleMultiplier = surplus / TotalFlexible(axis);
        }

        var minToPreferred = 0f;
        // Size 80 between totals of 60 and 100 gives 0.5, halfway from minimum to preferred. Equal
        // totals would divide by zero, so the factor stays 0.
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (controls)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - ChildSize(child, axis)) * AlignmentOn(axis), ChildSize(child, axis));
            // Advances by the slot, not by the size of an uncontrolled child that may not fill it.
            position += childSize + Spacing;
        }
    }

    private void ChildSizes(Node child, int axis, out float min, out float preferred, out float flexible)
    {
        var controls = axis == 0 ? ChildControlWidth : ChildControlHeight;
        if (controls)
        {
            min = LayoutSize.Min(child, axis);
            preferred = LayoutSize.Preferred(child, axis);
            flexible = LayoutSize.Flexible(child, axis);
        }
        else
        {
            min = ChildSize(child, axis);
            preferred = min;
            flexible = 0;
        }

        // Also covers uncontrolled children: their slot grows while they keep their size, and
        // SetAxis aligns them within it.
        if (axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight)
            flexible = Math.Max(flexible, 1);
    }
}
