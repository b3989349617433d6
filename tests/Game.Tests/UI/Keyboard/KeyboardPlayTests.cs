/*
 * Plays the game by keyboard alone, from shortcut keys and target-hint arrows to default buttons,
 * the focus ring, key help and clearing typed letters. Each test boots a GameScreenStage, brings
 * up a level, screen or popup and sends keys through the host. It then reads the state of the
 * game, the current screen or popup, or the component that tracks focus. Most popups are opened
 * without animation through IPopupNavigator and settled first, so that keys reach a finished
 * popup.
 */
using Engine.Input;
using Game.Tests.UI.GameScreen;
using VeltraneLab;

namespace Game.Tests.UI.Keyboard;

/// <summary>The keyboard everywhere: the game screen's shortcut keys, the target hint's tile by arrows, Enter and Tab on buttons, the key help, the banner.</summary>
public class KeyboardPlayTests
{
    // Level 3 (CATR: CAT across row 0, CAR down column 0) shows every hint button; 100 coins, stocks Single 2, Target 1, Multi 0 (75 coins).
    [Theory]
    [InlineData(3, Key.Digit1, "single used")]
    [InlineData(3, Key.Digit2, "target mode")]
    [InlineData(3, Key.Digit3, "multi bought")]
    [InlineData(3, Key.Digit4, "shuffled")]
    [InlineData(3, Key.B, "bonus words shown")]
    [InlineData(1, Key.Digit1, "nothing")] // the hint buttons are hidden on level 1
    [InlineData(1, Key.Digit4, "nothing")]
    public void Game_screen_keys_press_their_buttons(int levelNumber, Key key, string expected)
    {
        var stage = GameScreenStage.Start();
        var level = stage.PlayLevel(levelNumber);
        var save = stage.Game.GameSave;
        // Hint stock, coins and shuffle sounds are compared with these values, because what a key
        // did shows as a change in one of them.
        var before = (save.SingleHints, save.Coins, stage.SoundCount(Sfx.Shuffle));

        stage.Host.PressKey(key);
        stage.Settle();

        // Turns the state after the key into one label, taking the first arm that matches. Key 3
        // on level 3 has no Multi stock, so coins fall from 100 to 25 and give "multi bought";
        // Item3 is the count of shuffle sounds. A state without a change ends as "nothing".
        var outcome = (save.SingleHints, save.Coins, stage.SoundCount(Sfx.Shuffle), stage.Game.PlayerSelectingHint, stage.Popups.CurrentPopupId) switch
        {
            var o when o.SingleHints == before.SingleHints - 1 => "single used",
            var o when o.Coins == before.Coins - 75 => "multi bought",
            var o when o.Item3 == before.Item3 + 1 => "shuffled",
            (_, _, _, true, _) => "target mode",
            (_, _, _, _, PopupNames.BonusWords) => "bonus words shown",
            _ => "nothing",
        };
        Assert.Equal(expected, outcome);
        // Shortcut keys must not leave letters selected on the wheel.
        Assert.Equal("", stage.Screen.LetterWheel.GetSelectedWord());
        Assert.NotNull(level);
    }

    [Fact]
    public void B_is_typed_when_the_wheel_holds_a_B_instead_of_opening_the_bonus_words()
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(3);
        var wheel = stage.Screen.LetterWheel;
        // No letter of level 3 is a B, so one tile is relabelled to create the clash between
        // typing and the shortcut.
        wheel.LetterWheelItems[0].LetterText.Text = "B";

        // The key press and the typed character are separate inputs: the first must not open the
        // popup, and together they select B just once.
        stage.Host.PressKey(Key.B);
        stage.Host.Type("b");

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.Equal("B", wheel.GetSelectedWord());
    }

    [Fact]
    public void In_target_hint_mode_the_arrows_move_over_hidden_tiles_and_Enter_opens_the_marked_one()
    {
        var stage = GameScreenStage.Start();
        var level = stage.PlayLevel(3);
        stage.Host.PressKey(Key.Digit2);
        stage.Settle();
        var keys = stage.Host.World.Scenes.FindFirst<TargetHintKeys>()!;

        stage.Host.PressKey(Key.Right); // the first hidden tile
        Assert.Equal((0, 0), (keys.Focused!.Row, keys.Focused.Column));
        stage.Host.PressKey(Key.Down);
        Assert.Equal((1, 0), (keys.Focused!.Row, keys.Focused.Column));
        // From (1, 0) this goes back to (0, 0); the first two steps right reach (0, 1) and (0, 2),
        // the end of CAT.
        stage.Host.PressKey(Key.Up);
        stage.Host.PressKey(Key.Right);
        stage.Host.PressKey(Key.Right);
        stage.Host.PressKey(Key.Right); // nothing further right: stays
        Assert.Equal((0, 2), (keys.Focused!.Row, keys.Focused.Column));
        Assert.True(stage.Host.World.Scenes.FindFirst<FocusRing>()!.Node.ActiveInHierarchy);

        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        Assert.False(stage.Game.PlayerSelectingHint);
        Assert.Equal('T', level.Progress!.CharacterGrid[0][2]);
        // A space stands for a letter still hidden, so the hint opened the marked tile and not the
        // one passed on the way.
        Assert.Equal(' ', level.Progress.CharacterGrid[0][1]);
        Assert.Null(keys.Focused);
    }

    [Theory]
    [InlineData(ScreenNames.MainMenu, ScreenNames.Game)] // Play
    [InlineData(ScreenNames.LevelCompleted, ScreenNames.Game)] // Next
    public void Enter_presses_the_default_button_of_the_screen(ScreenNames shown, ScreenNames then)
    {
        var stage = GameScreenStage.Start();
        if (shown == ScreenNames.LevelCompleted)
        {
            // The completed screen is reached by real play: DOG is the only board word of level 2,
            // and eight seconds outlast the one-second delay in the settings before that screen
            // appears.
            stage.PlayLevel(2);
            stage.Game.OnWordSelected("DOG");
            stage.Wait(8f);
            stage.Settle();
        }
        else
        {
            stage.Screens.Show(shown, back: true, animateHiding: false, animateShowing: false);
            stage.Settle();
        }

        Assert.Equal(shown, stage.Screens.CurrentScreenId);
        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        Assert.Equal(then, stage.Screens.CurrentScreenId);
    }

    [Fact]
    public void Tab_and_Shift_Tab_ring_the_buttons_of_what_is_on_top_and_Enter_presses_the_ringed_one()
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(3);
        var focus = stage.Host.World.Scenes.FindFirst<KeyboardFocus>()!;
        // The list order of Buttons is the order in which Tab is expected to visit them.
        var screenButtons = KeyboardFocus.Buttons(stage.Screen.Node);

        stage.Host.PressKey(Key.Tab);
        Assert.Same(screenButtons[0], focus.Focused);
        stage.Host.PressKey(Key.Tab);
        Assert.Same(screenButtons[1], focus.Focused);
        stage.Host.Step();
        // More than one ring can exist in the scene, so the one whose target is the marked button
        // is picked; Single fails if there is none or more than one.
        var ring = stage.Host.World.Scenes.FindAll<FocusRing>().Single(r => r.Target == screenButtons[1].Node).Node.WorldRect;
        var marked = screenButtons[1].Node.WorldRect;
        Assert.True(ring.X < marked.X && ring.Y < marked.Y && ring.X + ring.Width > marked.X + marked.Width && ring.Y + ring.Height > marked.Y + marked.Height, $"ring {ring} around {marked}");
        ShiftTab(stage);
        // Two steps back from index 1 go to index 0 and then past the start to the last button.
        ShiftTab(stage);
        Assert.Same(screenButtons[^1], focus.Focused); // wraps round

        // A popup takes the ring: its own buttons only.
        ((IPopupNavigator)stage.Popups).Show(PopupNames.BonusWords, null, null, animate: false);
        stage.Settle();
        // Opening the popup drops the focus held by the screen, so the next Tab starts among the
        // popup's buttons.
        Assert.Null(focus.Focused);
        stage.Host.PressKey(Key.Tab);
        var popupNode = stage.Popups.CurrentPopup!.Node;
        Assert.Contains(focus.Focused!, KeyboardFocus.Buttons(popupNode));

        stage.Host.PressKey(Key.Enter);
        stage.Settle();
        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.Null(focus.Focused);
    }

    [Fact]
    public void A_popup_with_one_button_is_closed_by_Enter_without_a_ring()
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(3);
        ((IPopupNavigator)stage.Popups).Show(PopupNames.BonusWords, null, null, animate: false);
        stage.Settle();
        // With a second button the test would no longer show that a lone button needs no mark or
        // ring.
        Assume(KeyboardFocus.Buttons(stage.Popups.CurrentPopup!.Node).Count == 1);

        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        Assert.Null(stage.Popups.CurrentPopupId);
    }

    [Fact]
    public void Enter_collects_a_reward_whose_popup_has_its_button_marked_as_the_default()
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(3);
        ((IPopupNavigator)stage.Popups).Show(PopupNames.CollectReward, new object?[] { new Reward { Type = RewardType.Coins, Amount = 25 } }, null, animate: false);
        stage.Settle();
        var popup = (CollectRewardPopup)stage.Popups.CurrentPopup!;
        // The reward is held until it is collected; together with the null check at the end this
        // shows that Enter collected it and did not merely close the popup.
        Assert.NotNull(popup.CurrentReward);

        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.Null(popup.CurrentReward);
    }

    [Fact]
    public void Enter_on_the_exit_popup_keeps_playing()
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(3);
        ((IPopupNavigator)stage.Popups).Show(PopupNames.ExitGame, null, null, animate: false);
        stage.Settle();
        // Several buttons mean that Enter has to choose; the popup closing with no quit requested
        // shows it chose to stay.
        Assert.True(KeyboardFocus.Buttons(stage.Popups.CurrentPopup!.Node).Count > 1);

        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.False(stage.Host.World.QuitRequested);
    }

    [Theory]
    [InlineData("F1", Key.Escape)]
    [InlineData("?", Key.F1)]
    public void The_key_help_opens_over_everything_keeps_keys_from_the_wheel_and_closes_without_going_back(string open, Key close)
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(3);
        var help = stage.Host.World.Scenes.FindFirst<KeyboardFocus>()!.Help!;

        // F1 is a key without a character, while the question mark arrives as typed text, so the
        // two ways in use different host calls.
        if (open == "F1")
            stage.Host.PressKey(Key.F1);
        else
            stage.Host.Type("?");
        Assert.True(help.IsShowing);
        Assert.Same(help.Node, stage.Host.World.Input.TopKeyboardLayer()!.Node);
        stage.Host.Type("cat");
        stage.Host.PressKey(Key.Enter);
        Assert.Equal("", stage.Screen.LetterWheel.GetSelectedWord());

        stage.Host.PressKey(close);
        stage.Settle();

        Assert.False(help.IsShowing);
        // Escape closes only the help and goes no further, so the game screen stays current.
        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreenId);
        Assert.Empty(stage.Game.CurrentLevel!.Progress!.FoundWords);
    }

    [Theory]
    [InlineData("<esc>")]
    [InlineData("<bs><bs>")]
    public void The_banner_empties_at_once_when_the_typed_letters_are_cleared(string clear)
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(3);
        var banner = stage.Screen.SelectedLetters;
        stage.Host.Type("ca");
        Assert.Equal((1f, "CA"), (banner.ContainerCG.Alpha, banner.SelectedLettersText.Text));

        // Integer division turns the text into a number of presses: "<esc>" has 5 characters and
        // gives 1, "<bs><bs>" has 8 and gives 2, one for each typed letter.
        foreach (var _ in Enumerable.Range(0, clear.Length / 4))
            stage.Host.PressKey(clear.StartsWith("<esc>", StringComparison.Ordinal) ? Key.Escape : Key.Backspace);

        // Read without settling first, so a banner that faded out slowly would fail here.
        Assert.Equal(0f, banner.ContainerCG.Alpha);
        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreenId);
    }

    /// <summary>
    /// Shift has to be down while Tab is pressed and released afterwards, or later Tab presses
    /// would also go backwards.
    /// </summary>
    private static void ShiftTab(GameScreenStage stage)
    {
        stage.Host.Send(InputEvent.Pressed(Key.LeftShift));
        stage.Host.PressKey(Key.Tab);
        stage.Host.Send(InputEvent.Released(Key.LeftShift));
        stage.Host.Step();
    }

    /// <summary>
    /// States a precondition of the fixture; when it does not hold the test fails with this message
    /// and is not skipped.
    /// </summary>
    private static void Assume(bool condition) => Assert.True(condition, "the fixture's popup has one button");
}
