namespace Engine;

/// <summary>Whether live particles move with their emitter's node (Local) or stay where they were born (World).</summary>
public enum SimulationSpace
{
    Local,
    World,
}
