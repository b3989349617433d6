using Engine;

namespace VeltraneLab;

/// <summary>
/// Put on pooled particle effects: when the node's emitter reports that it has stopped, the node is
/// deactivated and handed back to its pool.
/// </summary>
public sealed class ParticleSystemCleaner : Component
{
    private ParticleEmitter? _emitter;

    protected override void OnEnable() => Subscribe();

    // The emitter may have been added after this component.
    protected override void Start() => Subscribe();

    protected override void OnDisable()
    {
        if (_emitter != null)
            _emitter.Stopped -= OnStopped;
        _emitter = null;
    }

    private void Subscribe()
    {
        if (_emitter != null)
            return;
        _emitter = Node.GetComponent<ParticleEmitter>();
        if (_emitter != null)
            _emitter.Stopped += OnStopped;
    }

    private void OnStopped()
    {
        Node.SetActive(false);
        ObjectPool.ReturnObjectToPool(Node);
    }
}
