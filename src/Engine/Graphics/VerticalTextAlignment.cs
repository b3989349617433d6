namespace Engine;

/// <summary>Vertical placement of a label's block of lines.</summary>
public enum VerticalTextAlignment
{
    Top,
    Middle,
    Bottom,
}
