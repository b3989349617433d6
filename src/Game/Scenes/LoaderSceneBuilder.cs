using Engine;

namespace VeltraneLab;

/// <summary>
/// The first scene: the persistent controllers under a <see cref="LoadingContainer"/> (the
/// localization controller first, so a forced language also selects the level content) and the
/// <see cref="Loader"/> that moves on to the main scene.
/// </summary>
public sealed class LoaderSceneBuilder : ISceneBuilder
{
    private readonly GameEnvironment _environment;

    public LoaderSceneBuilder(GameEnvironment environment)
    {
        _environment = environment;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        var container = scene.Add("LoadingContainer");
        container.AddComponent<LoadingContainer>();
        container.AddChild("LocalizationController").AddComponent(new LocalizationController(_environment.Localization));
        var services = _environment.Services;
        var (daily, themes) = AddFeatureControllers(container, services);
        var store = StoreComposition.Add(container, _environment, services.Ads as IPurchaseRevenue);
        if (services.Store == StandInServices.Instance)
            services.Store = store;
        var game = container.AddChild("GameController").AddComponent(new GameController(_environment));
        PlugProgressionPartners(game.ProgressionPartners, daily, themes);
        container.AddChild("FPSDisplay").Stretch().AddComponent<FPSDisplay>();
        scene.Add("Loader").AddComponent<Loader>();
        yield break;
    }

    /// <summary>
    /// The feature controllers, each over its own storage; those the game controller talks to are
    /// plugged into its partners unless the host already gave one.
    /// </summary>
    private (DailyChallengeController Daily, ThemeController Themes) AddFeatureControllers(Node container, GameServices services)
    {
        var settings = _environment.Settings;
        var media = new MediaController(NewStorage(), _environment.Audio ?? new SilentAudioToolkit());
        var daily = new DailyChallengeController(NewStorage(), settings);
        if (services.Sounds == StandInServices.Instance)
            services.Sounds = media;
        if (services.DailyChallenge == StandInServices.Instance)
            services.DailyChallenge = daily;
        PlugMainScene(services);

        container.AddChild("MediaController").AddComponent(media);
        container.AddChild("DailyChallengeController").AddComponent(daily);
        container.AddChild("FortuneWheelController").AddComponent(new FortuneWheelController(NewStorage(), settings));
        var themes = container.AddChild("ThemeController").AddComponent(new ThemeController(ThemeSettingsReader.Load(_environment.Resources), NewStorage()));
        // Starts painting the chosen theme's picture while the rest loads.
        container.AddChild("ThemePictures").AddComponent<ThemePictures>();
        container.AddChild("SessionController").AddComponent(new SessionController(NewStorage(), settings));
        container.AddChild("RateController").AddComponent(new RateController(NewStorage(), settings));
        return (daily, themes);
    }

    /// <summary>Completion and hints reach the daily puzzle, themes and the main scene's screens and popups.</summary>
    private static void PlugProgressionPartners(ProgressionPartners partners, DailyChallengeController daily, ThemeController themes)
    {
        partners.DailyChallenge = daily;
        partners.Themes = themes;
        partners.ScreenBlocker = UiNavigation.Instance;
        partners.Popups = UiNavigation.Instance;
        partners.HintBoard = UIControllerRelay.Instance;
    }

    /// <summary>The partners that live in the main scene, reached through relays (the scene comes later), unless the host gave its own.</summary>
    private static void PlugMainScene(GameServices services)
    {
        if (services.Screens == StandInServices.Instance)
            services.Screens = UiNavigation.Instance;
        if (services.Popups == StandInServices.Instance)
            services.Popups = UiNavigation.Instance;
        if (services.Feedback == StandInServices.Instance)
            services.Feedback = UIControllerRelay.Instance;
        if (services.GameScreen == StandInServices.Instance)
            services.GameScreen = GameScreenRelay.Instance;
    }

    private PreferencesGameStorage NewStorage() => new(_environment.Preferences, _environment.Localization);
}
