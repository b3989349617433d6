using Engine;

namespace VeltraneLab;

/// <summary>
/// The first scene: the persistent controllers under a <see cref="LoadingContainer"/> (the
/// localization controller first, so a forced language also selects the level content) and the
/// <see cref="Loader"/> that moves on to the main scene. The game controller gets its partners
/// from <see cref="GameComposition.Partners"/> over the persistent controllers built before it.
/// </summary>
public sealed class LoaderSceneBuilder : ISceneBuilder
{
    private readonly GameEnvironment _environment;
    private readonly Func<GamePartners, GamePartners>? _replacePartners;

    /// <param name="environment">What the persistent controllers are built from.</param>
    /// <param name="replacePartners">Changes the shipped partners before the game controller is built; none keeps them.</param>
    public LoaderSceneBuilder(GameEnvironment environment, Func<GamePartners, GamePartners>? replacePartners = null)
    {
        _environment = environment;
        _replacePartners = replacePartners;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        var container = scene.Add("LoadingContainer");
        container.AddComponent<LoadingContainer>();
        container.AddChild("LocalizationController").AddComponent(new LocalizationController(_environment.Localization));
        var controllers = AddFeatureControllers(container, scene.World);
        var partners = GameComposition.Partners(controllers);
        if (_replacePartners != null)
            partners = _replacePartners(partners);
        controllers.Tutorial.Analytics = partners.Analytics;
        container.AddChild("FortuneWheelController").AddComponent(new FortuneWheelController(NewStorage(), _environment.Settings, partners.RewardedVideos));
        container.AddChild("GameController").AddComponent(new GameController(_environment, partners));
        container.AddChild("FPSDisplay").Stretch().AddComponent<FPSDisplay>();
        scene.Add("Loader").AddComponent<Loader>();
        yield break;
    }

    /// <summary>The feature controllers, each over its own storage; those the game controller talks to are returned.</summary>
    private PersistentControllers AddFeatureControllers(Node container, World world)
    {
        var settings = _environment.Settings;
        var media = container.AddChild("MediaController").AddComponent(new MediaController(NewStorage(), _environment.Audio ?? new SilentAudioToolkit()));
        var daily = container.AddChild("DailyChallengeController").AddComponent(new DailyChallengeController(NewStorage(), settings));
        var themes = container.AddChild("ThemeController").AddComponent(new ThemeController(_environment.Preload?.Themes ?? ThemeSettingsReader.Load(_environment.Resources), NewStorage()));
        // Starts painting the chosen theme's picture while the rest loads.
        container.AddChild("ThemePictures").AddComponent<ThemePictures>();
        container.AddChild("SessionController").AddComponent(new SessionController(NewStorage(), settings));
        container.AddChild("AccessibilityController").AddComponent(new AccessibilityController(NewStorage()));
        container.AddChild("RateController").AddComponent(new RateController(NewStorage(), settings));
        // The maker's library through its bridge; the host decides whether the demo ad network runs.
        var ads = new MakerAdsBridge(DemoAds.CreateServices(world, _environment.Preferences));
        var tutorial = container.AddChild("TutorialController").AddComponent(new TutorialController(NewStorage()));
        var store = StoreComposition.Add(container, _environment, ads);
        return new PersistentControllers(media, daily, themes, ads, tutorial, store);
    }

    private PreferencesGameStorage NewStorage() => new(_environment.Preferences, _environment.Localization);
}
