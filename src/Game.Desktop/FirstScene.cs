using Engine;
using Engine.Resources;
using Engine.Storage;
using Veltrane.Desktop.Gallery;
using Veltrane.Desktop.Hosting;
using VeltraneLab;

namespace Veltrane.Desktop;

/// <summary>
/// Decides what the window shows first: the game (its Loader scene, then Main), or with
/// <c>--gallery</c> the engine gallery that exercises every drawable kind.
/// </summary>
public static class FirstScene
{
    /// <summary>Loads the first scene; false when the game cannot start (the reason is logged).</summary>
    public static bool Load(World world, DesktopServices services)
    {
        if (services.Options.Gallery)
        {
            world.Scenes.Register(GalleryScene.Name, new GalleryScene(services));
            world.Scenes.Load(GalleryScene.Name);
            return true;
        }

        var dataFolder = world.App.DataFolder;
        var resources = new FolderResources();
        var preferences = new PreferencesStore(Path.Combine(dataFolder, PreferencesStore.DefaultFileName), world.Time);
        try
        {
            GameBootstrap.Start(world, resources, preferences, new DataFolder(dataFolder), services.Options.Language, audio: new EngineAudioToolkit(services.Audio));
            return true;
        }
        catch (InvalidGameSettingsException)
        {
            // Already logged: the game does not start on a broken tuning record.
            return false;
        }
    }
}
