/*
 * Starts the game on a headless host and checks the state that the start leaves behind. One test
 * drives the loader alone, with a counting scene builder in place of the main scene; the others go
 * through GameBootstrap.Start, on fixture records or on the shipped content. Each test builds its
 * own host, steps frames until a condition holds, and then reads the result through World.Scenes
 * and the static Instance properties. Those statics resolve through the running world, so the host
 * has to exist before they are read. A log capture is opened before the start it watches.
 */
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Rules;
using VeltraneLab;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class StartUpTests
{
    [Fact]
    public void The_loader_waits_frame_by_frame_for_the_game_and_then_loads_the_main_scene_once()
    {
        var host = new HeadlessHost();
        var main = new CountingBuilder();
        // The counting builder stands under the main scene's name, so the loader can finish
        // without real content and a second load would show as Builds = 2.
        host.World.Scenes.Register(Loader.MainSceneName, main);
        var loader = host.World.Scenes.CreateScene("Loader").Add("Loader").AddComponent<Loader>();
        using var log = Log.Capture();

        // Ten frames without a game controller must leave the loader waiting with nothing built.
        host.Step(10);
        Assert.Equal((LoaderState.WaitingForGame, 0), (loader.State, main.Builds));

        var resources = RulesFixture.Resources();
        var environment = new GameEnvironment(resources, new MemoryPreferences(), new MemoryDataFolder(), GameSettingsReader.Load(resources), new LocalizationPackage(resources, "en"));
        // Loader is the one scene loaded so far, hence Loaded[0]. The controller goes in as a
        // child of the container and must outlive that scene: afterwards the list holds only the
        // persistent scene and Main, yet Instance is still this same object.
        var container = host.World.Scenes.Loaded[0].Add("LoadingContainer");
        container.AddComponent<LoadingContainer>();
        var game = container.AddChild("GameController").AddComponent(new GameController(environment));
        host.Step(10);

        Assert.Equal((LoaderState.Finished, 1), (loader.State, main.Builds));
        Assert.Equal(["DontDestroyOnLoad", "Main"], host.World.Scenes.Loaded.Select(s => s.Name));
        Assert.True(loader.Node.IsDestroyed);
        Assert.Same(game, GameController.Instance);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_bootstrap_goes_through_the_loader_into_the_main_scene_playing_the_current_level()
    {
        var host = new HeadlessHost();
        var dataFolder = new MemoryDataFolder();

        var environment = GameBootstrap.Start(host.World, RulesFixture.Resources(), new MemoryPreferences(), dataFolder, "en");
        Assert.True(host.RunUntil(() => host.World.Scenes.Active?.Name == Loader.MainSceneName));
        host.Step();

        var game = GameController.Instance!;
        Assert.True(game.Initialized);
        Assert.Same(environment.Localization, LocalizationController.Instance!.Package);
        Assert.Equal(SceneManager.PersistentSceneName, game.Node.Scene!.Name);
        Assert.NotNull(game.CurrentLevel!.Progress);
        Assert.Equal("Level 1", host.World.Scenes.FindFirst<GameScreen>()!.TitleText!.Text);
        // The widget's text alone would not prove that the title reached the screen, so the texts
        // the renderer received are checked too.
        Assert.Contains(host.Renderer.Texts, t => t.Text == "Level 1");

        // The feature controllers live beside the game controller and are its partners.
        Assert.NotNull(DailyChallengeController.Instance);
        Assert.NotNull(FortuneWheelController.Instance);
        Assert.NotNull(ThemeController.Instance);
        Assert.NotNull(SessionController.Instance);
        Assert.NotNull(RateController.Instance);
        Assert.Same(MediaController.Instance, game.Partners.Sounds);
        Assert.Same(DailyChallengeController.Instance, game.Partners.DailyChallenge);
        Assert.Same(ThemeController.Instance, game.Partners.Themes);

        // Quitting comes before the file check because the level's progress is expected on disk
        // once the game has closed. The name joins the language code and the level number: "en"
        // and 1 give en-level1.sav.
        host.World.Quit();
        Assert.True(dataFolder.Exists("en-level1.sav"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_tuning_record_stops_the_start_with_a_clear_error(bool readAhead)
    {
        var host = new HeadlessHost();
        var resources = RulesFixture.Resources().Add("Settings/GameSettings", """{ "HintData": [] , "BonusWordsStages": [] }""");
        using var log = Log.Capture();
        // The read-ahead starts outside Assert.Throws, so a broken record must not throw here. In
        // both cases the error has to surface from GameBootstrap.Start, with the same message.
        var preload = readAhead ? ContentPreload.Start(resources) : null;

        var refused = Assert.Throws<InvalidGameSettingsException>(() =>
            GameBootstrap.Start(host.World, resources, new MemoryPreferences(), new MemoryDataFolder(), null, preload: preload));

        // The message is logged exactly once, and no scene is loaded: the settings are refused
        // before anything is built on them.
        Assert.Equal([refused.Message], log.Errors);
        Assert.Contains("BonusWordsStages is empty", refused.Message);
        Assert.Empty(host.World.Scenes.Loaded);
    }

    [Fact]
    public void Records_read_ahead_are_the_ones_the_game_starts_on()
    {
        var host = new HeadlessHost();
        var resources = RulesFixture.Resources();
        var preload = ContentPreload.Start(resources);

        var environment = GameBootstrap.Start(host.World, resources, new MemoryPreferences(), new MemoryDataFolder(), "en", preload: preload);
        Assert.True(host.RunUntil(() => GameController.Instance is { Initialized: true }));

        // Identity is compared, not content: reading the records a second time would give equal
        // values in another object and fail here.
        Assert.Same(preload.Settings, environment.Settings);
        Assert.Same(preload.Themes, ThemeController.Instance!.ThemeSettings);
        host.World.Quit();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("es")]
    public void The_shipped_content_starts_in_every_language(string language)
    {
        var content = ShippedContent.Folder();
        var host = new HeadlessHost();
        // A real folder is used, so saving goes through the file system. The fresh GUID keeps a
        // save left by another run from being loaded, which would spoil the checks for level 1 and
        // for no found words.
        var folder = Path.Combine(Path.GetTempPath(), "veltrane-start-" + Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        try
        {
            var resources = new FolderResources(content);
            var environment = GameBootstrap.Start(host.World, resources, new MemoryPreferences(), new DataFolder(folder), language);
            Assert.True(host.RunUntil(() => host.World.Scenes.Active?.Name == Loader.MainSceneName));
            host.Step();
            host.World.Quit();

            var level = GameController.Instance!.CurrentLevel!;
            Assert.Equal((language, 1), (environment.Localization.CurrentLanguageCode, level.GlobalNumber));
            Assert.NotEmpty(level.Words);
            // The expected title is built from the language's own format with the value 1, so one
            // assertion serves all four languages.
            Assert.Equal(environment.Localization.GetTranslation("common/levelformat", ("value", "1")), host.World.Scenes.FindFirst<GameScreen>()!.TitleText!.Text);
            // Only the start of the file is compared: no found words and at least one hint entry.
            // What follows depends on the level's words.
            Assert.StartsWith("{\"found_words\":[],\"hint_indices\":[{\"key\":", File.ReadAllText(Path.Combine(folder, language + "-level1.sav")));
            Assert.Empty(log.Errors);
            Assert.Empty(log.Warnings);
        }
        finally
        {
            // A start that fails early may never create the folder, and deleting a missing one
            // would throw and hide the real failure.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
    private sealed class CountingBuilder : ISceneBuilder
    {
        public int Builds { get; private set; }

        /// <summary>
        /// As an iterator, the body runs when the result is first advanced, not when Build is
        /// called, so Builds counts the builds that were really run.
        /// </summary>
        public IEnumerable<object?> Build(Scene scene)
        {
            Builds++;
            scene.Add("Main");
            yield break;
        }
    }
}
