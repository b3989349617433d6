namespace Engine.Raylib.Rendering;

/// <summary>A reusable growable triangle list (three vertices per triangle), so drawing allocates nothing after warm-up.</summary>
internal sealed class VertexList
{
    private Vertex[] _items = new Vertex[1024];

    public int Count { get; private set; }

    public Span<Vertex> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in Vertex v)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = v;
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        Add(a);
        Add(b);
        Add(c);
    }
}
