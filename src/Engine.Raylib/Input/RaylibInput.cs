using System.Numerics;
using Engine.Input;
using Engine.Raylib.Window;
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>
/// Polls the window once per frame into engine events: the mouse as the pointer (in canvas units),
/// the wheel, keys from raylib's key queue (a press and release inside one frame is not lost),
/// typed characters, Escape and the mouse's back button as back, close as quit, focus lost or
/// minimised as pause, regained as resume, size changes and files dropped onto the window. F11 and Alt+Enter toggle full screen.
/// On X11 a click raylib missed (press and release inside one frame) is recovered from the X
/// server's raw button events.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private readonly RaylibWindow _window;
    private World _world;
    private readonly HashSet<KeyboardKey> _held = [];
    private readonly List<KeyboardKey> _released = [];
    private readonly X11RawButtons? _rawButtons;
    private readonly LostClickRecovery _recovery = new();
    private Vector2? _lastMouse;
    private bool _active = true;

    public RaylibInput(RaylibWindow window, World world)
    {
        _window = window;
        _world = world;
        _rawButtons = X11RawButtons.Open();
        if (_rawButtons != null)
            Log.Info("Input: clicks inside one frame are recovered from the X server's raw button events");
    }

    public void Dispose() => _rawButtons?.Dispose();

    /// <summary>Sends the window's input to <paramref name="world"/> from now on (a fresh game in the same window).</summary>
    public void Follow(World world) => _world = world;

    /// <summary>Raised with the paths of files dropped onto the window this frame.</summary>
    public event Action<IReadOnlyList<string>>? FilesDropped;

    /// <summary>Raised when the window's size changed this frame (the host moves the viewport).</summary>
    public event Action<Viewport>? Resized;

    public void Poll(List<InputEvent> into)
    {
        if (Raylib_cs.Raylib.WindowShouldClose())
            into.Add(new InputEvent(InputEventKind.Quit));
        if (_window.Refresh())
        {
            var viewport = _window.Viewport;
            // The world learns the new size at once, so this frame's pointer positions convert with it.
            _world.SetScreenSize(viewport.Size);
            Resized?.Invoke(viewport);
            into.Add(new InputEvent(InputEventKind.Resize, viewport.Size));
        }

        var active = Raylib_cs.Raylib.IsWindowFocused() && !Raylib_cs.Raylib.IsWindowMinimized();
        if (active != _active)
        {
            _active = active;
            into.Add(new InputEvent(active ? InputEventKind.FocusGained : InputEventKind.FocusLost));
        }

        PollMouse(into);
        PollKeys(into);
        if (Raylib_cs.Raylib.IsFileDropped())
            FilesDropped?.Invoke(Raylib_cs.Raylib.GetDroppedFiles());
    }

    /// <summary>Window pixels (y down) to canvas units (y up).</summary>
    public Vector2 ToCanvas(Vector2 pixel) => _world.ScreenToCanvas(_window.Viewport.ToViewport(pixel));

    private void PollMouse(List<InputEvent> into)
    {
        var pixel = Raylib_cs.Raylib.GetMousePosition();
        var p = ToCanvas(pixel);
        if (_lastMouse != pixel)
        {
            // The first reading only sets where the pointer is; nothing has moved yet.
            if (_lastMouse != null)
                into.Add(InputEvent.Move(p));
            _lastMouse = pixel;
        }

        var pressed = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (_rawButtons != null)
        {
            var presses = _rawButtons.TakePresses();
            var over = _active && pixel.X >= 0 && pixel.Y >= 0
                && pixel.X < Raylib_cs.Raylib.GetScreenWidth() && pixel.Y < Raylib_cs.Raylib.GetScreenHeight();
            var missed = _recovery.Frame(over ? presses : 0, pressed, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
            for (var i = 0; i < missed; i++)
            {
                into.Add(InputEvent.Down(p));
                into.Add(InputEvent.Up(p));
            }
        }

        if (pressed)
            into.Add(InputEvent.Down(p));
        if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left))
            into.Add(InputEvent.Up(p));
        var wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        if (wheel != 0)
            into.Add(InputEvent.Wheel(p, wheel));
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Back) || Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Side))
            into.Add(new InputEvent(InputEventKind.Back));
    }

    private void PollKeys(List<InputEvent> into)
    {
        for (var code = Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = Raylib_cs.Raylib.GetKeyPressed())
        {
            var k = (KeyboardKey)code;
            var alt = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightAlt);
            if (k == KeyboardKey.F11 || (alt && k is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                _window.ToggleFullscreen();
                continue;
            }

            var key = KeyMap.ToKey(k);
            if (key == Key.None)
                continue;
            _held.Add(k);
            into.Add(InputEvent.Pressed(key));
        }

        _released.Clear();
        foreach (var k in _held)
        {
            if (Raylib_cs.Raylib.IsKeyUp(k))
                _released.Add(k);
        }

        foreach (var k in _released)
        {
            _held.Remove(k);
            into.Add(InputEvent.Released(KeyMap.ToKey(k)));
        }

        for (var c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            into.Add(InputEvent.Typed(c));
    }
}
