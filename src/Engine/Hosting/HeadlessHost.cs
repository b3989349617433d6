using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window: build scenes, step frames at a fixed delta, send pointer and key
/// events at nodes, read node state. Every rule and screen test drives the game through this.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public HeadlessHost(TimeProvider? time = null, Vector2? screenSize = null)
    {
        Renderer = new RecordingRenderer();
        World = new World(time ?? TimeProvider.System, renderer: Renderer);
        World.SetScreenSize(screenSize ?? new Vector2(1080, 1920));
        World.MakeCurrent();
    }

    public World World { get; }

    public RecordingRenderer Renderer { get; }

    public float Delta { get; set; } = DefaultDelta;

    public InputSystem Input => World.Input;

    /// <summary>Steps frames at the fixed delta.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Delta);
    }

    /// <summary>Steps frames until scaled time has advanced by at least <paramref name="seconds"/>.</summary>
    public void StepSeconds(float seconds)
    {
        var end = World.Clock.Time + seconds - 1e-6;
        while (World.Clock.Time < end)
            World.Step(Delta);
    }

    /// <summary>Steps until the condition holds; false when it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            World.Step(Delta);
        }

        return condition();
    }

    /// <summary>Finds a node by path in the loaded scenes ("Screens/Game/Board"), or throws.</summary>
    public Node Find(string path)
    {
        foreach (var scene in World.Scenes.Loaded)
        {
            var node = scene.Find(path);
            if (node != null)
                return node;
        }

        throw new InvalidOperationException($"No node at '{path}'.");
    }

    public Node? TryFind(string path)
    {
        foreach (var scene in World.Scenes.Loaded)
        {
            var node = scene.Find(path);
            if (node != null)
                return node;
        }

        return null;
    }

    /// <summary>Presses and releases on the node's centre, one frame each.</summary>
    public void Click(Node node) => Click(node.WorldCenter);

    public void Click(string path) => Click(Find(path));

    public void Click(Vector2 point)
    {
        Send(InputEvent.Move(point));
        Send(InputEvent.Down(point));
        Step();
        Send(InputEvent.Up(point));
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps (one frame each) to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8, bool release = true)
    {
        Send(InputEvent.Down(from));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Send(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }

        if (release)
        {
            Send(InputEvent.Up(to));
            Step();
        }
    }

    public void PressKey(Key key)
    {
        Send(InputEvent.Pressed(key));
        Send(InputEvent.Released(key));
        Step();
    }

    /// <summary>Types text, one character per frame.</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            Send(InputEvent.Typed(rune.Value));
            Step();
        }
    }

    /// <summary>Presses the back key (Escape) for one frame.</summary>
    public void Back() => PressKey(Key.Escape);

    public void Send(InputEvent e) => World.Input.Enqueue(e);

    /// <summary>Pauses or resumes the application as a lost or regained focus would.</summary>
    public void SetPaused(bool paused) => World.SetPaused(paused);
}
