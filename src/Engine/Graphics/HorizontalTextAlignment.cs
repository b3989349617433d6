namespace Engine;

/// <summary>Horizontal placement of each line of a label.</summary>
public enum HorizontalTextAlignment
{
    Left,
    Center,
    Right,
}
