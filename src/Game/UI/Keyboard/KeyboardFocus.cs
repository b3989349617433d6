using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// Buttons by keyboard, on whatever is on top — the topmost keyboard layer (a popup, an overlay)
/// or else the current screen: Tab and Shift+Tab move a ring through its shown, pressable buttons
/// in tree order (wrapping round); Enter presses the ringed button, or else the one marked
/// <see cref="DefaultButton"/>, or else a popup's only button. F1 and "?" open and close the
/// key help. It lives above every screen and popup of the main scene, so it always hears keys
/// that the handlers of what is on top (the wheel, for example) left.
/// </summary>
public sealed class KeyboardFocus : Component, IKeyHandler
{
    private FocusRing? _ring;
    private Node? _root;

    /// <summary>After every other handler: the wheel's Enter sends a word first.</summary>
    public int KeyPriority => -10;

    /// <summary>The key help this opens; none: F1 does nothing.</summary>
    public HelpOverlay? Help { get; init; }

    /// <summary>The button the ring marks, or none.</summary>
    public UIButton? Focused { get; private set; }

    public bool OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.F1:
                return ToggleHelp();
            case Key.Tab:
                MoveFocus(World!.Input.IsKeyHeld(Key.LeftShift) || World.Input.IsKeyHeld(Key.RightShift) ? -1 : 1);
                return true;
            case Key.Enter:
                return PressFocusedOrDefault();
            default:
                return false;
        }
    }

    public bool OnText(int codepoint) => codepoint == '?' && ToggleHelp();

    /// <summary>The node whose buttons the keyboard reaches now: the topmost keyboard layer's, else the current screen's.</summary>
    public Node? Root()
    {
        if (World?.Input.TopKeyboardLayer() is { } layer && layer.Node != Help?.Node)
            return layer.Node;
        return Singletons.TryGet<ScreenController>()?.CurrentScreen?.Node;
    }

    /// <summary>The shown, pressable buttons under <paramref name="root"/>, in tree order.</summary>
    public static List<UIButton> Buttons(Node root) =>
        [.. root.GetComponentsInChildren<UIButton>().Where(b => b.IsInteractable && b.Node.ActiveInHierarchy)];

    protected override void Update()
    {
        // The ring belongs to one screen or popup: it goes when that one is no longer on top.
        if (Focused != null && (Root() != _root || !Focused.IsInteractable || !Focused.Node.ActiveInHierarchy))
            SetFocus(null, null);
    }

    private void MoveFocus(int step)
    {
        if (Root() is not { } root)
            return;
        var buttons = Buttons(root);
        if (buttons.Count == 0)
        {
            SetFocus(null, null);
            return;
        }

        var at = Focused != null && root == _root ? buttons.IndexOf(Focused) : -1;
        var next = at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : ((at + step) % buttons.Count + buttons.Count) % buttons.Count;
        SetFocus(buttons[next], root);
    }

    private bool PressFocusedOrDefault()
    {
        if (Root() is not { } root)
            return false;
        var buttons = Buttons(root);
        var button = Focused != null && root == _root && buttons.Contains(Focused)
            ? Focused
            : buttons.Find(b => b.Node.GetComponent<DefaultButton>() != null || b.Node.Parent?.GetComponent<DefaultButton>() != null)
              ?? (root.GetComponent<Popup>() != null && buttons.Count == 1 ? buttons[0] : null);
        if (button == null)
            return false;
        button.Click();
        return true;
    }

    private bool ToggleHelp()
    {
        if (Help == null)
            return false;
        Help.Toggle();
        return true;
    }

    private void SetFocus(UIButton? button, Node? root)
    {
        Focused = button;
        _root = root;
        _ring ??= FocusRing.Create(Node, "KeyboardFocusRing");
        _ring.Mark(button?.Node);
    }
}
