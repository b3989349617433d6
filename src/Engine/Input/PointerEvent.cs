using System.Numerics;

namespace Engine.Input;

/// <summary>What a pointer handler is told. One instance per pointer, reused between events.</summary>
public sealed class PointerEvent
{
    /// <summary>Current position, world space.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public int Button { get; internal set; }

    /// <summary>The node the press went to, while pressed.</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The top node under the pointer (whose graphic was hit).</summary>
    public Node? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Mouse wheel delta for scroll events.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True for the mouse; hover only exists for it.</summary>
    public bool IsMouse { get; internal set; } = true;
}
