using System.Numerics;

namespace Engine.Tests.Fixtures;

/// <summary>Reads where a layout put a child, the way a layout is described: insets from the parent's top-left.</summary>
public static class Placement
{
    /// <summary>(distance from the parent's left edge, distance down from its top edge) of the child's top-left corner.</summary>
    public static Vector2 Inset(Node child)
    {
        var parent = child.Parent!;
        var topLeft = child.LocalPosition + new Vector2(child.Rect.X, child.Rect.YMax);
        return new Vector2(topLeft.X - parent.Rect.X, parent.Rect.YMax - topLeft.Y);
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
