using System.Globalization;
using Engine;
using Engine.Resources;
using Engine.Storage;
using Veltrane.Desktop.CommandLine;
using Veltrane.Desktop.Hosting;
using Veltrane.TestScenes.Gallery;
using VeltraneLab;

namespace Veltrane.Desktop;

/// <summary>
/// Decides what the window shows first: the game (its Loader scene, then Main), with
/// <c>--gallery</c> the engine gallery that exercises every drawable kind, or with <c>--scene</c>
/// one of the game's test scenes alone (the board in mid-level, the effects gallery).
/// </summary>
public static class FirstScene
{
    /// <summary>The level the board scene shows without --level: an early level whose words carry coins.</summary>
    public const int DefaultBoardLevel = 81;

    /// <summary>The theme the board scene is drawn in.</summary>
    public const string BoardThemeId = "dusk";

    // The test scenes and fixed-step runs of the game are compared run to run and driven by scripts: the same shuffle every time.
    private const int TestSceneSeed = 7;

    /// <summary>Loads the first scene; false when the game cannot start (the reason is logged).</summary>
    public static bool Load(World world, DesktopServices services)
    {
        if (services.Options.Gallery)
        {
            var renderer = services.Renderer ?? throw new InvalidOperationException("The gallery draws through the window's renderer: load it once the window is open");
            world.Scenes.Register(GalleryScene.Name, new GalleryScene(services.Audio, renderer));
            world.Scenes.Load(GalleryScene.Name);
            return true;
        }

        if (services.Options.Scene is { } testScene)
            return LoadTestScene(world, services, testScene);

        // A fixed-step run is a scripted one: the same wheels and hints every time.
        if (services.Options.FixedStep)
            GameRandom.Seed(TestSceneSeed);
        var dataFolder = world.App.DataFolder;
        var resources = new FolderResources();
        var writes = services.Writes;
        var preferences = new PreferencesStore(Path.Combine(dataFolder, PreferencesStore.DefaultFileName), world.Time, writes);
        // "Export save" in the settings popup writes the whole save next to the others, stamped with the time.
        SaveExport.Exporter = () =>
        {
            var stamp = world.Time.GetLocalNow().ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            var file = Path.Combine(dataFolder, $"veltrane-words-save-{stamp}.json");
            // The export reads the files: the saves just asked for must be on disk first.
            writes?.Flush();
            AtomicFile.WriteAllText(file, Hosting.SaveArchive.Export(dataFolder));
            return file;
        };
        try
        {
            // The desktop's maker library is the demo ad network, unless --no-ads.
            DemoAds.HostRunsNetwork = !services.Options.NoAds;
            GameBootstrap.Start(world, resources, preferences, new DataFolder(dataFolder, world.Time, writes), services.Options.Language, audio: SynthesisedSounds(services), preload: services.Preload);
            return true;
        }
        catch (InvalidGameSettingsException)
        {
            // Already logged: the game does not start on a broken tuning record.
            return false;
        }
    }

    /// <summary>The game's sounds over the window's sound device, synthesised on workers once the first frame is up.</summary>
    private static EngineAudioToolkit SynthesisedSounds(DesktopServices services) =>
        new(services.Audio, () => Task.Run(GameSoundBank.Build));

    private static bool LoadTestScene(World world, DesktopServices services, TestScene testScene)
    {
        world.MakeCurrent();
        GameRandom.Seed(TestSceneSeed);
        var resources = new FolderResources();
        var themes = ThemeSettingsReader.Load(resources);
        if (testScene == TestScene.Effects)
        {
            world.Scenes.Register(EffectsGalleryScene.Name, new EffectsGalleryScene(themes, only: null, sprites: null));
            world.Scenes.Load(EffectsGalleryScene.Name);
            Log.Info("Effects scene: shown");
            return true;
        }

        var number = services.Options.Level ?? DefaultBoardLevel;
        if (FindLevel(resources, services.Options.Language, number) is not { } level)
            return false;
        var theme = themes.Themes.Find(t => t.Id == BoardThemeId);
        world.Scenes.Register(BoardTestScene.Name, new BoardTestScene(level, BoardTestScene.SampleProgress(level), theme, SynthesisedSounds(services)));
        world.Scenes.Load(BoardTestScene.Name);
        if (world.Scenes.FindFirst<LetterWheel>() is not { } wheel)
        {
            Log.Error("Could not find the letter wheel of the board scene");
            return false;
        }

        // The board scene judges words silently; the log shows which word reached it.
        wheel.OnWordSelected += word => Log.Info($"Word selected: {word}");
        wheel.Node.AddComponent<LetterPlaces>();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Board scene: level {number}, letters {level.Letters}, words {string.Join(' ', level.Words.Select(w => w.Value))}"));
        return true;
    }

    /// <summary>The level with that global number in the catalogue of the language (English without one); null after logging why not.</summary>
    private static Level? FindLevel(IResources resources, string? language, int number)
    {
        var repository = new LevelRepository(resources, new MemoryDataFolder(), new CatalogueLanguage(language ?? "en"));
        repository.LoadLevels();
        var levels = repository.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).ToList();
        var level = levels.Find(l => l.GlobalNumber == number);
        if (level == null)
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"Could not find level {number}: the catalogue holds {levels.Count} levels"));
        return level;
    }

    /// <summary>The catalogue's language: the one asked for, English where it has no catalogue.</summary>
    private sealed class CatalogueLanguage(string code) : ILanguageSource
    {
        public string CurrentLanguageCode => code;

        public string DefaultLanguageCode => "en";
    }

    /// <summary>
    /// Logs once, after the wheel has placed its letters, where each letter sits in canvas units
    /// (y down, as scripts give positions), so drags can be aimed at them.
    /// </summary>
    private sealed class LetterPlaces : Component
    {
        protected override void Update()
        {
            if (Node.GetComponent<LetterWheel>() is not { } wheel || World is not { } world)
                return;
            var places = wheel.LetterWheelItems.Select(item =>
            {
                var p = item.RectT.WorldCenter;
                return string.Create(CultureInfo.InvariantCulture, $"{item.LetterText.Text} {p.X:0},{world.CanvasSize.Y - p.Y:0}");
            });
            Log.Info($"Board scene: wheel letters at {string.Join("; ", places)}");
            Enabled = false;
        }
    }
}
