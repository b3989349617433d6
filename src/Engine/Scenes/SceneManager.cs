namespace Engine;

/// <summary>
/// The loaded scenes: builders registered by name, loads that replace the current scene, and a
/// persistent scene for nodes that survive a scene change.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly Dictionary<string, ISceneBuilder> _builders = [];
    private readonly List<Scene> _scenes = [];
    private readonly List<(SceneLoad Load, IEnumerator<object?> Steps, Scene Scene)> _pending = [];
    private readonly List<Scene> _drawOrder = [];
    private bool _drawOrderDirty = true;
    private Scene? _persistent;

    internal SceneManager(World world) => _world = world;

    /// <summary>Loaded scenes in load order; the persistent scene, once used, comes first.</summary>
    public IReadOnlyList<Scene> Loaded => _scenes;

    /// <summary>The most recently loaded ordinary scene.</summary>
    public Scene? Active { get; private set; }

    public void Register(string name, ISceneBuilder builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Creates an empty scene and adds it to the loaded scenes (tests, tools).</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(_world, name);
        _scenes.Add(scene);
        _drawOrderDirty = true;
        Active = scene;
        return scene;
    }

    /// <summary>Builds a registered scene at once, replacing the loaded ordinary scenes.</summary>
    public Scene Load(string name)
    {
        var load = LoadAsync(name);
        while (!load.IsDone)
            Progress();
        return load.Scene!;
    }

    /// <summary>
    /// Starts building a registered scene; it is built over the next frames and, when done,
    /// replaces the loaded ordinary scenes (persistent nodes stay).
    /// </summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        var load = new SceneLoad(name);
        var scene = new Scene(_world, name) { IsLoaded = false };
        scene.Root.SetActive(false);
        _pending.Add((load, builder.Build(scene).GetEnumerator(), scene));
        return load;
    }

    /// <summary>Moves a top node into the persistent scene so it survives scene changes.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        if (_persistent == null)
        {
            _persistent = new Scene(_world, PersistentSceneName);
            _scenes.Insert(0, _persistent);
            _drawOrderDirty = true;
        }

        var top = node;
        while (top.Parent != null && top.Parent != top.Scene?.Root)
            top = top.Parent;
        top.AttachAsSceneRoot(_persistent);
    }

    /// <summary>Unloads one scene: its nodes are destroyed.</summary>
    public void Unload(Scene scene)
    {
        if (!_scenes.Remove(scene))
            return;
        _drawOrderDirty = true;
        scene.IsLoaded = false;
        scene.Root.Destroy();
        if (Active == scene)
            Active = _scenes.LastOrDefault(s => s != _persistent);
    }

    /// <summary>Advances pending loads by one step each; called once per frame.</summary>
    internal void Progress()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var (load, steps, scene) = _pending[i];
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Could not build scene '{load.Name}': {e}");
                more = false;
            }

            if (more)
                continue;
            _pending.RemoveAt(i--);
            foreach (var old in _scenes.ToArray())
            {
                if (old != _persistent)
                    Unload(old);
            }

            _scenes.Add(scene);
            _drawOrderDirty = true;
            scene.IsLoaded = true;
            Active = scene;
            scene.Root.SetActive(true);
            load.Complete(scene);
        }
    }

    /// <summary>The first component of the type on an active node of any loaded scene, in tree order.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var scene in _scenes)
        {
            if (!scene.IsLoaded)
                continue;
            var found = scene.Root.GetComponentInChildren<T>();
            if (found != null)
                return found;
        }

        return null;
    }

    /// <summary>Every component of the type on active nodes of the loaded scenes, in tree order.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var scene in _scenes)
        {
            if (scene.IsLoaded)
                scene.Root.CollectComponents(list, includeInactive: false);
        }

        return list;
    }

    /// <summary>Loaded scenes in drawing order (by <see cref="Scene.SortOrder"/>, then load order).</summary>
    internal IReadOnlyList<Scene> DrawOrder
    {
        get
        {
            if (_drawOrderDirty)
            {
                _drawOrder.Clear();
                foreach (var s in _scenes)
                {
                    if (s.IsLoaded)
                        _drawOrder.Add(s);
                }

                // Insertion sort keeps load order among equal sort orders.
                for (var i = 1; i < _drawOrder.Count; i++)
                {
                    var s = _drawOrder[i];
                    var j = i - 1;
                    while (j >= 0 && _drawOrder[j].SortOrder > s.SortOrder)
                    {
                        _drawOrder[j + 1] = _drawOrder[j];
                        j--;
                    }

                    _drawOrder[j + 1] = s;
                }

                _drawOrderDirty = false;
            }

            return _drawOrder;
        }
    }

    internal void MarkDrawOrderDirty() => _drawOrderDirty = true;

    /// <summary>Appends every live component of type T in the loaded scenes, in tree order.</summary>
    internal void CollectLive<T>(List<T> into)
        where T : class
    {
        // Indexed: a foreach over the read-only list would allocate an enumerator every frame.
        var scenes = DrawOrder;
        for (var i = 0; i < scenes.Count; i++)
            CollectLive(scenes[i].Root, into);
    }

    private static void CollectLive<T>(Node node, List<T> into)
        where T : class
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && components[i].IsActiveAndEnabled)
                into.Add(t);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            CollectLive(children[i], into);
    }

    internal void OnCanvasResized()
    {
        foreach (var scene in _scenes)
            scene.Root.SizeDelta = _world.CanvasSize;
        foreach (var (_, _, scene) in _pending)
            scene.Root.SizeDelta = _world.CanvasSize;
    }
}
