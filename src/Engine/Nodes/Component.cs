using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a node. The frame loop calls Awake (once, the first time the node is active
/// in a scene), OnEnable, Start (once, before the first Update), Update (per frame), OnDisable,
/// OnDestroy and the application callbacks.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private Node? _node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    internal Node? NodeOrNull => _node;

    public World? World => _node?.World;

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>Whether Update runs; turning it off calls OnDisable, on again OnEnable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_node is { ActiveInHierarchy: true })
            {
                if (value)
                    Activate();
                else
                    Deactivate();
            }
        }
    }

    /// <summary>Enabled and on a node that is active in a scene.</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal void AttachTo(Node node) => _node = node;

    internal void Activate()
    {
        if (IsDestroyed)
            return;
        if (!IsAwake)
        {
            IsAwake = true;
            Awake();
        }

        if (_enabled && !IsLive && _node is { ActiveInHierarchy: true })
        {
            IsLive = true;
            OnEnable();
        }
    }

    internal void Deactivate()
    {
        // Timed sequences belong to the node being active, as in common engines.
        World?.Sequences.StopAll(this);
        if (!IsLive)
            return;
        IsLive = false;
        OnDisable();
    }

    internal void RunDestroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (IsAwake)
            OnDestroy();
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called on every live component when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called on every live component before the application exits.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called on the copy after <see cref="Node.Clone"/>: deep-copy any private collections here.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    /// <summary>Starts a timed sequence owned by this component; it runs its first step at once.</summary>
    public TimedSequence StartSequence(IEnumerator routine)
    {
        var world = World ?? throw new InvalidOperationException($"{GetType().Name} on '{_node?.Name}' is not in a scene.");
        return world.Sequences.Start(this, routine);
    }

    public void StopSequence(TimedSequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World?.Sequences.StopAll(this);

    internal void ResetForClone()
    {
        _node = null;
        IsAwake = false;
        IsStarted = false;
        IsLive = false;
        IsDestroyed = false;
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
