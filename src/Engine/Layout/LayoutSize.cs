namespace Engine;

/// <summary>
/// The minimum, preferred and flexible sizes of a node as a layout group sees them: a
/// <see cref="LayoutElement"/> value wins when set; otherwise the node's live layout sources
/// (labels, layout groups) decide, the largest one counting; a node with neither wants 0.
/// </summary>
public static class LayoutSize
{
    public static float Min(Node node, LayoutAxis axis) => Min(node, (int)axis);

    public static float Preferred(Node node, LayoutAxis axis) => Preferred(node, (int)axis);

    public static float Flexible(Node node, LayoutAxis axis) => Flexible(node, (int)axis);

    internal static float Min(Node node, int axis)
    {
        var element = Element(node);
        if (element != null && element.Min(axis) >= 0)
            return element.Min(axis);
        var min = 0f;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                min = Math.Max(min, group.TotalMin(axis));
        }

        return min;
    }

    internal static float Preferred(Node node, int axis)
    {
        var min = Min(node, axis);
        var element = Element(node);
        if (element != null && element.Preferred(axis) >= 0)
            return Math.Max(min, element.Preferred(axis));
        var preferred = 0f;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSource source && components[i].IsActiveAndEnabled)
                preferred = Math.Max(preferred, axis == 0 ? source.PreferredWidth : source.PreferredHeight);
        }

        return Math.Max(min, preferred);
    }

    internal static float Flexible(Node node, int axis)
    {
        var element = Element(node);
        if (element != null && element.Flexible(axis) >= 0)
            return element.Flexible(axis);
        var flexible = 0f;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                flexible = Math.Max(flexible, group.TotalFlexible(axis));
        }

        return flexible;
    }

    /// <summary>Whether a child takes part in its parent's layout (active, not ignoring layout).</summary>
    internal static bool TakesPart(Node child) =>
        child.ActiveInHierarchy && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    private static LayoutElement? Element(Node node) => node.GetComponent<LayoutElement>() is { Enabled: true } e ? e : null;
}
