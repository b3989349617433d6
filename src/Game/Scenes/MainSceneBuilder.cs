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

    /// <summary>The word definitions the board's card and the bonus-words list share, read off the frame when first shown.</summary>
    private WordDefinitions Definitions { get; }

    public MainSceneBuilder(GameEnvironment environment)
    {
        _environment = environment;
        Definitions = new WordDefinitions(environment.Resources, () => environment.Localization.CurrentLanguageCode);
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
        var store = Singletons.TryGet<IAPController>();
        StoreBuilders.Register(builders, store, rewardedVideos);
        builders.Screens[ScreenNames.Levels] = LevelsScreenBuilder.Build;
        builders.Screens[ScreenNames.Themes] = ThemesScreenBuilder.Build;
        builders.Popups[PopupNames.TutorialShowcase] = parent =>
            TutorialShowcasePopupBuilder.Build(parent, gameScreen?.Node.Find(GameScreenBuilder.BottomName));
        builders.Popups[PopupNames.WatchAd] = WatchAdPopupBuilder.Build;
        builders.Popups[PopupNames.Rate] = RatePopupBuilder.Build;
        builders.Popups[PopupNames.SaveImport] = SaveImportPopupsBuilder.BuildList;
        builders.Popups[PopupNames.SaveImportConfirm] = SaveImportPopupsBuilder.BuildConfirm;
        var ui = MainUiBuilder.Build(uiHolder, builders);
        if (ui.Popups.GetPopupById(PopupNames.BonusWords) is BonusWordsPopup bonusWords)
            bonusWords.Definitions = Definitions;
        else
            CommonLogger.LogError("Could not give the bonus-words popup its definitions: there is no such popup");
        // The banner follows the ads bridge when it has one.
        if (Singletons.TryGet<GameController>()?.Partners.Ads is IBannerAds banner)
            ui.Screens.Banner = banner;
        var tutorial = Singletons.TryGet<TutorialController>();
        DemoAdsRow.Add(ui, Singletons.TryGet<GameController>()?.Partners.Ads as MakerAdsBridge);
        // The tutorial decides where a start lands: the main menu once past level 1, else the level at once.
        if (tutorial != null)
            ui.Screens.Tutorial = tutorial;
        else
            CommonLogger.LogError("Could not connect the tutorial: no tutorial controller");
        AccessibilityRowsBuilder.AddSettingsRow(ui);
        // Last: the other rows keep their places; the replay row logs where it is.
        ReplayTutorialRow.Add(ui, tutorial);
        // After every other row, so none of them moves; import follows export.
        SaveExport.AddRow(ui);
        SaveImport.AddRow(ui);
        yield return null;

        var vfxHolder = gameScreen?.Node.Find(GameScreenBuilder.BackgroundVfxHolder) ?? effectsHolder;
        var controller = UIControllerBuilder.Build(effectsHolder, vfxHolder, screens: ui.Screens);
        if (gameScreen != null)
            Connect(controller, ui.Screens, gameScreen, tutorial);
        StoreBuilders.Connect(main, effectsHolder, store, gameScreen);
        // The keyboard's buttons and help, above every screen and popup.
        var help = HelpOverlay.Build(main);
        main.AddChild("KeyboardFocus").Stretch().AddComponent(new KeyboardFocus { Help = help });
        main.AddComponent<CompositionCheck>();
    }

    private void Connect(UIController controller, ScreenController screens, GameScreen gameScreen, TutorialController? tutorial)
    {
        GameScreenBuilder.Connect(controller, gameScreen);
        ConnectTutorial(controller, gameScreen, tutorial);
        WordDefinitionBuilder.Build(gameScreen, Definitions);
        if (gameScreen.LetterWheel is { } wheel)
            screens.OnScreenChanged += wheel.OnScreenChanged;
        if (Singletons.TryGet<DailyChallengeController>() is { } daily)
            daily.AwardedWordCoinsChanged += controller.UpdateWordCoins;
    }

    // The first level's guidance on the game screen, and the showcase rings of its buttons.
    private static void ConnectTutorial(UIController controller, GameScreen gameScreen, TutorialController? tutorial)
    {
        var control = TutorialControlBuilder.Build(gameScreen);
        TutorialControlBuilder.AddShowcaseRings(gameScreen);
        controller.TutorialControl = control;
        gameScreen.Tutorial = tutorial;
    }
}
