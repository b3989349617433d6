namespace Engine;

/// <summary>Where an emitter's particles are born, around the node's pivot.</summary>
public enum EmissionShape
{
    /// <summary>At the pivot.</summary>
    Point,

    /// <summary>Anywhere in a rectangle of <see cref="ParticleEmitter.ShapeSize"/> centred on the pivot.</summary>
    Box,

    /// <summary>Anywhere in a disc (or on its rim) of <see cref="ParticleEmitter.ShapeRadius"/>.</summary>
    Circle,

    /// <summary>Anywhere on a horizontal segment of <see cref="ParticleEmitter.ShapeLength"/> centred on the pivot.</summary>
    Edge,
}
