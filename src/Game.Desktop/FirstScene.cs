using Engine;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;
using Veltrane.Desktop.Gallery;
using Veltrane.Desktop.Hosting;

namespace Veltrane.Desktop;

/// <summary>
/// Decides what the window shows first: the game (<see cref="GameBootstrap.Start"/>, which loads the
/// Loader scene) over the content next to the executable and the preferences in the data folder, or,
/// with <c>--gallery</c> (<see cref="CommandLine.DesktopOptions.Gallery"/>), the engine gallery.
/// </summary>
public static class FirstScene
{
    public static void Load(World world, DesktopServices services)
    {
        if (!services.Options.Gallery)
        {
            StartGame(world, services);
            return;
        }

        world.Scenes.Register(GalleryScene.Name, new GalleryScene(services));
        world.Scenes.Load(GalleryScene.Name);
    }

    /// <summary>The seed of the game's random choices in a fixed-step run, so a script meets the same wheel every time.</summary>
    public const int FixedStepSeed = 7;

    private static void StartGame(World world, DesktopServices services)
    {
        if (services.Options.FixedStep)
            GameRandom.Seed(FixedStepSeed);
        var dataFolder = world.App.DataFolder;
        var resources = new FolderResources(Path.Combine(AppContext.BaseDirectory, "content"));
        var preferences = new PreferencesStore(Path.Combine(dataFolder, PreferencesStore.DefaultFileName), world.Time);
        GameBootstrap.Start(world, resources, preferences, new DataFolder(dataFolder), services.Options.Language);
    }
}
