/*
 * Checks the title of the game screen and where going back leads from it. Each test starts its own
 * GameScreenStage, plays levels or raises an overlay or popup, and then reads the title, the
 * current screen or the count of back sounds. Back is driven by two routes: straight through the
 * screen's OnBack, and through the host's back key.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.GameScreen;

public class GameScreenTitleAndBackTests
{
    [Theory]
    [InlineData("en", false, "Level 2")]
    [InlineData("en", true, "JANUARY 1")]
    [InlineData("fr", false, "Niveau 2")]
    [InlineData("fr", true, "1 JANVIER")]
    public void A_daily_puzzle_is_titled_with_todays_date_and_a_common_level_with_its_number(string language, bool daily, string title)
    {
        var stage = GameScreenStage.Start(language);
        stage.Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);

        if (daily)
        {
            stage.Game.PlayLevel(stage.Game.LevelRepository.GetCurrentDailyChallengeLevel(stage.Host.World.Time));
            stage.Settle();
        }
        else
        {
            stage.PlayLevel(2);
        }

        Assert.Equal(title, stage.Screen.TitleText!.Text);
        // A daily title is finished text, so its localisation term must be null; a numbered level
        // keeps the format term that turns 2 into "Level 2" or "Niveau 2".
        Assert.Equal(daily ? null : VeltraneLab.GameScreen.LevelFormatTerm, stage.Screen.TitleTextLocalize!.Term);
    }

    [Fact]
    public void The_title_follows_the_next_level_after_a_daily_puzzle()
    {
        // The daily puzzle comes first so that its date title, with no term, has to be replaced
        // when a common level follows.
        var stage = GameScreenStage.Start();
        stage.Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        stage.Game.PlayLevel(stage.Game.LevelRepository.GetCurrentDailyChallengeLevel(stage.Host.World.Time));
        stage.Settle();

        stage.PlayLevel(1);

        Assert.Equal("Level 1", stage.Screen.TitleText!.Text);
    }

    [Theory]
    [InlineData(false, false, ScreenNames.MainMenu)]
    [InlineData(true, false, ScreenNames.Game)]
    [InlineData(false, true, ScreenNames.Game)]
    public void Back_leads_to_the_main_menu_unless_the_onboarding_overlay_or_a_popup_is_up(bool tutorialActive, bool popup, ScreenNames expected)
    {
        var stage = GameScreenStage.Start();
        var tutorial = stage.Screen.Node.AddChild("TutorialControl");
        // The overlay exists in each row and only its active flag varies, so the first row proves
        // that an inactive overlay does not hold Back.
        stage.Screen.TutorialControl = tutorial.AddComponent<HitArea>();
        tutorial.SetActive(tutorialActive);
        if (popup)
        {
            stage.Popups.Show(PopupNames.Settings);
            stage.Settle();
        }

        stage.Screen.OnBack();
        stage.Settle();

        Assert.Equal(expected, stage.Screens.CurrentScreenId);
        // The back sound must be heard once when the screen changes and not at all when Back is
        // held.
        Assert.Equal(expected == ScreenNames.MainMenu ? 1 : 0, stage.SoundCount(Sfx.Back));
    }

    [Fact]
    public void The_back_key_on_the_game_screen_goes_back_to_the_main_menu()
    {
        var stage = GameScreenStage.Start();

        stage.Host.Back();
        stage.Settle();

        Assert.Equal(ScreenNames.MainMenu, stage.Screens.CurrentScreenId);
    }
}
