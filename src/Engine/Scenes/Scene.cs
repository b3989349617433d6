namespace Engine;

/// <summary>A loaded scene: a canvas node whose children are the scene's top nodes.</summary>
public sealed class Scene
{
    private int _sortOrder;

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
        Root = new Node(name);
        Root.AttachToScene(this);
    }

    public string Name { get; }

    public World World { get; }

    /// <summary>The canvas node: spans the canvas, origin at its lower-left corner.</summary>
    public Node Root { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Scenes draw in ascending sort order (equal orders in load order); input goes the other way.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            World.Scenes.MarkDrawOrderDirty();
        }
    }

    public Rect CanvasRect => new(0, 0, World.CanvasSize.X, World.CanvasSize.Y);

    /// <summary>Adds a top node to the scene.</summary>
    public Node Add(string name)
    {
        var node = new Node(name);
        node.AttachAsSceneRoot(this);
        return node;
    }

    public void Add(Node node) => node.AttachAsSceneRoot(this);

    /// <summary>Finds a node by path from the canvas ("Screens/Game/Board").</summary>
    public Node? Find(string path) => Root.Find(path);
}
