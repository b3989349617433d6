using System.Numerics;

namespace Engine.Rendering;

/// <summary>Particles of one emitter; positions in the emitter's local space unless <see cref="WorldSpace"/>.</summary>
public struct ParticleCommand
{
    public Matrix3x2 Transform;
    public bool WorldSpace;
    public ReadOnlyMemory<ParticleSprite> Particles;
    public ParticleShape Shape;
    public Texture? Texture;
    public float Alpha;
}
