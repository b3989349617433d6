using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// The game screen's shortcut keys: 1, 2 and 3 use the single, target and multi hint, 4 shuffles
/// (as Space does on the wheel), B opens the bonus words — unless the wheel holds a B, which is
/// then typed. Each presses its button, so a hidden or disabled button does nothing. Under a popup
/// or an overlay the screen hears no keys at all (it is below their keyboard layer).
/// </summary>
public sealed class GameScreenKeys : Component, IKeyHandler
{
    /// <summary>Before the wheel, which only types letters and takes Space, Enter, Backspace and Escape.</summary>
    public int KeyPriority => 1;

    public required GameScreen Screen { get; init; }

    public bool OnKeyDown(Key key) => key switch
    {
        Key.Digit1 => PressHint(HintType.Single),
        Key.Digit2 => PressHint(HintType.Target),
        Key.Digit3 => PressHint(HintType.Multi),
        Key.Digit4 => PressHint(HintType.Shuffle),
        Key.B when !WheelHas("B") => Press(Screen.BonusWordsButton.Node.GetComponent<UIButton>()),
        _ => false,
    };

    public bool OnText(int codepoint) => false;

    private bool PressHint(HintType type) => Press(Screen.GetHintButton(type)?.Button);

    // A button that is shown and can be pressed is clicked; the key is taken either way, so a digit never reaches the wheel.
    private static bool Press(UIButton? button)
    {
        if (button is { IsInteractable: true, Node.ActiveInHierarchy: true } && InputSystem.IsInteractable(button.Node))
            button.Click();
        return true;
    }

    private bool WheelHas(string letter) =>
        Screen.LetterWheel.LetterWheelItems.Any(i => string.Equals(i.LetterText.Text, letter, StringComparison.OrdinalIgnoreCase));
}
