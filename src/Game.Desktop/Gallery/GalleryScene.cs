using Engine;
using Veltrane.Desktop.Hosting;

namespace Veltrane.Desktop.Gallery;

/// <summary>The engine gallery: one scene that exercises every kind of drawing and input the backend supports.</summary>
public sealed class GalleryScene : ISceneBuilder
{
    public const string Name = "Gallery";

    private readonly DesktopServices _services;

    public GalleryScene(DesktopServices services) => _services = services;

    public IEnumerable<object?> Build(Scene scene)
    {
        var root = scene.Root;
        var probe = root.AddChild("Probe");
        probe.Stretch();
        probe.AddComponent<CommandProbe>();
        root.AddComponent<InputReport>();
        yield break;
    }
}
