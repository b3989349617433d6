using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen: its id and where it is (world space, canvas units).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position);

/// <summary>
/// Fingers on a touch screen, for gestures that need more than the one pointer (a pinch). The pointer
/// never sees them. Without <see cref="MultiTouchEnabled"/> only the first finger down is kept.
/// </summary>
public sealed partial class InputSystem
{
    private readonly List<Touch> _touches = [];

    /// <summary>Keep every finger, not only the first.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>Fingers touching now.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>The finger at <paramref name="index"/>, in the order they touched.</summary>
    public Touch GetTouch(int index) => _touches[index];

    private void HandleTouch(in InputEvent e)
    {
        var index = -1;
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == e.Button)
                index = i;
        }

        switch (e.Kind)
        {
            case InputEventKind.TouchDown when index < 0:
                if (MultiTouchEnabled || _touches.Count == 0)
                    _touches.Add(new Touch(e.Button, e.Position));
                break;
            case InputEventKind.TouchDown or InputEventKind.TouchMove when index >= 0:
                _touches[index] = new Touch(e.Button, e.Position);
                break;
            case InputEventKind.TouchUp when index >= 0:
                _touches.RemoveAt(index);
                break;
        }
    }
}
