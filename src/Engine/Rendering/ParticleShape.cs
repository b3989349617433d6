namespace Engine.Rendering;

/// <summary>Shape of one particle.</summary>
public enum ParticleShape
{
    Circle,
    Square,
    SoftCircle,
    Streak,
}
