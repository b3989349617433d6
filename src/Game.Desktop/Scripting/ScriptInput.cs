using System.Numerics;
using System.Text;
using Engine;
using Engine.Input;

namespace Veltrane.Desktop.Scripting;

/// <summary>
/// Plays a script through the engine's input, so a run is the same every time (with --fixed-step).
/// Lines run in file order: each waits for its frame or time, and a line whose moment has passed
/// runs right after the one before it. Frames and seconds count from the run's start, across a
/// restart of the game. Screenshot lines are handed to the host after the frame is drawn.
/// </summary>
public sealed class ScriptInput : IInputSource
{
    private readonly IReadOnlyList<ScriptAction> _actions;
    private World _world;
    private long _earlierFrames;
    private double _earlierSeconds;
    private readonly List<string> _screenshots = [];
    private int _next;
    private Vector2 _pointer;
    private bool _releaseClick;

    public ScriptInput(IReadOnlyList<ScriptAction> actions, World world)
    {
        _actions = actions;
        _world = world;
    }

    /// <summary>
    /// Plays the rest of the script into <paramref name="world"/> (a fresh game in the same window):
    /// frames and seconds keep counting from the start of the run, not of the new world.
    /// </summary>
    public void Follow(World world)
    {
        _earlierFrames += _world.Clock.Frame;
        _earlierSeconds += _world.Clock.UnscaledTime;
        _world = world;
    }

    /// <summary>True once every line has run.</summary>
    public bool Finished => _next >= _actions.Count && !_releaseClick;

    /// <summary>Screenshot paths asked for this frame; the host saves and clears them.</summary>
    public List<string> PendingScreenshots => _screenshots;

    public void Poll(List<InputEvent> into)
    {
        if (_releaseClick)
        {
            into.Add(InputEvent.Up(_pointer));
            _releaseClick = false;
        }

        var clock = _world.Clock;
        while (_next < _actions.Count)
        {
            var a = _actions[_next];
            var due = a.Seconds is { } s ? _earlierSeconds + clock.UnscaledTime >= s - 1e-9 : _earlierFrames + clock.Frame >= a.Frame;
            if (!due)
                break;
            _next++;
            if (!Run(a, into))
                break;
        }
    }

    /// <summary>Adds the line's events; false when the rest must wait for the next frame (a click's release).</summary>
    private bool Run(ScriptAction a, List<InputEvent> into)
    {
        if (a.Position is { } p)
            _pointer = ToCanvas(p);
        switch (a.Kind)
        {
            case ScriptActionKind.Down:
                into.Add(InputEvent.Move(_pointer));
                into.Add(InputEvent.Down(_pointer));
                break;
            case ScriptActionKind.Move:
                into.Add(InputEvent.Move(_pointer));
                break;
            case ScriptActionKind.Up:
                into.Add(InputEvent.Move(_pointer));
                into.Add(InputEvent.Up(_pointer));
                break;
            case ScriptActionKind.Click:
                into.Add(InputEvent.Move(_pointer));
                into.Add(InputEvent.Down(_pointer));
                _releaseClick = true;
                return false;
            case ScriptActionKind.Wheel:
                into.Add(InputEvent.Move(_pointer));
                into.Add(InputEvent.Wheel(_pointer, a.WheelDelta));
                break;
            case ScriptActionKind.Key:
                into.Add(InputEvent.Pressed(a.Key));
                into.Add(InputEvent.Released(a.Key));
                break;
            case ScriptActionKind.Text:
                foreach (var rune in a.Text.EnumerateRunes())
                    into.Add(InputEvent.Typed(rune.Value));
                break;
            case ScriptActionKind.Back:
                into.Add(new InputEvent(InputEventKind.Back));
                break;
            case ScriptActionKind.Screenshot:
                _screenshots.Add(a.Text);
                break;
            case ScriptActionKind.Quit:
                into.Add(new InputEvent(InputEventKind.Quit));
                break;
        }

        return true;
    }

    /// <summary>
    /// Script positions are y down (as in the mockups) in the 1080-wide portrait column, which sits in
    /// the middle of a wider canvas; the engine's canvas is y up.
    /// </summary>
    private Vector2 ToCanvas(Vector2 p) => new(p.X + Math.Max(0f, (_world.CanvasSize.X - 1080f) / 2f), _world.CanvasSize.Y - p.Y);
}
