namespace Veltrane.Desktop.Scripting;

/// <summary>What one script line does.</summary>
public enum ScriptActionKind
{
    Down,
    Move,
    Up,
    Click,
    Wheel,
    Key,
    Text,
    Back,
    Screenshot,
    Quit,
}
