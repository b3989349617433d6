namespace Engine;

/// <summary>Runs the layout controllers of a tree: sizes children first, then placements parents first.</summary>
public static class LayoutPass
{
    /// <summary>Lays out the subtree now (what a screen does before reading sizes it just changed).</summary>
    public static void ForceRebuild(Node node)
    {
        Calculate(node);
        Set(node);
    }

    private static void Calculate(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Calculate(children[i]);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController l && components[i].IsActiveAndEnabled)
                l.CalculateLayout();
        }
    }

    private static void Set(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController l && components[i].IsActiveAndEnabled)
                l.SetLayout();
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Set(children[i]);
    }
}
