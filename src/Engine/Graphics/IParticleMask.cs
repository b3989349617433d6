using System.Numerics;

namespace Engine;

/// <summary>Where an emitter's particles may show: a factor on each particle's alpha.</summary>
public interface IParticleMask
{
    /// <summary>
    /// 1 where a particle of <paramref name="radius"/> centred on <paramref name="worldCentre"/> may
    /// show, 0 where it must not, and between the two as it nears a hidden region (world units).
    /// </summary>
    float Visibility(Vector2 worldCentre, float radius);
}
