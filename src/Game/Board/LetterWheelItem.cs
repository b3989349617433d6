using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>One letter on the wheel, made from the letter template.</summary>
public sealed class LetterWheelItem : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Text element holding the one-letter string.</summary>
    public Label LetterText { get; set; } = null!;

    /// <summary>Shown behind the letter while it is selected.</summary>
    public Graphic SelectedIndicator { get; set; } = null!;

    /// <summary>Soft highlight shown while the mouse hovers the letter and no word is being spelled.</summary>
    public Graphic? HoverIndicator { get; set; }

    /// <summary>The letter's rectangle node.</summary>
    public Node RectT => Node;

    /// <summary>The mouse is over the letter.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>The wheel told of hover changes.</summary>
    internal LetterWheel? Wheel { get; set; }

    public void OnPointerEnter(PointerEvent e)
    {
        IsHovered = true;
        Wheel?.RefreshHover(this);
    }

    public void OnPointerExit(PointerEvent e)
    {
        IsHovered = false;
        Wheel?.RefreshHover(this);
    }
}
