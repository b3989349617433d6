using Engine;

namespace VeltraneLab;

/// <summary>
/// Put on a pooled particle effect: once every particle system of the effect has stopped and its
/// last particle died, the effect deactivates itself and goes back to its pool.
/// </summary>
public sealed class ParticleSystemCleaner : Component
{
    private List<ParticleEmitter> _emitters = [];
    private int _stopped;

    protected override void OnEnable()
    {
        _emitters = Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        _stopped = 0;
        foreach (var emitter in _emitters)
            emitter.Stopped += OnEmitterStopped;
    }

    protected override void OnDisable()
    {
        foreach (var emitter in _emitters)
            emitter.Stopped -= OnEmitterStopped;
    }

    private void OnEmitterStopped()
    {
        _stopped++;
        if (_stopped < _emitters.Count)
            return;
        Node.SetActive(false);
        ObjectPool.ReturnObjectToPool(Node);
    }
}
