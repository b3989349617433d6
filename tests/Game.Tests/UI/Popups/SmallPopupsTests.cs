/*
 * Checks the settings, exit and message popups by clicking their buttons on a UiStage and reading
 * the pictures, texts and sounds that result. Click finds a control by its path under a popup's
 * face and settles the stage, so that a test can check the outcome right away. The stage records
 * the sounds played, which lets the tests tell the order of a tap and the change it causes.
 */
using Engine;
using Game.Tests.UI.Framework;
using VeltraneLab;

namespace Game.Tests.UI.Popups;

public class SmallPopupsTests
{
    private const string Face = "Column/Container/Panel/Face/";

    /// <summary>
    /// Uses the shipped texts, because several tests compare labels with the English wording and
    /// not with the text keys.
    /// </summary>
    private static UiStage Start() => UiStage.Start(MenuBuilders.Register, shippedTexts: true);

    private static void Click(UiStage stage, PopupNames popup, string path)
    {
        stage.Host.Click(stage.Host.Find($"Main/UI/Popups/{popup}/{Face}{path}"));
        stage.Settle();
    }

    [Fact]
    public void The_sound_switch_taps_before_it_changes_so_turning_sound_on_is_silent_and_off_still_taps()
    {
        var stage = Start();
        var media = Singletons.TryGet<MediaController>()!;
        // Turns sound off before the popup is opened, so the first click below is the one that
        // turns it on.
        media.ToggleSound();
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        var popup = (SettingsPopup)stage.Popup(PopupNames.Settings);
        var soundSwitch = stage.Host.Find($"Main/UI/Popups/Settings/{Face}SoundRow/Control/Switch").GetComponent<SettingsSwitch>()!;
        Assert.Same(popup.SoundOffSprite, popup.SoundImage!.Picture);
        Assert.False(soundSwitch.IsOn);

        Click(stage, PopupNames.Settings, "SoundRow/Control/Switch");
        // The tap is asked for while sound is still off, so nothing is heard. If the switch
        // changed first, one tap would be recorded here.
        Assert.Empty(stage.Audio.Sounds);
        Assert.Same(popup.SoundOnSprite, popup.SoundImage.Picture);
        Assert.True(soundSwitch.IsOn && media.IsSoundOn);

        Click(stage, PopupNames.Settings, "SoundRow/Control/Switch");
        // Now the tap comes while sound is still on, so it is heard once before the sound goes
        // off.
        Assert.Equal([nameof(Sfx.CommonTap)], stage.Audio.Sounds);
        Assert.Same(popup.SoundOffSprite, popup.SoundImage.Picture);
    }

    [Fact]
    public void The_music_switch_pauses_and_resumes_and_the_popup_shows_the_stored_switches_each_time_it_opens()
    {
        var stage = Start();
        var media = Singletons.TryGet<MediaController>()!;
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        var popup = (SettingsPopup)stage.Popup(PopupNames.Settings);
        Assert.Same(popup.MusicOnSprite, popup.MusicImage!.Picture);

        Click(stage, PopupNames.Settings, "MusicRow/Control/Switch");
        Assert.False(media.IsMusicOn);
        Assert.Same(popup.MusicOffSprite, popup.MusicImage.Picture);
        Click(stage, PopupNames.Settings, "CloseButton");
        Assert.False(popup.IsShowing);

        // Changed elsewhere while closed: the next opening shows it.
        media.ToggleMusic();
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        Assert.Same(popup.MusicOnSprite, popup.MusicImage.Picture);
        Assert.True(stage.Host.Find($"Main/UI/Popups/Settings/{Face}MusicRow/Control/Switch").GetComponent<SettingsSwitch>()!.IsOn);

        stage.Popups.OnBackgroundClicked();
        stage.Settle();
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void A_row_added_later_grows_the_card_below_the_others_keeps_the_close_button_at_the_bottom_and_refreshes_on_show()
    {
        var stage = Start();
        var popup = (SettingsPopup)stage.Popup(PopupNames.Settings);
        var before = popup.Rows.CardHeight;
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        var soundRow = stage.Host.Find($"Main/UI/Popups/Settings/{Face}SoundRow");
        var soundAt = soundRow.WorldCenter;
        stage.Popups.HideCurrentPopup(animate: false);
        // The demo row reads and flips this variable through its two callbacks, which stands for a
        // setting stored outside the popup.
        var on = false;
        var clicks = 0;
        // The switch adds 1 and the button adds 10 to the same counter, so a total of 11 at the
        // end proves that each callback ran exactly once.
        var (row, _) = popup.Rows.AddSwitchRow("DemoRow", "settings/demoads", null, () => on, () => { clicks++; on = !on; });
        var (buttonRow, _) = popup.Rows.AddButtonRow("ReplayRow", "settings/version", null, "common/ok", () => clicks += 10);

        // Two added rows make the card higher by exactly two row heights. A row name may be used
        // only once: adding DemoRow again throws.
        Assert.Equal(before + 2 * SettingsRows.RowHeight, popup.Rows.CardHeight);
        Assert.Throws<InvalidOperationException>(() => popup.Rows.AddRow("DemoRow", "settings/demoads", null));

        // Changed after the row was built, so the switch can show it only if the popup refreshes
        // its rows when it is shown.
        on = true;
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        // World Y grows upwards, so rows listed from top to bottom must have falling Y values;
        // sorting them in descending order must change nothing.
        var rows = popup.Rows.Rows.Select(r => r.Node.WorldCenter.Y).ToList();
        var close = stage.Host.Find($"Main/UI/Popups/Settings/{Face}CloseButton").WorldRect;
        var card = stage.Host.Find("Main/UI/Popups/Settings/Column/Container/Panel").WorldRect;
        Assert.Equal(rows.OrderByDescending(y => y), rows);
        // The rows already there keep their places: the card grows downwards.
        Assert.Equal(soundAt, soundRow.WorldCenter);
        // Y is a rectangle's lower edge and YMax its upper one: the bottom of the last row must
        // lie above the top of the close button, and both must lie inside the card.
        Assert.True(buttonRow.Node.WorldRect.Y > close.YMax, "the last row sits above the close button");
        Assert.True(close.Y >= card.Y && buttonRow.Node.WorldRect.YMax < card.YMax);
        Assert.True(row.Control.Find("Switch")!.GetComponent<SettingsSwitch>()!.IsOn);
        Assert.Equal("Demo ads", row.Label.Text);

        Click(stage, PopupNames.Settings, "DemoRow/Control/Switch");
        Click(stage, PopupNames.Settings, "ReplayRow/Control/Button");
        Assert.Equal(11, clicks);
        Assert.False(row.Control.Find("Switch")!.GetComponent<SettingsSwitch>()!.IsOn);
    }

    [Fact]
    public void Quit_asks_the_application_to_quit_without_a_sound_and_cancel_or_the_background_close_the_exit_popup()
    {
        var stage = Start();
        // Runs the same check for both ways of closing the exit popup, the cancel button and a
        // click on the background.
        foreach (var close in new Action[] { () => Click(stage, PopupNames.ExitGame, "CancelButton"), () => stage.Popups.OnBackgroundClicked() })
        {
            stage.Popups.Show(PopupNames.ExitGame);
            stage.Settle();
            // Drops the sounds made by opening, so that the list holds only the tap and the
            // closing sound, in that order.
            stage.Audio.Sounds.Clear();
            close();
            stage.Settle();
            Assert.False(stage.Popup(PopupNames.ExitGame).IsShowing);
            Assert.Equal([nameof(Sfx.CommonTap), nameof(Sfx.PopupClose)], stage.Audio.Sounds);
        }

        stage.Popups.Show(PopupNames.ExitGame);
        stage.Settle();
        stage.Audio.Sounds.Clear();
        Click(stage, PopupNames.ExitGame, "QuitButton");
        // Quitting only raises a request on the world, which the test can read, and it makes no
        // tap, unlike cancelling.
        Assert.True(stage.Host.World.QuitRequested);
        Assert.Empty(stage.Audio.Sounds);
    }

    [Fact]
    public void A_message_with_one_term_keeps_the_button_term_of_the_message_before_and_no_data_warns_and_keeps_the_texts()
    {
        var stage = Start();
        var message = stage.Host.Find($"Main/UI/Popups/Message/{Face}Message").GetComponent<Label>()!;
        var button = stage.Host.Find($"Main/UI/Popups/Message/{Face}CloseButton/Face/Label").GetComponent<Label>()!;

        stage.Popups.Show(PopupNames.Message, ["dailypuzzle/notavailable", "common/close"]);
        stage.Settle();
        Assert.Equal(("You've solved today's puzzle! A new one arrives at midnight.", "Close"), (message.Text, button.Text));
        Click(stage, PopupNames.Message, "CloseButton");

        // Only the message term is given this time. The button must keep "Close" from the message
        // before, as a missing second term leaves its label untouched.
        stage.Popups.Show(PopupNames.Message, ["shop/purchasefailed"]);
        stage.Settle();
        Assert.Equal(("The purchase could not be completed. Please try again later.", "Close"), (message.Text, button.Text));
        Click(stage, PopupNames.Message, "CloseButton");

        using var log = Log.Capture();
        stage.Popups.Show(PopupNames.Message);
        stage.Settle();
        Assert.Equal(["Input message not was not provided for Message popup!"], log.Warnings);
        // Missing data gives a warning but does not close the popup, and the button still has its
        // earlier text.
        Assert.True(stage.Popup(PopupNames.Message).IsShowing);
        Assert.Equal("Close", button.Text);
    }
}
