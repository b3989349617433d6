using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// The keyboard on a vertical list: Up and Down scroll one wheel notch, Page Up and Page Down a view
/// less one notch, Home and End go to the ends. Only while the list's screen takes input (a popup's
/// keyboard layer or a hidden screen keeps the keys from it).
/// </summary>
public sealed class ListKeys : Component, IKeyHandler
{
    public ScrollView? Scroll { get; set; }

    public int KeyPriority => 0;

    public bool OnKeyDown(Key key)
    {
        if (Scroll?.Content is not { } content)
            return false;
        var step = Scroll.ScrollSensitivity;
        var view = Scroll.Viewport.Rect.Height;
        var end = Math.Max(0f, content.Rect.Height * content.LocalScale.Y - view);
        var y = content.AnchoredPosition.Y;
        float? target = key switch
        {
            Key.Down => y + step,
            Key.Up => y - step,
            Key.PageDown => y + Math.Max(step, view - step),
            Key.PageUp => y - Math.Max(step, view - step),
            Key.Home => 0f,
            Key.End => end,
            _ => null,
        };
        if (target is not { } wanted)
            return false;
        Scroll.StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { Y = Math.Clamp(wanted, 0f, end) };
        return true;
    }

    public bool OnText(int codepoint) => false;
}
