/*
 * Checks which layer receives the keyboard when something covers the letter wheel. Each test plays
 * level 3, whose board holds CAT, and uses Cover to put a popup, the target-hint mode or a
 * tutorial control on top. It then sends keys through the host and reads the wheel's selection and
 * the level's found words, which show whether input got through.
 */
using Engine;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.UI.GameScreen;

/// <summary>Keyboard play belongs to what is on top: a popup, the target-hint overlay or a tutorial's layer keep it from the wheel.</summary>
public class KeysUnderPopupsTests
{
    [Theory]
    [InlineData("bonus words popup")]
    [InlineData("watch-ad popup")]
    [InlineData("fortune wheel popup")]
    [InlineData("target-hint mode")]
    [InlineData("tutorial control")]
    public void Typing_a_board_word_with_Space_and_Enter_under_a_layer_reaches_nothing_below(string layer)
    {
        var stage = GameScreenStage.Start();
        var level = stage.PlayLevel(3);
        var wheel = stage.Screen.LetterWheel!;
        // Letter order and coins are noted before the keys are sent, so a shuffle or a purchase
        // triggered underneath would show up as a difference.
        var order = Letters(wheel);
        var coins = stage.Game.GameSave.Coins;
        Cover(stage, layer);

        stage.Host.Type("cat");
        stage.Host.PressKey(Key.Space);
        // Last: on a popup Enter presses its button.
        stage.Host.PressKey(Key.Enter);
        stage.Settle();

        // CAT is a word of this level, so an empty list means the letters or Enter were stopped,
        // not that the word was wrong.
        Assert.Empty(level.Progress!.FoundWords);
        Assert.Equal("", wheel.GetSelectedWord());
        Assert.Equal(order, Letters(wheel));
        Assert.Equal(coins, stage.Game.GameSave.Coins);
        Assert.Equal(0, stage.SoundCount(Sfx.FoundWord));
    }

    [Fact]
    public void Escape_closes_the_popup_and_keeps_the_typed_letters_which_then_spell_on()
    {
        var stage = GameScreenStage.Start();
        var level = stage.PlayLevel(3);
        var wheel = stage.Screen.LetterWheel!;
        stage.Host.Type("ca");
        Cover(stage, "bonus words popup");

        // With no popup open, Escape would clear the typed letters; here the popup uses it up, so
        // CA survives and one more letter completes CAT.
        stage.Host.PressKey(Key.Escape);
        stage.Settle();

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreenId);
        Assert.Equal("CA", wheel.GetSelectedWord());
        stage.Host.Type("t");
        stage.Host.PressKey(Key.Enter);
        Assert.Equal(["CAT"], level.Progress!.FoundWords);
    }

    [Fact]
    public void Leaving_target_hint_mode_gives_the_keyboard_back_to_the_wheel()
    {
        var stage = GameScreenStage.Start();
        var level = stage.PlayLevel(3);
        Cover(stage, "target-hint mode");
        stage.Game.EndPlayerSelectingHint();

        stage.Host.Type("cat");
        stage.Host.PressKey(Key.Enter);

        Assert.Equal(["CAT"], level.Progress!.FoundWords);
    }

    /// <summary>
    /// Puts the named layer over the game screen and settles, so the keys that follow meet a
    /// finished layer. Popups open without animation. The two other layers are set up through the
    /// game or the screen itself.
    /// </summary>
    private static void Cover(GameScreenStage stage, string layer)
    {
        IPopupNavigator popups = stage.Popups;
        switch (layer)
        {
            case "bonus words popup":
                popups.Show(PopupNames.BonusWords, null, null, animate: false);
                break;
            case "watch-ad popup":
                popups.Show(PopupNames.WatchAd, null, null, animate: false);
                break;
            case "fortune wheel popup":
                popups.Show(PopupNames.FortuneWheel, null, null, animate: false);
                break;
            case "target-hint mode":
                // Level 3 is the first to show this hint and the stage starts with one in stock,
                // so the call enters the selection mode without a purchase.
                stage.Game.UseHint(HintType.Target);
                Assert.True(stage.Game.PlayerSelectingHint);
                break;
            case "tutorial control":
                // A tutorial's control dims the screen above the wheel and is a keyboard layer.
                var control = stage.Screen.Node.AddChild("TutorialControl").Stretch();
                stage.Screen.TutorialControl = control.AddComponent<KeyboardLayer>();
                break;
        }

        stage.Settle();
        // Popup layers are recognised by the end of their name, so the label of a new popup case
        // must end in "popup" to get this check.
        if (layer.EndsWith("popup", StringComparison.Ordinal))
            Assert.NotNull(stage.Popups.CurrentPopupId);
    }

    /// <summary>
    /// Reads the letters by their position, left to right and then by height, instead of in list
    /// order, so the string changes when tiles trade places.
    /// </summary>
    private static string Letters(LetterWheel wheel) =>
        string.Concat(wheel.LetterWheelItems.OrderBy(i => i.Node.AnchoredPosition.X).ThenBy(i => i.Node.AnchoredPosition.Y).Select(i => i.LetterText.Text));
}
