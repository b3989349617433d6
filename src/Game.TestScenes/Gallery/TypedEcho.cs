/*
 * Keeps a text buffer edited by the keyboard and copies it to the target label only on frames
 * where it changed.
 */
using Engine;
using Engine.Input;

namespace Veltrane.TestScenes.Gallery;

/// <summary>Shows what the player types (Backspace removes, Enter clears), so typed input is visible in screenshots.</summary>
public sealed class TypedEcho : Component
{
    private string _text = "";

    public Label? Target { get; set; }

    protected override void Update()
    {
        var input = World!.Input;
        var changed = false;
        foreach (var c in input.TypedText)
        {
            _text += char.ConvertFromUtf32(c);
            changed = true;
        }

        // Edits run in a fixed order within a frame: typed text, Backspace, then Enter, so Enter
        // clears even what was typed in that frame.
        if (input.WasPressed(Key.Backspace) && _text.Length > 0)
        {
            _text = _text[..^1];
            changed = true;
        }

        if (input.WasPressed(Key.Enter))
        {
            _text = "";
            changed = true;
        }

        if (changed && Target != null)
            Target.Text = _text.Length > 0 ? "Typed: " + _text : "Type something…";
    }
}
