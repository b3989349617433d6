namespace Engine;

/// <summary>
/// Sizes its own node to its content on each axis: the preferred (or minimum) size of the node's
/// layout group or label. The node resizes about its pivot, so a centred pivot keeps the content
/// centred. Fitting runs in the sizing pass, children first, so a parent group sees the new size.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void CalculateLayout()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained)
            return;
        Fit(0, HorizontalFit);
        Fit(1, VerticalFit);
    }

    public void SetLayout()
    {
    }

    private void Fit(int axis, FitMode mode)
    {
        // The node's groups are worked out here, whatever their order on the node, so the size read
        // is this pass's (heights of a group can depend on the width just set).
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                group.Calculate(axis);
        }

        if (mode == FitMode.Unconstrained)
            return;
        var size = mode == FitMode.MinSize ? LayoutSize.Min(Node, axis) : LayoutSize.Preferred(Node, axis);
        SetSize(Node, axis, size);
    }

    /// <summary>Sets one axis of the size through the size delta alone, so the other axis is untouched.</summary>
    internal static void SetSize(Node node, int axis, float size)
    {
        var parent = node.Parent?.Rect.Size ?? default;
        var span = parent * (node.AnchorMax - node.AnchorMin);
        var delta = node.SizeDelta;
        if (axis == 0)
            delta.X = size - span.X;
        else
            delta.Y = size - span.Y;
        node.SizeDelta = delta;
    }
}
