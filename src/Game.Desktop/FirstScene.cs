using Engine;
using Veltrane.Desktop.Gallery;
using Veltrane.Desktop.Hosting;

namespace Veltrane.Desktop;

/// <summary>
/// Decides what the window shows first: for now the engine gallery. When the game is wired in, its
/// start (<c>GameBootstrap.Start</c>, which loads the Loader scene) goes here, and <c>--gallery</c>
/// (<see cref="CommandLine.DesktopOptions.Gallery"/>) keeps the gallery reachable.
/// </summary>
public static class FirstScene
{
    public static void Load(World world, DesktopServices services)
    {
        world.Scenes.Register(GalleryScene.Name, new GalleryScene(services));
        world.Scenes.Load(GalleryScene.Name);
    }
}
