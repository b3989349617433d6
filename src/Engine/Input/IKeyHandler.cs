namespace Engine.Input;

/// <summary>
/// A live component that wants keys before the rest of the game: asked in order of
/// <see cref="KeyPriority"/> (highest first); returning true consumes the key (an Escape consumed
/// here is not reported as the back key).
/// </summary>
public interface IKeyHandler
{
    int KeyPriority { get; }

    bool OnKeyDown(Key key);

    /// <summary>A typed character (a Unicode code point).</summary>
    bool OnText(int codepoint);
}
