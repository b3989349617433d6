/*
 * Starts the main UI over a real game controller and checks which screen opens first. The Start
 * helper adds localization, the game controller and the UI, sets the tutorial state and only then
 * steps the host, since the opening screen depends on that state. The tests go on with the back
 * key or a click and wait until the screens are no longer busy.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Rules;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class StartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Before_the_tutorial_is_done_the_main_scene_goes_straight_into_the_current_level(bool rulesReachTheScreens)
    {
        var (host, ui) = Start(rulesReachTheScreens, tutorialDone: false);

        Assert.Equal(ScreenNames.Game, ui.Screens.CurrentScreenId);
        Assert.Equal("Level 1", ((PlaceholderScreen)ui.Screens.CurrentScreen!).TitleText);
        // Progress shows that the level was really started, whether or not the rules were given
        // the navigation.
        Assert.NotNull(GameController.Instance!.CurrentLevel!.Progress);

        // The main menu was not the opening screen, yet going back from the level has to lead
        // there.
        host.Back();
        host.RunUntil(() => !ui.Screens.IsBusy);
        Assert.Equal(ScreenNames.MainMenu, ui.Screens.CurrentScreenId);
    }

    [Fact]
    public void Once_the_tutorial_is_done_the_home_screen_shows_and_play_starts_the_level()
    {
        var (host, ui) = Start(rulesReachTheScreens: true, tutorialDone: true);
        Assert.Equal(ScreenNames.MainMenu, ui.Screens.CurrentScreenId);

        host.Click(host.Find("Main/UI/Screens/MainMenu/PlayButton"));
        host.RunUntil(() => !ui.Screens.IsBusy);

        Assert.Equal(ScreenNames.Game, ui.Screens.CurrentScreenId);
        Assert.Same(GameController.Instance!.CurrentCommonLevel, GameController.Instance.CurrentLevel);
    }

    private static (HeadlessHost Host, MainUi Ui) Start(bool rulesReachTheScreens, bool tutorialDone)
    {
        var host = new HeadlessHost();
        var resources = RulesFixture.Resources();
        // With None, the game controller gets no navigation for screens and popups, which is the
        // false case of the first test.
        var partners = rulesReachTheScreens ? new GamePartners { Screens = UiNavigation.Instance, Popups = UiNavigation.Instance } : GamePartners.None;
        var environment = new GameEnvironment(resources, new MemoryPreferences(), new MemoryDataFolder(), GameSettingsReader.Load(resources), new LocalizationPackage(resources, "en"));
        var scene = host.World.Scenes.CreateScene("Main");
        scene.Add("LocalizationController").AddComponent(new LocalizationController(environment.Localization));
        scene.Add("GameController").AddComponent(new GameController(environment, partners));
        var ui = MainUiBuilder.Build(scene.Add("Main").Stretch(), new UiBuilders { HomeScreenId = ScreenNames.MainMenu });
        // Has to be set before the first step, or the opening screen would be chosen without it.
        ui.Screens.Tutorial = new Tutorial(tutorialDone);
        host.Step();
        // Waits for the opening transition, so callers receive a UI at rest.
        host.RunUntil(() => !ui.Screens.IsBusy);
        return (host, ui);
    }

    private sealed class Tutorial(bool done) : ITutorialState
    {
        public bool HasCompletedTutorial => done;
    }
}
