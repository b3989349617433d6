using Engine;

namespace VeltraneLab;

/// <summary>
/// A growable pool of UI objects copied from one template. Lists, boards and effects take their
/// items from pools and give them back; the pool never destroys an object.
/// </summary>
public sealed class ObjectPool
{
    private readonly Node _objectTemplate;
    private readonly List<PoolObject> _poolObjects = [];
    private readonly Node _parent;
    private readonly PoolBehaviour _poolBehaviour;

    /// <summary>Stores the four values and makes <paramref name="initialSize"/> parked objects at once.</summary>
    /// <param name="objectTemplate">Copied for each new object.</param>
    /// <param name="initialSize">Objects made up front.</param>
    /// <param name="parent">The container parked objects sit under.</param>
    /// <param name="poolBehaviour">How parked objects are hidden.</param>
    public ObjectPool(Node objectTemplate, int initialSize, Node parent, PoolBehaviour poolBehaviour)
    {
        _objectTemplate = objectTemplate;
        _parent = parent;
        _poolBehaviour = poolBehaviour;
        for (var i = 0; i < initialSize; i++)
            CreateObject();
    }

    /// <summary>Every object the pool made, in creation order.</summary>
    public IReadOnlyList<PoolObject> Objects => _poolObjects;

    /// <summary>
    /// A new empty, inactive node called <paramref name="name"/> under
    /// <paramref name="containerParent"/>, keeping its world placement; parked objects go there.
    /// </summary>
    public static Node CreatePoolContainer(Node containerParent, string name)
    {
        var container = new Node(name);
        container.SetActive(false);
        container.SetParent(containerParent, keepWorldPosition: true);
        return container;
    }

    /// <summary>Parks any pooled object through its own pool; an object no pool made is left where it is.</summary>
    public static void ReturnObjectToPool(Node node)
    {
        var poolObject = node.GetComponent<PoolObject>();
        if (poolObject?.Pool == null)
        {
            CommonLogger.LogWarn("[ObjectPool] ReturnToPool: " + node.Name + " does not belong to any pool");
            return;
        }

        poolObject.Pool.Park(poolObject);
    }

    public Node GetObject() => GetObject(out _);

    /// <summary>Hands out a parked object, made active; it stays under the pool container.</summary>
    /// <param name="instantiated">True when a new object had to be made.</param>
    public Node GetObject(out bool instantiated)
    {
        instantiated = false;
        PoolObject? taken = null;
        foreach (var poolObject in _poolObjects)
        {
            if (poolObject.IsInPool && !poolObject.Node.IsDestroyed)
            {
                taken = poolObject;
                break;
            }
        }

        if (taken == null)
        {
            taken = CreateObject();
            instantiated = true;
        }

        if (_poolBehaviour == PoolBehaviour.ActiveFlag)
            taken.Node.SetActive(true);
        else
            SetGroupVisible(taken, true);
        taken.IsInPool = false;
        return taken.Node;
    }

    public Node GetObject(Node parent) => GetObject(parent, out _);

    /// <summary>As <see cref="GetObject(out bool)"/>, then moved under <paramref name="parent"/> keeping its local placement.</summary>
    public Node GetObject(Node parent, out bool instantiated)
    {
        var node = GetObject(out instantiated);
        node.SetParent(parent, keepWorldPosition: false);
        return node;
    }

    /// <summary>Hands out an object and returns its component of type <typeparamref name="T"/> (none if it has none).</summary>
    public T? GetObject<T>()
        where T : class => GetObject().GetComponent<T>();

    public T? GetObject<T>(Node parent)
        where T : class => GetObject(parent).GetComponent<T>();

    public T? GetObject<T>(Node parent, out bool instantiated)
        where T : class => GetObject(parent, out instantiated).GetComponent<T>();

    /// <summary>Parks one object.</summary>
    public void ReturnObjectToPool(PoolObject poolObject)
    {
        // An object of another pool goes back where it came from.
        (poolObject.Pool ?? this).Park(poolObject);
    }

    /// <summary>Parks every object the pool made, handed out or not, in creation order.</summary>
    public void ReturnAllObjectsToPool()
    {
        foreach (var poolObject in _poolObjects)
            Park(poolObject);
    }

    private PoolObject CreateObject()
    {
        var node = _objectTemplate.Clone();
        var poolObject = node.GetComponent<PoolObject>() ?? node.AddComponent<PoolObject>();
        poolObject.Pool = this;
        if (_poolBehaviour == PoolBehaviour.AlphaGroup)
            poolObject.CanvasGroup = node.GetOrAddComponent<AlphaGroup>();
        _poolObjects.Add(poolObject);
        Park(poolObject);
        return poolObject;
    }

    private void Park(PoolObject poolObject)
    {
        var node = poolObject.Node;
        if (node.IsDestroyed)
            return;
        // Hidden first, so a new object is never live for a moment under the container.
        if (_poolBehaviour == PoolBehaviour.ActiveFlag)
            node.SetActive(false);
        else
            SetGroupVisible(poolObject, false);
        node.SetParent(_parent, keepWorldPosition: false);
        poolObject.IsInPool = true;
    }

    private static void SetGroupVisible(PoolObject poolObject, bool visible)
    {
        var group = poolObject.CanvasGroup ??= poolObject.Node.GetOrAddComponent<AlphaGroup>();
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksInput = visible;
    }
}
