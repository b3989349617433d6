namespace Engine;

/// <summary>One axis of a rectangle layout.</summary>
public enum LayoutAxis
{
    Horizontal = 0,
    Vertical = 1,
}
