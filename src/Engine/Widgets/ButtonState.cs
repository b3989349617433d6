namespace Engine;

/// <summary>What a button shows: at rest, under the mouse, held down, or not interactable.</summary>
public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
