/*
 * Walks through the placeholder screens and popups as a player would, by clicking nodes found by
 * path and pressing the back key. The stage starts with the shipped texts, so the titles and
 * labels compared are the words shown, not their keys. Settle follows each move because a
 * transition or popup animation would otherwise swallow the next input. Several tests also capture
 * the log, so a missing text or screen that is reported there fails them.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class PlaceholderTests
{
    [Theory]
    [InlineData(ScreenNames.Levels, "Levels", ScreenNames.MainMenu)]
    [InlineData(ScreenNames.Themes, "Themes", ScreenNames.MainMenu)]
    [InlineData(ScreenNames.Shop, "Shop", ScreenNames.Levels)]
    [InlineData(ScreenNames.Game, "", ScreenNames.MainMenu)]
    public void A_placeholder_screen_shows_its_title_and_its_back_button_leads_on(ScreenNames id, string title, ScreenNames backTo)
    {
        var stage = UiStage.Start(shippedTexts: true);
        using var log = Log.Capture();
        // The shop goes back to the screen before it; the others to the main menu.
        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        stage.Settle();

        // For the Levels row this asks for the screen already showing, which changes nothing, so
        // the same steps serve all four rows.
        stage.Screens.Show(id, back: false, animateHiding: true, animateShowing: true);
        stage.Settle();
        var screen = stage.Screen<PlaceholderScreen>(id);
        Assert.Equal(title, screen.TitleText);

        // The path contains the screen's id, so a node must be named after its ScreenNames value
        // to be found.
        stage.Host.Click(stage.Host.Find($"Main/UI/Screens/{id}/BackButton"));
        stage.Settle();

        Assert.Equal(backTo, stage.Screens.CurrentScreenId);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_main_menu_reaches_the_other_screens_and_the_settings_and_its_back_key_asks_before_quitting()
    {
        var stage = UiStage.Start(shippedTexts: true);
        var menu = stage.Screen<PlaceholderScreen>(ScreenNames.MainMenu);
        Assert.Equal("Veltrane Words", menu.TitleText);

        (string Button, ScreenNames Screen)[] ways = [("LevelsButton", ScreenNames.Levels), ("ThemesButton", ScreenNames.Themes), ("ShopButton", ScreenNames.Shop)];
        foreach (var (button, screen) in ways)
        {
            stage.Host.Click(stage.Host.Find("Main/UI/Screens/MainMenu/BottomPanel/Face/" + button));
            stage.Settle();
            Assert.Equal(screen, stage.Screens.CurrentScreenId);
            // Each screen was opened from the menu, so back leads there for the shop too, which
            // returns to the screen before it.
            stage.Host.Back();
            stage.Settle();
            Assert.Equal(ScreenNames.MainMenu, stage.Screens.CurrentScreenId);
        }

        stage.Host.Click(stage.Host.Find("Main/UI/Screens/MainMenu/BottomPanel/Face/SettingsButton"));
        stage.Settle();
        Assert.Equal(PopupNames.Settings, stage.Popups.CurrentPopupId);
        // The first back press is used up by the settings popup. Only the second reaches the menu,
        // which answers with the exit question instead of leaving.
        stage.Host.Back();
        stage.Settle();

        stage.Host.Back();
        stage.Settle();
        Assert.Equal(PopupNames.ExitGame, stage.Popups.CurrentPopupId);
        // The taps and popup sounds before it are skipped. First throws if no back sound was
        // played at all, so this line demands at least one.
        Assert.Equal(nameof(Sfx.Back), stage.Audio.Sounds.SkipWhile(s => s != nameof(Sfx.Back)).First());
        stage.Host.Click(stage.Host.Find("Main/UI/Popups/ExitGame/Column/Container/Panel/Face/QuitButton"));
        // Quitting is requested within the click itself; no settling is needed.
        Assert.True(stage.Host.World.QuitRequested);
    }

    [Fact]
    public void The_level_completed_placeholder_ignores_the_back_key_and_its_next_button_goes_to_the_game()
    {
        var stage = UiStage.Start(shippedTexts: true);
        stage.Screens.Show(ScreenNames.LevelCompleted, back: false, animateHiding: true, animateShowing: true);
        stage.Settle();
        Assert.Equal("Excellent!", stage.Screen<PlaceholderScreen>(ScreenNames.LevelCompleted).TitleText);

        // The back key leaves this screen in place, so the next button is the way on that this
        // test takes.
        stage.Host.Back();
        stage.Settle();
        Assert.Equal(ScreenNames.LevelCompleted, stage.Screens.CurrentScreenId);

        stage.Host.Click(stage.Host.Find("Main/UI/Screens/LevelCompleted/NextButton"));
        stage.Settle();
        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreenId);
    }

    /// <summary>
    /// Each row holds a popup, its title and the label of its closing button. An empty title means
    /// that the popup shows none, as with the message popup, whose text comes from the data passed
    /// to it.
    /// </summary>
    public static TheoryData<PopupNames, string, string> Popups => new()
    {
        { PopupNames.Settings, "Settings", "Close" },
        { PopupNames.ExitGame, "Leaving so soon?", "Keep playing" },
        { PopupNames.WatchAd, "Free coins", "Close" },
        { PopupNames.ThanksForPurchase, "Thank you!", "OK" },
        { PopupNames.BonusWords, "Bonus words", "Close" },
        { PopupNames.FortuneWheel, "Lucky Wheel", "Close" },
        { PopupNames.CollectReward, "You won!", "Collect" },
        { PopupNames.TutorialShowcase, "", "Got it!" },
        { PopupNames.Message, "", "OK" },
        { PopupNames.Rate, "Enjoying Veltrane Words?", "Close" },
        { PopupNames.ImpulsiveOffer, "Special offer", "Close" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_placeholder_popup_shows_its_title_and_closes_with_its_button(PopupNames id, string title, string button)
    {
        var stage = UiStage.Start(shippedTexts: true);
        using var log = Log.Capture();
        var closed = 0;

        // All popups get the same single text key. The message popup takes it as its message and,
        // with no second entry, keeps its default label OK.
        stage.Popups.Show(id, ["dailypuzzle/notavailable"], (_, _) => closed++);
        stage.Settle();
        var popup = (PlaceholderPopup)stage.Popup(id);
        Assert.Equal((title, button), (popup.Title!.Text, popup.ButtonLabel!.Text));

        stage.Host.Click(stage.Host.Find($"Main/UI/Popups/{id}/Column/Container/Panel/Face/CloseButton"));
        stage.Settle();

        Assert.Equal((1, false, false), (closed, popup.IsShowing, popup.Node.ActiveSelf));
        // The tap of the close button sounds before the popup's own closing sound, and nothing
        // else plays in between.
        Assert.Equal([nameof(Sfx.PopupOpen), nameof(Sfx.CommonTap), nameof(Sfx.PopupClose)], stage.Audio.Sounds);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_message_placeholder_shows_the_message_and_button_it_is_given()
    {
        var stage = UiStage.Start(shippedTexts: true);

        // The first entry is the key of the message and the second that of the button label; both
        // are looked up in the shipped texts.
        stage.Popups.Show(PopupNames.Message, ["shop/purchasefailed", "common/close"]);
        stage.Settle();

        var popup = (PlaceholderPopup)stage.Popup(PopupNames.Message);
        Assert.Equal(("The purchase could not be completed. Please try again later.", "Close"), (popup.Message!.Text, popup.ButtonLabel!.Text));
    }
}
