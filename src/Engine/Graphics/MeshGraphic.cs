using Engine.Rendering;

namespace Engine;

/// <summary>
/// Custom triangles in the node's local space (three vertices per triangle). The mesh is built by
/// <see cref="OnPopulateMesh"/> on the first draw and again only after <see cref="SetVerticesDirty"/>;
/// in between the same vertices are drawn, with no copying or allocation per frame.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly List<MeshVertex> _build = [];
    private MeshVertex[] _vertices = [];
    private int _count;
    private bool _dirty = true;

    /// <summary>Optional texture the vertices' UVs sample.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Number of vertices of the current mesh (after the last rebuild).</summary>
    public int VertexCount
    {
        get
        {
            EnsureMesh();
            return _count;
        }
    }

    /// <summary>Asks for the mesh to be built again before the next draw.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Adds the mesh's vertices (triangle list, local space) to the empty list.</summary>
    protected abstract void OnPopulateMesh(List<MeshVertex> vertices);

    public override void Draw(RenderContext context)
    {
        EnsureMesh();
        if (_count == 0)
            return;
        var tint = Color with { A = Color.A * context.Alpha };
        if (tint.A <= 0f)
            return;
        context.Renderer.DrawMesh(new MeshCommand
        {
            Transform = Node.LocalToWorld,
            Vertices = new ReadOnlyMemory<MeshVertex>(_vertices, 0, _count),
            Tint = tint,
            Texture = Texture,
        });
    }

    protected internal override void OnCloned(Component original) => _dirty = true;

    private void EnsureMesh()
    {
        if (!_dirty)
            return;
        _dirty = false;
        _build.Clear();
        try
        {
            OnPopulateMesh(_build);
        }
        catch (Exception e)
        {
            Log.Error($"Could not build the mesh of {GetType().Name} on '{Node.Path}': {e.Message}");
            _build.Clear();
        }

        // Whole triangles only; a stray vertex or two would shift every later triangle in the backend.
        _count = _build.Count - _build.Count % 3;
        if (_vertices.Length < _count)
            _vertices = new MeshVertex[Math.Max(_count, _vertices.Length * 2)];
        _build.CopyTo(0, _vertices, 0, _count);
    }
}
