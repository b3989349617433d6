using Engine.Storage;

namespace Engine.Resources;

/// <summary>
/// Content records read from "&lt;root&gt;/&lt;name&gt;.json", by default the "content" folder next to the
/// executable. Nothing is cached: the caller keeps what it loads. A name that could leave the folder
/// ("..", backslashes, rooted paths) is refused with an <see cref="ArgumentException"/>.
/// </summary>
public sealed class FolderResources : IResources
{
    public FolderResources()
        : this(Path.Combine(AppContext.BaseDirectory, "content"))
    {
    }

    public FolderResources(string root) => Root = Path.GetFullPath(root);

    /// <summary>The content folder.</summary>
    public string Root { get; }

    /// <summary>The record's text; null when it does not exist or cannot be read (logged).</summary>
    public string? LoadText(string name)
    {
        var path = Path.Combine(Root, ResourceNames.Check(name) + ".json");
        try
        {
            return AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Could not load resource {name}: {e.Message}");
            return null;
        }
    }
}
