using System.Numerics;

namespace Engine.Input;

/// <summary>Kind of one raw input event reported by the backend or a script.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Scroll,
    KeyDown,
    KeyUp,
    Text,
    Back,
    FocusLost,
    FocusGained,
    Quit,
    Resize,
    TouchDown,
    TouchMove,
    TouchUp,
}

/// <summary>
/// One raw input event. Pointer positions are canvas units, y up (the backend converts window pixels).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = Key.None, int Codepoint = 0, int Button = 0)
{
    public static InputEvent Down(Vector2 p, int button = 0) => new(InputEventKind.PointerDown, p, Button: button);

    public static InputEvent Move(Vector2 p) => new(InputEventKind.PointerMove, p);

    public static InputEvent Up(Vector2 p, int button = 0) => new(InputEventKind.PointerUp, p, Button: button);

    /// <summary>A wheel turn; <see cref="Position"/> holds the pointer, <paramref name="delta"/> goes in Codepoint-free form.</summary>
    public static InputEvent Wheel(Vector2 p, float delta) => new(InputEventKind.Scroll, p, Codepoint: BitConverter.SingleToInt32Bits(delta));

    public static InputEvent Pressed(Key key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent Released(Key key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent Typed(int codepoint) => new(InputEventKind.Text, Codepoint: codepoint);

    /// <summary>Wheel delta of a <see cref="InputEventKind.Scroll"/> event (positive = away from the user).</summary>
    public float WheelDelta => BitConverter.Int32BitsToSingle(Codepoint);

    /// <summary>A finger touching the screen; <paramref name="finger"/> tells fingers apart (kept in Button).</summary>
    public static InputEvent TouchBegan(int finger, Vector2 p) => new(InputEventKind.TouchDown, p, Button: finger);

    public static InputEvent TouchMoved(int finger, Vector2 p) => new(InputEventKind.TouchMove, p, Button: finger);

    public static InputEvent TouchEnded(int finger, Vector2 p) => new(InputEventKind.TouchUp, p, Button: finger);

    /// <summary>New window size in pixels for <see cref="InputEventKind.Resize"/>.</summary>
    public static InputEvent Resized(int width, int height) => new(InputEventKind.Resize, new Vector2(width, height));
}
