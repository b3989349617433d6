using Engine;

namespace VeltraneLab;

/// <summary>Marks an object made by an <see cref="ObjectPool"/>.</summary>
public sealed class PoolObject : Component
{
    /// <summary>True while the object is parked in its pool.</summary>
    public bool IsInPool { get; internal set; }

    /// <summary>The pool that made the object.</summary>
    public ObjectPool? Pool { get; internal set; }

    /// <summary>The object's alpha group; set only for pools of behaviour <see cref="PoolBehaviour.AlphaGroup"/>.</summary>
    public AlphaGroup? CanvasGroup { get; internal set; }
}
