/*
 * Keeps a node's components in the order they were added, looks them up by type, and passes the
 * node's state changes on to them. RefreshActive and MarkDestroyedRecursive drive the three loops
 * at the end, while AddComponent and RemoveComponent do the same work for a single component.
 * Callbacks run inside these calls and may change the list or the node.
 */
namespace Engine;

/// <summary>Components attached to the node and their life cycle.</summary>
public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component; on an active node it is awoken and enabled at once.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.NodeOrNull != null)
            throw new InvalidOperationException($"Component {component.GetType().Name} already belongs to '{component.NodeOrNull.Name}'.");
        component.AttachTo(this);
        // Listed before activation, so Awake can already find the component through GetComponent.
        _components.Add(component);
        if (ActiveInHierarchy)
            component.Activate();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
                return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The component, added first when the node has none.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>First component of the type on this node or a descendant, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // A detached template is never active in the hierarchy, so this test applies only within a
        // scene; below it, each child's own flag decides.
        if (!includeInactive && !ActiveInHierarchy && Scene != null)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var c in _children)
        {
            if (!includeInactive && !c._activeSelf)
                continue;
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Tests only the flags from this node downwards, so an inactive ancestor does not empty the
    /// result, unlike in GetComponentInChildren.
    /// </summary>
    internal void CollectComponents<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        foreach (var c in _components)
        {
            if (c is T t)
                into.Add(t);
        }

        foreach (var c in _children)
            c.CollectComponents(into, includeInactive);
    }

    /// <summary>
    /// Starts with this node itself and ignores active flags.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var n = this; n != null; n = n._parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
                return c;
        }

        return null;
    }

    /// <summary>Removes one component: disabled and destroyed callbacks run.</summary>
    public void RemoveComponent(Component component)
    {
        // Taken off the list first, so its last callbacks no longer find it by lookup. It keeps
        // its node reference, which lets OnDestroy use Node but makes AddComponent refuse it
        // later.
        if (!_components.Remove(component))
            return;
        component.Deactivate();
        component.RunDestroy();
    }

    private void ActivateComponents()
    {
        // Count and the active flag are read again on each step because Awake or OnEnable may add
        // components or deactivate the node. A component added meanwhile is already active, and a
        // second Activate does nothing.
        for (var i = 0; i < _components.Count && ActiveInHierarchy; i++)
            _components[i].Activate();
    }

    private void DeactivateComponents()
    {
        // Has to run while the node still has its world, through which Deactivate stops the
        // component's sequences; Destroy therefore clears the scene last.
        for (var i = 0; i < _components.Count; i++)
            _components[i].Deactivate();
    }

    private void DestroyComponents()
    {
        // The list is kept, so lookups still work on a destroyed node.
        for (var i = 0; i < _components.Count; i++)
            _components[i].RunDestroy();
    }
}
