using Engine;

namespace VeltraneLab;

/// <summary>
/// Base of every controller that exists once. Controllers find each other through
/// <see cref="Instance"/>, which resolves in the running world (<see cref="World.Current"/>): a fresh
/// world, as every test builds, never sees the controllers of an earlier one.
/// </summary>
/// <typeparam name="T">The controller type itself.</typeparam>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    private static T? _instance;

    /// <summary>
    /// The registered instance; when none is alive, the first active one in the loaded scenes is
    /// taken. Logs a warning and returns none when there is no such object.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = null;
                var found = World.Current?.Scenes.FindFirst<T>();
                if (found != null)
                    _instance = found;
            }

            if (_instance == null)
                CommonLogger.LogWarn($"[SingletonComponent] Returning null instance for component of type {typeof(T).FullName}.");
            return _instance;
        }
    }

    /// <summary>
    /// Whether the controller registers itself at creation. Those that answer false are found by
    /// the lookup on first access instead.
    /// </summary>
    protected virtual bool RegistersAtCreation => true;

    /// <summary>True when an instance is registered and alive; never searches and never logs.</summary>
    public static bool Exists() => IsAlive(_instance);

    /// <summary>
    /// Registers this object. A live instance that is another object keeps the slot: the duplicate
    /// is reported, keeps running, and is ignored by every lookup.
    /// </summary>
    public bool SetInstance()
    {
        if (IsAlive(_instance) && !ReferenceEquals(_instance, this))
        {
            CommonLogger.LogWarn("[SingletonComponent] Instance already set for type " + typeof(T).FullName);
            return false;
        }

        _instance = (T)this;
        return true;
    }

    /// <summary>Registers the controller; controllers with their own creation step call this first.</summary>
    protected override void Awake()
    {
        if (RegistersAtCreation)
            SetInstance();
    }

    // Destroyed, removed from its node, or left behind in a world that is no longer running.
    private static bool IsAlive(T? candidate)
    {
        if (candidate?.World is not { } world || world != World.Current)
            return false;
        var node = candidate.Node;
        if (node.IsDestroyed)
            return false;
        // By index: asked every frame (shadows ask whether screens move), so no enumerator is boxed.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (ReferenceEquals(components[i], candidate))
                return true;
        }

        return false;
    }
}
