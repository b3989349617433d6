namespace Engine.Input;

/// <summary>
/// A live component that wants keys before the rest of the game. Only handlers that are
/// interactable and not below the topmost <see cref="KeyboardLayer"/> are asked; they are asked
/// in order of <see cref="KeyPriority"/> (highest first), on equal priority the one drawn on top
/// first (<see cref="InputSystem.KeyRoute"/>). Returning true consumes the key (an Escape
/// consumed here is not reported as the back key); keys nobody takes become the frame's key state.
/// </summary>
public interface IKeyHandler
{
    int KeyPriority { get; }

    bool OnKeyDown(Key key);

    /// <summary>A typed character (a Unicode code point).</summary>
    bool OnText(int codepoint);
}
