using System.Text;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// Spelling with the keyboard: a typed letter selects the first free wheel letter with that
/// character (ignoring case) as if the pointer had reached it, Backspace takes back the last one,
/// Enter reports the word, Escape drops the selection (and is then not the back key), Space shuffles.
/// </summary>
public sealed partial class LetterWheel : IKeyHandler
{
    private bool _typedSelection;

    /// <summary>The wheel hears keys after dialogs that want them.</summary>
    public int KeyPriority => 0;

    /// <summary>The current selection was typed.</summary>
    public bool HasTypedSelection => _typedSelection;

    public bool OnKeyDown(Key key)
    {
        if (!InputSystem.IsInteractable(Node))
            return false;
        switch (key)
        {
            case Key.Escape:
                if (_selectedLetterUIs.Count == 0)
                    return false;
                // A drag in progress is dropped too: the rest of it selects nothing.
                _ignoreDrag = _state == State.Selecting;
                ClearSelectedLetters();
                RefreshAllHover();
                // The banner empties at once with the selection.
                OnSelectedLettersUpdated?.Invoke(string.Empty);
                return true;
            case Key.Space:
                if (OnShuffleKeyPressed != null)
                    OnShuffleKeyPressed();
                else
                    Scramble();
                return true;
            case Key.Backspace:
                if (_state == State.Selecting || _selectedLetterUIs.Count == 0)
                    return false;
                RemoveLetter(_selectedLetterUIs[^1]);
                if (_selectedLetterUIs.Count == 0)
                    _typedSelection = false;
                RefreshAllHover();
                return true;
            case Key.Enter:
                if (_state == State.Selecting || _selectedLetterUIs.Count == 0)
                    return false;
                var word = GetSelectedWord();
                OnWordSelected?.Invoke(word);
                ClearSelectedLetters();
                RefreshAllHover();
                return true;
            default:
                return false;
        }
    }

    public bool OnText(int codepoint)
    {
        if (_state == State.Selecting || !InputSystem.IsInteractable(Node) || !IsLetterCodepoint(codepoint))
            return false;
        // Letters that are moving cannot be picked, as with the pointer.
        if (_isAnimatingLetters)
            return true;
        var typed = char.ConvertFromUtf32(codepoint);
        foreach (var item in LetterWheelItems)
        {
            if (_selectedLetterUIs.Contains(item) || !string.Equals(item.LetterText.Text, typed, StringComparison.OrdinalIgnoreCase))
                continue;
            _typedSelection = true;
            AddSelectedLetter(item);
            RefreshAllHover();
            return true;
        }

        OnKeyboardLetterRejected?.Invoke();
        return true;
    }

    private static bool IsLetterCodepoint(int codepoint) => Rune.IsValid(codepoint) && Rune.IsLetter(new Rune(codepoint));
}
