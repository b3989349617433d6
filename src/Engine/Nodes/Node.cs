namespace Engine;

/// <summary>
/// One node of a scene tree: a name, an ordered child list (order = draw order), an active flag, a
/// rectangle transform and the components that give it behaviour. Split by concern into partial files.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private Node? _parent;
    private bool _activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent => _parent;

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The scene this node belongs to, or null while it is detached (a template).</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The world running this node's scene, or null while detached.</summary>
    public World? World => Scene?.World;

    public bool IsDestroyed { get; private set; }

    /// <summary>Free-form tag for tests and tools.</summary>
    public object? Tag { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all ancestors active, and part of a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Node GetChild(int index) => _children[index];

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a child node (at the end of the child list) and returns it.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this, false);
        return child;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null = detached). With
    /// <paramref name="keepWorldPosition"/> the world position, rotation and scale stay where they are.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = true)
    {
        if (parent == _parent && parent != null)
            return;
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        }

        var world = keepWorldPosition ? LocalToWorld : default;
        DetachFromParent();
        if (parent != null)
        {
            _parent = parent;
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            SetSceneRecursive(null);
        }

        if (keepWorldPosition)
            SetWorldMatrix(world);
        MarkTransformDirty();
        RefreshActive();
    }

    /// <summary>Makes this node the canvas node of a scene.</summary>
    internal void AttachToScene(Scene scene)
    {
        Scene = scene;
        _anchorMin = System.Numerics.Vector2.Zero;
        _anchorMax = System.Numerics.Vector2.Zero;
        _pivot = System.Numerics.Vector2.Zero;
        _sizeDelta = scene.World.CanvasSize;
        RefreshActive();
    }

    internal void AttachAsSceneRoot(Scene scene)
    {
        DetachFromParent();
        _parent = scene.Root;
        scene.Root._children.Add(this);
        SetSceneRecursive(scene);
        MarkTransformDirty();
        RefreshActive();
    }

    private void DetachFromParent()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
            return;
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Finds a descendant by a '/'-separated path of child names ("Board/Tile 3").</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in node._children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
                return null;
            node = next;
        }

        return node;
    }

    /// <summary>The path of names from the scene's top down to this node.</summary>
    public string Path
    {
        get
        {
            var parts = new Stack<string>();
            for (var n = this; n != null && n != Scene?.Root; n = n._parent)
                parts.Push(n.Name);
            return string.Join('/', parts);
        }
    }

    /// <summary>Destroys this node and its subtree: disabled, destroyed callbacks run, detached.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = false;
        if (wasActive)
            RefreshActive();
        MarkDestroyedRecursive();
        DetachFromParent();
        SetSceneRecursive(null);
    }

    private void MarkDestroyedRecursive()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].MarkDestroyedRecursive();
        IsDestroyed = true;
        DestroyComponents();
        Destroyed?.Invoke(this);
        Destroyed = null;
    }

    /// <summary>Raised once when the node is destroyed (tweens and pools listen).</summary>
    public event Action<Node>? Destroyed;

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children)
            c.SetSceneRecursive(scene);
    }

    private void RefreshActive()
    {
        var active = _activeSelf && !IsDestroyed && Scene != null && (_parent == null ? this == Scene.Root : _parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        if (active)
        {
            ActivateComponents();
            foreach (var c in _children.ToArray())
            {
                if (c._parent == this)
                    c.RefreshActive();
            }
        }
        else
        {
            foreach (var c in _children.ToArray())
                c.RefreshActive();
            DeactivateComponents();
        }
    }

    internal void RefreshActiveFromScene() => RefreshActive();

    public override string ToString() => Path;
}
