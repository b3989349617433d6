using System.Numerics;
using Engine.Input;

namespace Veltrane.Desktop.Scripting;

/// <summary>
/// One script line: when it runs (a frame number, or seconds of game time when <see cref="Seconds"/>
/// is set) and what it does. Positions are canvas units with y down, as in the mockups (1080 x 1920).
/// </summary>
public sealed record ScriptAction(int Line, long Frame, double? Seconds, ScriptActionKind Kind)
{
    public Vector2? Position { get; init; }

    public float WheelDelta { get; init; }

    public Key Key { get; init; }

    /// <summary>Typed text, or the screenshot's file path.</summary>
    public string Text { get; init; } = "";
}
