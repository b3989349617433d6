using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of the game's pictures: uploaded on first use, uploaded again when the picture's
/// version changes, and released a while after the picture itself is gone.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepInterval = 600;
    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _dead = [];
    private int _frames;

    public int Count => _entries.Count;

    /// <summary>The GPU texture id for a picture, uploading it when needed.</summary>
    public uint Get(Texture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                Update(entry.Gpu, texture);
                entry.Version = texture.Version;
            }

            return entry.Gpu.Id;
        }

        var gpu = Upload(texture);
        _entries[texture.Id] = new Entry(new WeakReference<Texture>(texture), gpu, texture.Version);
        return gpu.Id;
    }

    /// <summary>Called once per frame: every few seconds, textures whose picture was collected are released.</summary>
    public void EndFrame()
    {
        if (++_frames % SweepInterval != 0)
            return;
        _dead.Clear();
        foreach (var (id, entry) in _entries)
        {
            if (!entry.Owner.TryGetTarget(out _))
                _dead.Add(id);
        }

        foreach (var id in _dead)
        {
            Raylib_cs.Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }

        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private static unsafe void Update(Texture2D gpu, Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
            Raylib_cs.Raylib.UpdateTexture(gpu, pixels);
    }

    private sealed class Entry(WeakReference<Texture> owner, Texture2D gpu, int version)
    {
        public WeakReference<Texture> Owner { get; } = owner;

        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;
    }
}
