using Engine;

namespace VeltraneLab;

/// <summary>
/// The main scene: the screens and popups with their controllers (the game screen real, the others
/// placeholders until they are built), and above them the UI controller's effects layer with the
/// flying coins. The background effect plays on the game screen, above its backdrop. The theme's
/// picture is painted before the scene shows. On a first start the screen controller goes straight
/// into the current level. On its first frame the <see cref="CompositionCheck"/> logs what is still
/// not wired.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    private readonly GameEnvironment _environment;

    public MainSceneBuilder(GameEnvironment environment)
    {
        _environment = environment;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        ThemePictures.Instance?.WaitForCurrent();
        var main = scene.Add("Main").Stretch();
        var uiHolder = main.AddChild("Interface").Stretch();
        var effectsHolder = main.AddChild("Overlay").Stretch();

        var builders = new UiBuilders { HomeScreenId = ScreenNames.MainMenu };
        MenuBuilders.Register(builders);
        GameScreen? gameScreen = null;
        // The game controller's rewarded videos tell the watch-video button whether a video is ready.
        var rewardedVideos = Singletons.TryGet<GameController>()?.Partners.RewardedVideos ?? NullRewardedVideos.Instance;
        builders.Screens[ScreenNames.Game] = parent => gameScreen = GameScreenBuilder.Build(parent, rewardedVideos);
        builders.Screens[ScreenNames.Levels] = LevelsScreenBuilder.Build;
        builders.Screens[ScreenNames.Themes] = ThemesScreenBuilder.Build;
        builders.Popups[PopupNames.WatchAd] = WatchAdPopupBuilder.Build;
        builders.Popups[PopupNames.Rate] = RatePopupBuilder.Build;
        var ui = MainUiBuilder.Build(uiHolder, builders);
        // The banner follows the ads bridge when it has one.
        if (Singletons.TryGet<GameController>()?.Partners.Ads is IBannerAds banner)
            ui.Screens.Banner = banner;
        // The tutorial's own rule decides where a start lands, until the tutorial controller answers it.
        ui.Screens.Tutorial ??= new TutorialCompletion();
        yield return null;

        var vfxHolder = gameScreen?.Node.Find(GameScreenBuilder.BackgroundVfxHolder) ?? effectsHolder;
        var controller = UIControllerBuilder.Build(effectsHolder, vfxHolder, screens: ui.Screens);
        if (gameScreen != null)
            Connect(controller, ui.Screens, gameScreen);
        main.AddComponent<CompositionCheck>();
    }

    private static void Connect(UIController controller, ScreenController screens, GameScreen gameScreen)
    {
        GameScreenBuilder.Connect(controller, gameScreen);
        if (gameScreen.LetterWheel is { } wheel)
            screens.OnScreenChanged += wheel.OnScreenChanged;
        if (Singletons.TryGet<DailyChallengeController>() is { } daily)
            daily.AwardedWordCoinsChanged += controller.UpdateWordCoins;
    }
}
