using Engine;
using Veltrane.Desktop.Gallery;
using Veltrane.Desktop.Hosting;

namespace Veltrane.Desktop;

/// <summary>Decides what the window shows first. The game's Loader scene takes the gallery's place here once it exists.</summary>
public static class FirstScene
{
    public static void Load(World world, DesktopServices services)
    {
        world.Scenes.Register(GalleryScene.Name, new GalleryScene(services));
        world.Scenes.Load(GalleryScene.Name);
    }
}
