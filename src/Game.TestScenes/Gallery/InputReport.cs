/*
 * Watches the world's input on each update and writes what it sees to the log. A pointer press is
 * followed from the frame it is first seen until the frame it is released, gathering its length in
 * frames and distance; keys, text and back are logged as they come.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Input;

namespace Veltrane.TestScenes.Gallery;

/// <summary>
/// Logs the input the engine received (presses, drags held across frames, keys, typed text, back),
/// so an end-to-end run driven from outside can prove that real OS input arrives.
/// </summary>
public sealed class InputReport : Component
{
    private readonly StringBuilder _typed = new();
    private bool _pressed;
    private long _pressFrame;
    private Vector2 _pressAt;
    private float _travelled;
    private Vector2 _last;

    /// <summary>Everything typed so far.</summary>
    public string Typed => _typed.ToString();

    protected override void Update()
    {
        var input = World!.Input;
        var pointer = input.Pointer;
        if (input.IsPointerPressed && !_pressed)
        {
            _pressed = true;
            _pressFrame = World.Clock.Frame;
            _pressAt = _last = pointer.PressPosition;
            _travelled = 0;
            Log.Info($"Input: pointer down at {Show(_pressAt)}");
        }
        else if (_pressed)
        {
            // Sums the path, not the offset from the start: 100 units right and 100 back gives
            // 200. The release frame is counted too, because this runs before the check below.
            _travelled += Vector2.Distance(_last, pointer.Position);
            _last = pointer.Position;
            if (!input.IsPointerPressed)
            {
                _pressed = false;
                Log.Info($"Input: pointer up at {Show(pointer.Position)} after {World.Clock.Frame - _pressFrame} frames, dragged {_travelled:F0} units");
            }
        }

        foreach (var key in input.KeysPressed)
            Log.Info($"Input: key {key}");
        foreach (var c in input.TypedText)
        {
            // Typed text arrives as code points; one above U+FFFF becomes two chars.
            _typed.Append(char.ConvertFromUtf32(c));
            Log.Info($"Input: typed text \"{_typed}\"");
        }

        if (input.BackPressed)
            Log.Info("Input: back");
    }

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:F0}, {p.Y:F0})");
}
