using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle as the backend draws it.</summary>
public struct ParticleSprite
{
    public Vector2 Position;
    public float Size;
    public float Rotation;
    public Color Color;

    /// <summary>Length factor for streaks (1 = round).</summary>
    public float Stretch;
}
